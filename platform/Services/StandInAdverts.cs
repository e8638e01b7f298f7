using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Services;

/// <summary>
/// Plays the part of an advert network for tests and for trying the advert flow by hand: every advert
/// is loaded at once, showing one puts a clearly labelled panel over the game for a moment, and the
/// outcome (completed unless told otherwise) is reported on a later frame, as a real network would.
/// </summary>
public sealed class StandInAdverts : IAdvertProvider
{
    public const float ShowSeconds = 1.5f;

    public AdvertOutcome NextOutcome { get; set; } = AdvertOutcome.Completed;
    public List<AdvertKind> Shown { get; } = [];
    public bool BannerVisible { get; private set; }

    public bool IsLoaded(AdvertKind kind) => true;
    public void Load(AdvertKind kind) { }

    public bool Show(AdvertKind kind, Action<AdvertOutcome> done)
    {
        Shown.Add(kind);
        if (kind == AdvertKind.Banner)
        {
            BannerVisible = true;
            return true;
        }
        var panel = BuildPanel(kind);
        var timer = panel.Add<StandInTimer>();
        timer.Outcome = NextOutcome;
        timer.Done = done;
        return true;
    }

    public void HideBanner() => BannerVisible = false;

    static SceneObject BuildPanel(AdvertKind kind)
    {
        var root = new SceneObject("AdvertStandIn");
        root.DontDestroyOnLoad();
        root.Add<Canvas>().SortOrder = 1000;
        var shade = new SceneObject("Shade", root);
        shade.Add<UiRect>().Stretch();
        shade.Add<UiImage>().Color = new Color(0.17f, 0.14f, 0.25f, 0.85f);
        var card = new SceneObject("Card", root);
        card.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(640, 260), Vector2.Zero);
        var img = card.Add<UiImage>();
        img.Color = Color.FromBytes(0xff, 0xf4, 0xd6);
        img.CornerRadius = 36;
        var label = new SceneObject("Label", card);
        label.Add<UiRect>().Stretch();
        var text = label.Add<TextLabel>();
        text.Text = $"Advert stand-in\n({kind.ToString().ToLowerInvariant()}: a real advert would show here)";
        text.FontSize = 34;
        return root;
    }

    sealed class StandInTimer : Component
    {
        public AdvertOutcome Outcome;
        public Action<AdvertOutcome> Done = _ => { };
        float _elapsed;

        public override void Update(float dt)
        {
            _elapsed += Runtime.Time.UnscaledDeltaTime;
            if (_elapsed < ShowSeconds) return;
            Enabled = false;
            SceneObject.Destroy();
            Done(Outcome);
        }
    }
}
