using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Pools;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// The counting game: each round the child's characters hop into a few square groups with the operation's sign
/// between them; the child may tap them to count (each turns into its count), then picks the one of three cards
/// whose dots show the answer. A wrong card shakes and drops and the round goes on; the right one sends the cards
/// down, the characters run off to the right, and the next round comes. A round answered right at the first
/// try earns its mark; after the last round the ending follows.
/// </summary>
public sealed class ArithGameController : MinigameController
{
    /// <summary>Scene data.</summary>
    public SceneObject? rootObject;
    public SceneObject? crowdObject;
    public Template<ArithGroupMat>? groupTemplate;
    public Template<ArithCountedFriend>? characterTemplate;
    public Template<ArithSign>? signTemplate;
    public ArithAnswerRow? answerContainer;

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

    TemplatePool<ArithGroupMat>? _groupPool;
    TemplatePool<ArithCountedFriend>? _characterPool;
    TemplatePool<ArithSign>? _signPool;
    BuilderConfig _config = new();
    string _defaultTitle = "";

    public ArithGameQuestions.QuestionModel? CurQuestion { get; private set; }
    public ArithCalculator? Calculator { get; private set; }
    public IReadOnlyList<int> Choices { get; private set; } = [];

    /// <summary>The count shown by the next character the child taps, less one; it starts again each round.</summary>
    public int CurCharNumber { get; private set; }

    /// <summary>Set when the right card was tapped: no second advance, no more card taps this round.</summary>
    public bool IsRoundOver { get; private set; }

    /// <summary>A wrong card was tapped this round: the round still ends, but without its mark.</summary>
    public bool WrongThisRound { get; private set; }

    /// <summary>Where rounds are drawn from; tests give a seeded one.</summary>
    public RoundRandom Random { get; set; } = new();

    public IReadOnlyList<ArithGroupMat> Groups => _groupPool?.ActiveItems ?? [];
    public IReadOnlyList<ArithCountedFriend> Characters => _characterPool?.ActiveItems ?? [];
    public IReadOnlyList<ArithSign> Signs => _signPool?.ActiveItems ?? [];

    public event Action<int>? OnRoundShown;

    // ---- scene start -------------------------------------------------------------------------------

    protected override bool InitGame(ISceneStarter sceneStarter)
    {
        CurQuestion = System?.RecordInForce<ArithGameQuestions.QuestionModel>(ArithGameInfo.Id) ?? ArithGameQuestions.BuiltIn();
        _config = System?.CharacterConfig ?? new BuilderConfig();
        _defaultTitle = title?.id ?? "";
        if (groupTemplate is not null)
        {
            _groupPool = new TemplatePool<ArithGroupMat>(groupTemplate, rootObject) { HideIdle = true };
            _groupPool.OnCreate += g => g.Init();
        }
        if (characterTemplate is not null)
        {
            _characterPool = new TemplatePool<ArithCountedFriend>(characterTemplate, crowdObject) { HideIdle = true };
            _characterPool.OnCreate += c => c.OnTap += OnTapCharacter;
        }
        if (signTemplate is not null) _signPool = new TemplatePool<ArithSign>(signTemplate, rootObject) { HideIdle = true };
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
        var calculator = ArithRoundBuilder.Build(q, Random);
        Calculator = calculator;
        ShowTitle(calculator.operation);

        _characterPool?.GiveBackAll(c => c.HideNumber());
        _groupPool?.GiveBackAll(g => g.Hide());
        _signPool?.GiveBackAll(null);
        var groups = new List<ArithGroupMat>(calculator.numbers.Count);
        foreach (var _ in calculator.numbers)
            _groupPool?.Take(g =>
            {
                g.SetModel(new GridModel(q.maxBlockCol));
                g.SetColour(ArithGameTemplates.MatColour(groups.Count));
                groups.Add(g);
            });
        var layout = LayOut(groups, calculator.operation);
        SummonCharacters(groups, calculator, layout.Scale);
        Choices = ArithRoundBuilder.Choices(calculator.Answer, Random);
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
    /// The window changed shape mid-round: the groups are laid out for the new view, their friends stand (or walk
    /// on) to their cells there at the new size, and the cards sit along the new bottom edge.
    /// </summary>
    protected override void OnViewChanged(float bottomShift)
    {
        if (Calculator is not { } calculator || IsRoundOver || IsGameOver.Value || Groups.Count == 0) return;
        var groups = Groups.ToList();
        var before = groups[0].Transform.LocalScale.X;
        _signPool?.GiveBackAll(null);
        var layout = LayOut(groups, calculator.operation);
        var grow = before > 0f ? layout.Scale / before : 1f;
        foreach (var g in groups)
            foreach (var cell in g.Cells)
            {
                if (cell.Character is not { } c) continue;
                c.Transform.LocalScale = new Vector3(c.Transform.LocalScale.X * grow, c.Transform.LocalScale.Y * grow, 1);
                c.StandInFrontOf(cell.StandPoint.Y);
                if (c.IsMoving) c.MoveTo(cell.StandPoint, durationWalkIn / 2f, walkControl, null);
                else c.PlaceAt(cell.StandPoint);
            }
    }

    /// <summary>
    /// The groups stand in a row with a sign between each two, as large as the space between the top line and the
    /// cards allows; the cards sit along the bottom. Everything follows the window's shape.
    /// </summary>
    Layout LayOut(List<ArithGroupMat> groups, ArithOperation operation)
    {
        var cam = renderCamera;
        var halfH = cam?.OrthographicSize ?? GameFrameBuilder.CameraSize;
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
                _signPool?.Take(s => s.Show(operation, at, scale));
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

    void SummonCharacters(List<ArithGroupMat> groups, ArithCalculator calculator, float boardScale)
    {
        if (_characterPool is null) return;
        var owned = System?.UnlockedCharacters ?? [];
        for (var i = 0; i < groups.Count && i < calculator.numbers.Count; i++)
        {
            var v = Math.Min(calculator.numbers[i], groups[i].Cells.Count);
            var fromRight = i >= 2;
            var arrivals = new List<ArithCountedFriend>(v);
            for (var k = 0; k < v; k++)
                _characterPool.Take(c =>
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
    Vector2 OffScreen(ArithCountedFriend c, bool right)
    {
        var edge = renderCamera?.ViewportToWorldPoint(new Vector2(right ? 1f : 0f, 0.5f)) ?? Vector3.Zero;
        var width = MathF.Max(c.Bounds.Width, 1f);
        return new Vector2(edge.X + (right ? width : -width), edge.Y);
    }

    // ---- taps --------------------------------------------------------------------------------------

    void OnTapCharacter(ArithCountedFriend c)
    {
        if (IsRoundOver || IsGameOver.Value || c.IsShowingNumber) return;
        CurCharNumber++;
        c.ShowNumber(CurCharNumber);
        // Counting aloud: each friend tapped says the next number.
        VoicePlayer.Current?.SayTappedNumber(CurCharNumber);
        Sfx?.Play(sfxCount + Math.Clamp(CurCharNumber, 1, Math.Max(countSounds, 1)));
    }

    /// <summary>The card the child picked, as the card reports it: a wrong one shakes and drops, the right one ends the round.</summary>
    public void OnCardTapped(ArithAnswerCard card)
    {
        if (answerContainer is not { AcceptsTaps: true } row || card.IsAnimating || !card.IsShown) return;
        if (card.Answer != row.RoundAnswer)
        {
            OnWrongAnswer();
            card.Wrong(null);
            return;
        }
        OnRightAnswer(card);
        row.DropAll(OnCardsDown);
    }

    /// <summary>A wrong card: the gentle "no" sound; the round goes on without its mark.</summary>
    void OnWrongAnswer()
    {
        WrongThisRound = true;
        Sfx?.Play(sfxWrong);
    }

    /// <summary>The right card: a chime and a puff of confetti, the mark, and every character cheers.</summary>
    void OnRightAnswer(ArithAnswerCard card)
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
    void OnCardsDown()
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
        _characterPool?.GiveBackAll(c => c.HideNumber());
        _groupPool?.GiveBackAll(g => g.Hide());
        _signPool?.GiveBackAll(null);
        answerContainer?.Clear();
        if (title is not null) title.id = _defaultTitle;
    }
}
