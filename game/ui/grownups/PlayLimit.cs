using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Game.UI.Grownups;

/// <summary>
/// The child's daily play time: counted frame by frame while the game runs, and once the limit set in the grown-ups'
/// corner is reached, the game being played is finished as usual (its prize paid), the child is brought to the
/// menu and the owl says goodbye over a calm "see you tomorrow" screen. It stays, through restarts, until a grown-up
/// passes the gate on it or the next day comes. Without a limit the day's play is still counted, in memory only,
/// so a limit set later in the day counts this run's play.
/// </summary>
public sealed class PlayLimit : Component, ISystem
{
    /// <summary>Scene data: seconds of play between two writes of the count (it is also written on pause and quit).</summary>
    public float saveEvery = 15f;
    public string dialoguePath = "dialogue/goodbye";

    ProgressSystem? _progress;
    SettingsSystem? _settings;
    SceneLoader? _loader;
    DialogueConfig? _dialogue;
    GoodbyeScreen? _screen;
    Scene? _gameWhenReached;
    Scene? _leftFrom;
    bool _wasReached;
    float _unsaved;

    public bool IsGoodbyeShown => _screen is { IsShown: true };

    public void InitSystem() { }

    public void StartSystem(GameEngine gameEngine)
    {
        _progress = gameEngine.GetSystem<ProgressSystem>(false);
        _settings = gameEngine.GetSystem<SettingsSystem>(false);
        _loader = gameEngine.GetSystem<SceneLoader>(false);
        _dialogue = DialogueConfig.Load(dialoguePath);
        _screen = GoodbyeScreenTemplate.Build(SceneObject);
        _screen.Init(_settings?.LocaleSystem);
        _screen.gate!.OnPassed += Release;
    }

    public void UpdateSystem(float dt)
    {
        if (_progress is null) return;
        var learning = _progress.Learning;
        if (!IsGoodbyeShown)
        {
            learning.AddPlayTime(dt);
            _unsaved += dt;
            if (_unsaved >= saveEvery) Save();
        }
        var reached = learning.IsLimitReached;
        if (!reached)
        {
            _wasReached = false;
            _gameWhenReached = null;
            if (IsGoodbyeShown) _screen!.Hide();
            return;
        }
        if (!_wasReached)
        {
            _wasReached = true;
            Save();
            _gameWhenReached = RunningGame();
        }
        if (IsGoodbyeShown || (_loader?.IsLoading ?? false)) return;
        var scene = Runtime.Scenes.ActiveScene;
        // The game that was being played when the time ran out is played to its end, its prize and all.
        if (scene == _gameWhenReached) return;
        if (scene.Name == SceneExit.MenuScene(Runtime)) ShowGoodbye();
        else if (_leftFrom != scene)
        {
            _leftFrom = scene;
            SceneExit.Leave(SceneExit.MenuScene(Runtime), "", null);
        }
    }

    /// <summary>The active scene when it is a math game still being played.</summary>
    Scene? RunningGame()
    {
        var scene = Runtime.Scenes.ActiveScene;
        if (!GameList.All.Any(g => g.Id == scene.Name)) return null;
        foreach (var root in scene.Roots)
            if (root.GetInChildren<MinigameController>(includeInactive: true) is { } game)
                return game.IsGameOver.Value ? null : scene;
        return null;
    }

    void ShowGoodbye()
    {
        _settings?.Hide();
        _screen!.Show();
        var lang = _settings?.Language;
        var chunk = _dialogue?.GetModelWithFallback(lang, "en")?.chunks.FirstOrDefault();
        _screen.ShowWords(chunk);
        VoicePlayer.Current?.SayChunk(chunk);
    }

    /// <summary>A grown-up passed the gate on the goodbye screen: the child plays on today.</summary>
    void Release()
    {
        _progress?.Learning.ReleaseToday();
        VoicePlayer.Current?.Stop();
        _screen?.Hide();
    }

    /// <summary>Writes the count, when there is a limit to count against: without one the child's files stay as they were.</summary>
    void Save()
    {
        _unsaved = 0f;
        if (_progress?.Learning is { DailyLimit: > 0 } learning) learning.Save();
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    public override void OnApplicationQuit() => Save();
}
