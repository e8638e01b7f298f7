using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Platform.Services;

/// <summary>
/// Plays the part of an advert network for tests and for trying the advert flow by hand: every advert
/// is loaded at once, showing one puts a clearly labelled panel over the game for a moment, and the
/// outcome (completed unless told otherwise) is reported on a later frame, as a real network would.
/// </summary>
public sealed class StandInAdverts : IAdvertProvider
{
    public const float ShowSeconds = 1.5f;

    public const string BannerName = "AdvertStandInBanner";
    public const string NoFill = "stand-in: no advert to fill this slot";

    public AdvertOutcome NextOutcome { get; set; } = AdvertOutcome.Completed;
    public List<AdvertKind> Shown { get; } = [];
    public bool BannerVisible { get; private set; }

    /// <summary>Every load asked for, in order.</summary>
    public List<AdvertKind> LoadRequests { get; } = [];

    /// <summary>Kinds whose loads come back with an error, as a network with nothing to offer answers.</summary>
    public HashSet<AdvertKind> FailLoads { get; } = [];

    readonly HashSet<AdvertKind> _failed = [];
    SceneObject? _banner;

    public bool IsLoaded(AdvertKind kind) => !_failed.Contains(kind) && !FailLoads.Contains(kind);

    public void Load(AdvertKind kind)
    {
        LoadRequests.Add(kind);
        if (FailLoads.Contains(kind)) _failed.Add(kind);
        else _failed.Remove(kind);
    }

    public string? LoadError(AdvertKind kind) => _failed.Contains(kind) ? NoFill : null;

    public bool Show(AdvertKind kind, Action<AdvertOutcome> done)
    {
        if (!IsLoaded(kind)) return false;
        Shown.Add(kind);
        if (kind == AdvertKind.Banner)
        {
            BannerVisible = true;
            _banner ??= BuildBanner();
            return true;
        }
        var panel = BuildPanel(kind);
        var timer = panel.Add<StandInTimer>();
        timer.Outcome = NextOutcome;
        timer.Done = done;
        return true;
    }

    public void HideBanner()
    {
        BannerVisible = false;
        _banner?.Destroy();
        _banner = null;
    }

    /// <summary>A strip along the top edge, the size of a phone's standard banner (the big buttons sit at the bottom).</summary>
    static SceneObject BuildBanner()
    {
        var root = new SceneObject(BannerName);
        root.DontDestroyOnLoad();
        root.Add<Canvas>().SortOrder = 900;
        var strip = new SceneObject("Strip", root);
        strip.Add<UiRect>().Anchor(new Vector2(0.5f, 1f), new Vector2(320, 50), new Vector2(0, -4));
        var img = strip.Add<UiImage>();
        img.Color = new Color(0.17f, 0.14f, 0.25f, 0.9f);
        img.CornerRadius = 12;
        img.RaycastTarget = false;
        var label = new SceneObject("Label", strip);
        label.Add<UiRect>().Stretch();
        var text = label.Add<TextLabel>();
        text.Text = "Advert stand-in (banner)";
        text.FontSize = 20;
        text.Color = Color.White;
        return root;
    }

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
