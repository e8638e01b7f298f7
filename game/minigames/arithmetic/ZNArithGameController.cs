using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Vexo;
using Vexo.Core;
using Zaru;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>
/// The counting game: each round the child's characters hop into a few square groups with the operation's sign
/// between them; the child may tap them to count (each turns into its count), then picks the one of three cards
/// whose dots show the answer. A wrong card shakes and drops and the round goes on; the right one sends the cards
/// down, the characters run off to the right, and the next round comes. A round answered right at the first
/// try earns its mark; after the last round the ending follows.
/// </summary>
public sealed class ZNArithGameController : ZNMinigameController
{
    /// <summary>Scene data.</summary>
    public SceneObject? rootObject;
    public SceneObject? crowdObject;
    public Template<ZNArithGameContainer>? groupTemplate;
    public Template<ZNArithGameCharacter>? characterTemplate;
    public Template<ZNArithGameSign>? signTemplate;
    public ZNArithGameAnswerContainer? answerContainer;

    /// <summary>A character fills its cell at this size.</summary>
    public float characterScale = 0.62f;

    /// <summary>Room between two groups, where the operation's sign stands.</summary>
    public float groupGap = 2.8f;

    /// <summary>Canvas units at the top kept clear for the home button, the title and the round marks.</summary>
    public float hudHeight = 124f;

    public float durationWalkIn = 1f;
    public float durationRunOff = 0.5f;
    public Vector2 walkControl = new(1f, 1f);

    public string sfxCount = "tally_";
    public int countSounds = 10;
    public string sfxWrong = "wrong";
    public string sfxCorrect = Constants.SfxCorrect;
    public string sfxRunOff = "whoosh";
    public string fxCorrect = "explode";

    /// <summary>Title lines by operation, from the game's own texts; the descriptor's line is the default.</summary>
    public string[] titleKeys = ["arith_title_add", "arith_title_sub", "arith_title_mul", "arith_title_div"];

    ZaruCacheGO<ZNArithGameContainer>? _groupPool;
    ZaruCacheGO<ZNArithGameCharacter>? _characterPool;
    ZaruCacheGO<ZNArithGameSign>? _signPool;
    ZChBuilderConfig _config = new();
    string _defaultTitle = "";

    public ZNArithGameQuestions.QuestionModel? CurQuestion { get; private set; }
    public ArithCalculator? Calculator { get; private set; }
    public IReadOnlyList<int> Choices { get; private set; } = [];

    /// <summary>The count shown by the next character the child taps, less one; it starts again each round.</summary>
    public int CurCharNumber { get; private set; }

    /// <summary>Set when the right card was tapped: no second advance, no more card taps this round.</summary>
    public bool IsRoundOver { get; private set; }

    /// <summary>A wrong card was tapped this round: the round still ends, but without its mark.</summary>
    public bool WrongThisRound { get; private set; }

    /// <summary>Where rounds are drawn from; tests give a seeded one.</summary>
    public ZNRandomSource Random { get; set; } = new();

    public IReadOnlyList<ZNArithGameContainer> Groups => _groupPool?.ActiveItems ?? [];
    public IReadOnlyList<ZNArithGameCharacter> Characters => _characterPool?.ActiveItems ?? [];
    public IReadOnlyList<ZNArithGameSign> Signs => _signPool?.ActiveItems ?? [];

    public event Action<int>? OnRoundShown;

    // ---- scene start -------------------------------------------------------------------------------

    protected override bool InitGame(ISceneStarter sceneStarter)
    {
        CurQuestion = System?.CurArithQuestion ?? ZNArithGameQuestions.BuiltIn();
        _config = System?.CharacterConfig ?? new ZChBuilderConfig();
        _defaultTitle = title?.id ?? "";
        if (groupTemplate is not null)
        {
            _groupPool = new ZaruCacheGO<ZNArithGameContainer>(groupTemplate, rootObject) { HideIdle = true };
            _groupPool.OnCreate += g => g.Init();
        }
        if (characterTemplate is not null)
        {
            _characterPool = new ZaruCacheGO<ZNArithGameCharacter>(characterTemplate, crowdObject) { HideIdle = true };
            _characterPool.OnCreate += c => c.OnTap += OnTapCharacter;
        }
        if (signTemplate is not null) _signPool = new ZaruCacheGO<ZNArithGameSign>(signTemplate, rootObject) { HideIdle = true };
        answerContainer?.Init(this);
        return false;
    }

    protected override int RoundCount() => CurQuestion!.maxRound;

    // ---- rounds ------------------------------------------------------------------------------------

    protected override void StartRound(int round)
    {
        IsRoundOver = false;
        WrongThisRound = false;
        CurCharNumber = 0;
        var q = CurQuestion!;
        var calculator = ZNArithRoundBuilder.Build(q, Random);
        Calculator = calculator;
        ShowTitle(calculator.operation);

        _characterPool?.Retain(c => c.HideNumber());
        _groupPool?.Retain(g => g.Hide());
        _signPool?.Retain(null);
        var groups = new List<ZNArithGameContainer>(calculator.numbers.Count);
        foreach (var _ in calculator.numbers)
            _groupPool?.Release(g =>
            {
                g.SetModel(new GridModel(q.maxBlockCol));
                g.SetColour(ZNArithGameTemplates.MatColour(groups.Count));
                groups.Add(g);
            });
        var layout = LayOut(groups, calculator.operation);
        SummonCharacters(groups, calculator, layout.Scale);
        Choices = ZNArithRoundBuilder.Choices(calculator.Answer, Random);
        answerContainer?.Show(calculator.Answer, Choices, layout.CardTravel);
        OnRoundShown?.Invoke(round);
    }

    void ShowTitle(ArithOperation operation)
    {
        if (title is null) return;
        var i = (int)operation;
        var id = i >= 0 && i < titleKeys.Length && operation != ArithOperation.Addition ? titleKeys[i] : _defaultTitle;
        var changed = id != title.id;
        title.id = id;
        title.Refresh();
        if (changed) SayTitle();
    }

    readonly record struct Layout(float Scale, float CardTravel);

    /// <summary>
    /// The groups stand in a row with a sign between each two, as large as the space between the top line and the
    /// cards allows; the cards sit along the bottom. Everything follows the window's shape.
    /// </summary>
    Layout LayOut(List<ZNArithGameContainer> groups, ArithOperation operation)
    {
        var cam = renderCamera;
        var halfH = cam?.OrthographicSize ?? ZNGameFrameBuilder.CameraSize;
        var halfW = halfH * (cam?.Aspect ?? 16f / 9f);
        var hud = HudWorldHeight(halfH);

        var cardH = answerContainer?.ItemHeight ?? 3f;
        const float margin = 0.5f;
        var cardY = -halfH + margin + cardH / 2f;
        if (answerContainer is not null) answerContainer.Transform.Position = new Vector3(0, cardY, 0);

        var top = halfH - hud;
        var bottom = cardY + cardH / 2f + 0.6f;
        var size = groups.Count > 0 ? groups[0].Size : Vector2.One;
        var rowW = groups.Count * size.X + Math.Max(0, groups.Count - 1) * groupGap;
        var scale = MathF.Min(1.15f, MathF.Min((2f * halfW - 2f) / rowW, (top - bottom) / size.Y));
        var y = (top + bottom) / 2f;

        var x = -rowW * scale / 2f + size.X * scale / 2f;
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            g.Transform.LocalScale = new Vector3(scale, scale, 1);
            g.Transform.Position = new Vector3(x, y, 0);
            if (i > 0)
            {
                var at = new Vector3(x - (size.X + groupGap) * scale / 2f, y, 0);
                _signPool?.Release(s => s.Show(operation, at, scale));
            }
            x += (size.X + groupGap) * scale;
        }
        // A card rises from just under the bottom edge of the view.
        return new Layout(scale, cardY + halfH + cardH);
    }

    /// <summary>The band at the top of the view that the home button, title and marks take, in world units.</summary>
    float HudWorldHeight(float halfH)
    {
        var canvas = title?.SceneObject.Parent?.Get<Canvas>();
        var screenH = Runtime.Screen.Height;
        if (canvas is null || screenH <= 0) return 3.4f;
        return hudHeight * canvas.ScaleFactor / screenH * 2f * halfH;
    }

    void SummonCharacters(List<ZNArithGameContainer> groups, ArithCalculator calculator, float boardScale)
    {
        if (_characterPool is null) return;
        var owned = System?.UnlockedCharacters ?? [];
        for (var i = 0; i < groups.Count && i < calculator.numbers.Count; i++)
        {
            var v = Math.Min(calculator.numbers[i], groups[i].Cells.Count);
            var fromRight = i >= 2;
            var arrivals = new List<ZNArithGameCharacter>(v);
            for (var k = 0; k < v; k++)
                _characterPool.Release(c =>
                {
                    // A first run has no characters of the child's own yet: the blue one stands in for them.
                    var model = owned.Count > 0 ? owned[Random.Index(owned.Count)] ?? Constants.DefaultCharModel() : Constants.DefaultCharModel();
                    c.Dress(_config, model, characterScale * boardScale);
                    c.PlaceAt(OffScreen(c, fromRight));
                    arrivals.Add(c);
                });
            groups[i].AddCharacters(arrivals, Random, durationWalkIn, fromRight ? new Vector2(-walkControl.X, walkControl.Y) : walkControl);
        }
    }

    /// <summary>Just outside the view at mid height, on the left or the right, by the character's width.</summary>
    Vector2 OffScreen(ZNArithGameCharacter c, bool right)
    {
        var edge = renderCamera?.ViewportToWorldPoint(new Vector2(right ? 1f : 0f, 0.5f)) ?? Vector3.Zero;
        var width = MathF.Max(c.Bounds.Width, 1f);
        return new Vector2(edge.X + (right ? width : -width), edge.Y);
    }

    // ---- taps --------------------------------------------------------------------------------------

    void OnTapCharacter(ZNArithGameCharacter c)
    {
        if (IsRoundOver || IsGameOver.Value || c.IsShowingNumber) return;
        CurCharNumber++;
        c.ShowNumber(CurCharNumber);
        // Counting aloud: each friend tapped says the next number.
        ZNVoice.Current?.SayTappedNumber(CurCharNumber);
        Sfx?.Play(sfxCount + Math.Clamp(CurCharNumber, 1, Math.Max(countSounds, 1)));
    }

    /// <summary>A wrong card: the gentle "no" sound; the round goes on without its mark.</summary>
    public void OnWrongAnswer(ZNArithGameAnswerItem card)
    {
        WrongThisRound = true;
        Sfx?.Play(sfxWrong);
    }

    /// <summary>The right card: a chime and a puff of confetti, the mark, and every character cheers.</summary>
    public void OnRightAnswer(ZNArithGameAnswerItem card)
    {
        if (IsRoundOver) return;
        IsRoundOver = true;
        Sfx?.Play(sfxCorrect);
        var p = card.Transform.Position;
        Fx?.Activate(fxCorrect, new Vector2(p.X, p.Y));
        MarkRound(!WrongThisRound);
        foreach (var c in Characters)
        {
            c.HideNumber();
            c.Cheer();
        }
    }

    /// <summary>Once the cards are down, every character runs off to the right; the last to leave starts the next round.</summary>
    public void OnCorrectAnswer()
    {
        if (!IsRoundOver || IsGameOver.Value) return;
        var runners = Characters.ToList();
        if (runners.Count == 0)
        {
            NextRound();
            return;
        }
        var round = CurRound;
        var left = runners.Count;
        Sfx?.Play(sfxRunOff);
        foreach (var c in runners)
            c.MoveTo(OffScreen(c, right: true), durationRunOff, walkControl, () =>
            {
                if (--left == 0 && CurRound == round) NextRound();
            });
    }

    // ---- the end -----------------------------------------------------------------------------------

    protected override void OnGameOver()
    {
        _characterPool?.Retain(c => c.HideNumber());
        _groupPool?.Retain(g => g.Hide());
        _signPool?.Retain(null);
        answerContainer?.Clear();
        if (title is not null) title.id = _defaultTitle;
    }
}
