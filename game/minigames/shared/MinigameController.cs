using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Input;
using Numbo.Framework.Pools;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// The flow every math game shares: it starts the rounds one after another, marks each in the progress row,
/// hands over to the ending after the last one, and leaves by the home button or Esc (never while the ending
/// waits), counting a play unless it was the tutor's game or the game counts none. A game fills in only its
/// own rules: how many rounds, how a round starts, and when it is answered (<see cref="MarkRound"/> then
/// <see cref="NextRound"/>).
/// </summary>
public abstract class MinigameController : Component, ISceneController, IBackHandler
{
    /// <summary>Scene data, made by the game frame.</summary>
    public Camera2D? renderCamera;
    public RoundMarks? hudProgress;
    public GameEndingController? ending;
    public UiGroup? btnHome;
    public UiRect? btnSayAgain;
    public LocalizedLabel? title;
    public string sfxGameOver = "win";

    /// <summary>Scene data: false for a game whose leaving is not a finished play.</summary>
    public bool countsPlay = true;

    /// <summary>Scene data: the owl that says when the game goes up a level.</summary>
    public LevelUpOwl? levelUp;

    /// <summary>Scene data: the game's id, under which its level and the child's play are kept; none keeps nothing.</summary>
    public string gameId = "";

    readonly TweenSlot _homeFade = new();
    Rect _view;

    public ISceneStarter? SceneStarter { get; private set; }
    public ObservableValue<bool> IsGameOver { get; } = new(false);
    public int CurRound { get; private set; } = -1;
    public int MaxRound { get; private set; }

    /// <summary>Rounds answered right at the first try; the prize wheel comes only when every round was.</summary>
    public int RightRounds { get; private set; }

    /// <summary>True while the tutor's first game plays: it counts no play and ends without the wheel.</summary>
    public bool IsOnTutor { get; private set; }

    /// <summary>Rounds answered so far, right or not.</summary>
    public int MarkedRounds { get; private set; }

    /// <summary>Seconds of play from the scene's start to the last round.</summary>
    public float PlaySeconds { get; private set; }

    /// <summary>The level this game was played at and the level the next game plays, once the game is recorded.</summary>
    public (int Before, int After)? LevelMove { get; private set; }

    public bool IsLeaving { get; private set; }

    protected ProgressSystem? System { get; private set; }
    protected SceneMusic? Bgm { get; private set; }
    protected ISceneAudioController? Sfx { get; private set; }
    protected ParticlePool? Fx { get; private set; }

    // ---- what a game fills in ----------------------------------------------------------------------

    /// <summary>Sets up the game's pieces and its tutor; returns true when the tutor's first game plays now.</summary>
    protected abstract bool InitGame(ISceneStarter sceneStarter);

    /// <summary>The number of rounds of this game (of the tutor's game when it plays).</summary>
    protected abstract int RoundCount();

    /// <summary>Lays out round <paramref name="round"/> (from 0).</summary>
    protected abstract void StartRound(int round);

    /// <summary>After the last round, before the ending: the game clears its pieces away.</summary>
    protected virtual void OnGameOver() { }

    /// <summary>The game's own frame tick.</summary>
    protected virtual void UpdateGame(float dt) { }

    /// <summary>
    /// The window was resized and the camera now sees another part of the world: the game moves what stands on
    /// the ground by <paramref name="bottomShift"/> (world units, the change of the view's bottom edge) and lays out
    /// again whatever depends on the view's width.
    /// </summary>
    protected virtual void OnViewChanged(float bottomShift) { }

    // ---- the shared flow ---------------------------------------------------------------------------

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        SceneStarter = sceneStarter;
        Bgm = sceneStarter.GetController<SceneMusic>(false);
        Sfx = sceneStarter.GetController<ISceneAudioController>(false);
        Fx = sceneStarter.GetController<ParticlePool>(false);
        System = sceneStarter.Engine?.GetSystem<ProgressSystem>(true);

        IsOnTutor = InitGame(sceneStarter);
        ending?.Init(sceneStarter, renderCamera);
        MaxRound = Math.Max(RoundCount(), 1);

        if (btnHome?.Get<Tappable>() is { } home)
        {
            home.InitTappable(renderCamera);
            home.AddScaleListener(0.92f, 1f);
            home.OnEndInside += _ => ToMenu();
        }
        if (btnSayAgain?.Get<Tappable>() is { } sayAgain)
        {
            sayAgain.InitTappable(renderCamera);
            sayAgain.AddScaleListener(0.92f, 1f);
            sayAgain.OnEndInside += _ => SayQuestion();
        }
        // The tutor says what to do in the first game; afterwards the title line does.
        title?.InitLocaleText(sceneStarter.Engine?.GetSystem<LocaleSystem>(false));
        title?.SceneObject.SetActive(!IsOnTutor);
        hudProgress?.Init(MaxRound, 0);
        ending?.IsActive.Subscribe(active => FadeHome(!active));
        if (ending is not null) ending.OnComplete += ToMenu;
        // The title first: a round that asks a question of its own says it over the title.
        if (!IsOnTutor) SayTitle();
        NextRound();
    }

    /// <summary>Says what the child is asked now, again: the title line, unless the round asks a question of its own.</summary>
    protected virtual void SayQuestion() => SayTitle();

    /// <summary>Says the title line aloud, for a child who cannot read it yet.</summary>
    protected void SayTitle()
    {
        if (title is { } t && t.SceneObject.ActiveSelf) VoicePlayer.Current?.SayText(t.Get<TextLabel>()?.Text);
    }

    public void UpdateSceneController(float dt)
    {
        if (!IsGameOver.Value) PlaySeconds += dt;
        _homeFade.Run(dt);
        WatchView();
        UpdateGame(dt);
    }

    void WatchView()
    {
        if (renderCamera is null) return;
        var view = renderCamera.WorldView;
        if (view.Width <= 0f || view == _view) return;
        var shift = _view.Width > 0f ? view.Y - _view.Y : 0f;
        var first = _view.Width <= 0f;
        _view = view;
        if (!first) OnViewChanged(shift);
    }

    /// <summary>Starts the next round, or ends the game after the last one.</summary>
    protected void NextRound()
    {
        if (IsGameOver.Value) return;
        CurRound++;
        if (CurRound >= MaxRound)
        {
            GameOver();
            return;
        }
        // A keyboard player's ring goes on to this round's first answer once it shows, never home.
        Runtime.Focus.StartOver();
        StartRound(CurRound);
    }

    /// <summary>Adds the round's mark to the progress row: right, or answered wrong at least once.</summary>
    protected void MarkRound(bool right)
    {
        if (right) RightRounds++;
        MarkedRounds++;
        hudProgress?.Add(right);
    }

    void GameOver()
    {
        OnGameOver();
        IsGameOver.Next(true);
        Sfx?.Play(sfxGameOver);
        if (IsOnTutor) return;
        Record(finished: true);
        if (LevelMove is var (before, after) && after > before && levelUp is not null && SceneStarter is not null)
        {
            hudProgress?.SceneObject.SetActive(false);
            title?.SceneObject.SetActive(false);
            // Home waits until the owl has spoken: leaving now would lose the prize wheel that follows.
            FadeHome(false);
            levelUp.Show(SceneStarter, renderCamera, ShowEnding);
        }
        else ShowEnding();
    }

    /// <summary>
    /// Keeps what the child played in their history: a game played to its end, which may move its level, or one left
    /// before its end with at least one round answered. The tutor's first game is not the child's own play.
    /// </summary>
    void Record(bool finished)
    {
        if (IsOnTutor || gameId.Length == 0 || System is null || LevelMove is not null) return;
        if (!finished && MarkedRounds == 0) return;
        LevelMove = System.RecordGame(gameId, MarkedRounds, RightRounds, PlaySeconds, finished);
    }

    /// <summary>The prize wheel when every round was right, else the star screen.</summary>
    public void ShowEnding()
    {
        hudProgress?.SceneObject.SetActive(false);
        title?.SceneObject.SetActive(false);
        ending?.Activate(RightRounds, MaxRound);
    }

    /// <summary>Back to the menu, counting a play where one counts; ignored while the owl or the ending waits.</summary>
    public void ToMenu()
    {
        if (IsLeaving || IsEndingOnScreen) return;
        IsLeaving = true;
        Record(finished: false);
        System?.SaveProgress();
        if (countsPlay && !IsOnTutor) System?.IncrementPlayCounter();
        SceneExit.ToMenu(Runtime, Bgm);
    }

    /// <summary>
    /// Esc leaves exactly as the home button does, and only when the home button could be tapped; while the ending
    /// shows, it goes where the ending's back button goes.
    /// </summary>
    public bool OnBack()
    {
        // The tutor's wheel waits for its spin: the tour goes on with the coins it pays.
        if (!IsLeaving && ending is { IsActive.Value: true } shown) return !IsOnTutor && shown.Back();
        if (btnHome is { } home && (!home.SceneObject.ActiveInHierarchy || !home.Interactable || home.Alpha <= 0f)) return false;
        if (IsLeaving || IsEndingOnScreen) return false;
        ToMenu();
        return true;
    }

    bool IsEndingOnScreen => ending is { IsActive.Value: true } || levelUp is { IsShowing: true };

    void FadeHome(bool visible)
    {
        if (btnHome is not { } group) return;
        group.Interactable = visible;
        _homeFade.Start(group.Alpha, visible ? 1f : 0f, 0.2f, a => group.Alpha = a);
    }
}
