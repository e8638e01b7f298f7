using Numbo.Framework.Core.Engine;
using Numbo.Framework.Pools;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// The number train: each round a train drives in with a number sequence in its seats, some of them empty, and
/// a row of numbered characters hops in below it. The child drags characters into the empty seats; once every
/// seat is taken the seats are judged one after another, the train drives off with its passengers, the
/// characters left over hop away and the next train comes. A wrong number is not refused: it shows up in the
/// judging and the round counts as wrong.
/// </summary>
public sealed partial class OrderingGameController : MinigameController
{
    /// <summary>Scene data.</summary>
    public Train? train;
    public PassengerRow? charContainer;

    /// <summary>Seats on the train.</summary>
    public int maxStep = OrderingGameQuestions.Slots;

    /// <summary>The first train waits a moment, so the child sees the row arrive first.</summary>
    public float delayStartGame = 1f;

    public string sfxTrain = "train";
    public string sfxCorrect = Constants.SfxCorrect;
    public string sfxWrong = "wrong";
    public string sfxCountCorrect = "count_correct";
    public string sfxCountIncorrect = "count_wrong";
    public string sfxAddToTrain = "slot";
    public string sfxDrag = Constants.SfxTap;

    float _startDelay = -1f;
    readonly List<CharacterModel> _looks = [];
    bool _warnedShort;

    public event Action<Passenger>? OnStartDragCharacter;
    public event Action<Passenger>? OnDraggingCharacter;
    public event Action<Passenger>? OnEndDragCharacter;

    public State Phase { get; private set; } = State.Idle;
    Rect _laidOutFor;
    public OrderingGameQuestions.QuestionModel? CurQuestion { get; private set; }
    public IReadOnlyList<Sequence> CurSequence { get; private set; } = [];
    public OrderingRound? CurRoundData { get; private set; }

    /// <summary>Where rounds come from; tests give a seeded one.</summary>
    public OrderingRoundGenerator Generator { get; set; } = new();

    public BuilderConfig CharConfig { get; private set; } = new();
    public ParticlePool? Particles => Fx;

    /// <summary>Looks number 0 to this minus one dress the row; the train's passengers take the ones after.</summary>
    public int LooksInRow => charContainer?.maxCharacter ?? 0;

    /// <summary>The world y of the lowest edge of the home button, the title line and the round marks.</summary>
    public float HudBottom
    {
        get
        {
            var screen = float.MaxValue;
            foreach (var o in new[] { btnHome?.SceneObject, title?.SceneObject, hudProgress?.SceneObject })
                if (o?.Get<UiRect>() is { } rect) screen = Math.Min(screen, rect.ScreenRect.Y);
            if (screen == float.MaxValue || renderCamera is null) return float.MaxValue;
            return renderCamera.ScreenToWorldPoint(new System.Numerics.Vector2(0f, screen)).Y;
        }
    }

    // ---- scene start -------------------------------------------------------------------------------

    protected override bool InitGame(ISceneStarter sceneStarter)
    {
        CurQuestion = System?.RecordInForce<OrderingGameQuestions.QuestionModel>(OrderingGameInfo.Id) ?? OrderingGameQuestions.BuiltIn();
        CharConfig = System?.CharacterConfig ?? new BuilderConfig();
        // The child's own characters ride the train, each in turn; a child with none yet sees the blue one.
        if (System?.UnlockedCharacters is { Count: > 0 } owned) _looks.AddRange(owned.Where(c => c is not null));
        if (_looks.Count == 0) _looks.Add(Constants.DefaultCharModel());
        new RoundRandom().Shuffle(_looks);

        train?.Init(this);
        train?.IsMoving.Subscribe(moving =>
        {
            if (moving) Sfx?.Play(sfxTrain);
        });
        charContainer?.Init(this);
        OnStartDragCharacter += _ => Sfx?.Play(sfxDrag);
        OnEndDragCharacter += _ => Sfx?.Play(sfxDrag);
        return false;
    }

    protected override int RoundCount() => CurQuestion!.maxRound;

    /// <summary>The look of the character in place i: the child's characters in turn.</summary>
    public CharacterModel LookFor(int i) => _looks[((i % _looks.Count) + _looks.Count) % _looks.Count];

    // ---- rounds ------------------------------------------------------------------------------------

    protected override void StartRound(int round)
    {
        Phase = State.Arriving;
        var characters = charContainer?.maxCharacter ?? OrderingGameQuestions.Characters;
        var next = Generator.Next(CurQuestion!, maxStep, characters);
        if (next.ShortOfDistractors && !_warnedShort)
        {
            _warnedShort = true;
            Runtime.Log.Warn($"ordering question {CurQuestion}: the numbers of {next} leave too few distractors for a row of {characters}; the row is shorter");
        }
        CurRoundData = next;
        CurSequence = next.Slots;
        charContainer?.Show(next.Row);
        train?.Set(CurSequence);
        _laidOutFor = renderCamera?.WorldView ?? default;
        if (round == 0) _startDelay = delayStartGame;
        else DriveIn();
    }

    void DriveIn()
    {
        if (train is null) return;
        train.MoveIn(() =>
        {
            if (Phase == State.Arriving) Phase = State.Filling;
        });
    }

    protected override void UpdateGame(float dt)
    {
        FollowTheWindow();
        if (_startDelay < 0f) return;
        _startDelay -= dt;
        if (_startDelay < 0f) DriveIn();
    }

    /// <summary>
    /// The window changed shape in the middle of a round: once the train stands and nobody walks or is held, the
    /// train and the row are fitted to the new view (the next round lays itself out anew anyway).
    /// </summary>
    void FollowTheWindow()
    {
        if (renderCamera is null || train is null || charContainer is null || renderCamera.WorldView == _laidOutFor) return;
        var waitingOffScreen = Phase == State.Arriving && _startDelay >= 0f;
        var standing = Phase is State.Filling or State.Judging && !train.IsMoving.Value;
        if (!(waitingOffScreen || standing) || charContainer.IsAnyCharMoving) return;
        train.Refit(atRest: standing);
        charContainer.Refit();
        _laidOutFor = renderCamera.WorldView;
    }

    /// <summary>
    /// A character can be picked up only while the train waits to be filled and nothing else moves: no other
    /// character walking, hopping or held, the train standing and its wagon idle.
    /// </summary>
    public bool CanMoveCharacter(Passenger character) =>
        Phase == State.Filling && !IsGameOver.Value && !IsLeaving && !character.IsDefaultedInSlot
        && charContainer is { IsAnyCharMoving: false } && train is { IsBusy: false };

    public void RaiseStartDrag(Passenger c) => OnStartDragCharacter?.Invoke(c);
    public void RaiseDragging(Passenger c) => OnDraggingCharacter?.Invoke(c);
    public void RaiseEndDrag(Passenger c) => OnEndDragCharacter?.Invoke(c);

    public void PlaySfxToTrain() => Sfx?.Play(sfxAddToTrain);
    public void PlaySfxCount(bool isCorrect) => Sfx?.Play(isCorrect ? sfxCountCorrect : sfxCountIncorrect);

    /// <summary>The last seat is taken: the judging begins.</summary>
    public void OnStartChecking()
    {
        if (Phase == State.Filling) Phase = State.Judging;
    }

    /// <summary>Every seat has been judged: the round's mark, then the train drives off.</summary>
    public void OnTrainChecked(bool isCorrect)
    {
        if (Phase != State.Judging) return;
        Phase = State.Leaving;
        Sfx?.Play(isCorrect ? sfxCorrect : sfxWrong);
        MarkRound(isCorrect);
        train?.MoveOut(OnTrainMovedOut);
    }

    /// <summary>The train is gone with its passengers; the characters left over hop off, then the next train comes.</summary>
    public void OnTrainMovedOut()
    {
        train?.ClearCarts();
        if (charContainer is null)
        {
            NextRound();
            return;
        }
        charContainer.MoveOut(() =>
        {
            charContainer.ResetCharacters();
            NextRound();
        });
    }

    protected override void OnGameOver()
    {
        Phase = State.GameOver;
        foreach (var c in charContainer?.Characters ?? []) c.SceneObject.SetActive(false);
    }
}
