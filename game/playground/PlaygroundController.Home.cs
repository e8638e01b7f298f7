using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters.Select;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Playground.Model;
using Numbo.Game.Playground.Tray;
using Numbo.Game.Playground.Tutorial;
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground;

/// <summary>
/// The playground's coin count, home button and saving. The layout is written within half a second of each
/// change (a thing carried and let go, a seed planted), when the child goes home (which counts a play), and
/// whenever the app is paused or closed; every save of the progress takes the layout along.
/// </summary>
public sealed partial class PlaygroundController : IBackHandler
{
    /// <summary>Scene data.</summary>
    public CoinCounter? hudCoins;
    public string prevSceneId = Constants.SceneMenu;
    public PressButton? btnHome;
    public CharacterTray? platform;
    public GroundDropTarget? ground;
    public PlaygroundTutorial? tutorial;

    ProgressSystem? _sys;
    SceneMusic? _bgmManager;
    bool _isLeaving;

    public bool IsLeaving => _isLeaving;

    // After everything on the lawn has been made and loaded.
    void InitHome(ISceneStarter sceneStarter)
    {
        _sys = sceneStarter.Engine?.GetSystem<ProgressSystem>(true);
        if (_sys is not null) _sys.Store.Saving += SaveObjects;
        _bgmManager = sceneStarter.GetController<SceneMusic>(false);
        hudCoins?.Init(sceneStarter, _sys?.Coins ?? 0);
        if (btnHome is not null) btnHome.OnClick += ToMenu;
        InitTutorial();
    }

    // On the first visit the tutor opens the playground step by step; home comes back when it is done, or at once
    // when the child cannot afford what the tutor asks for.
    void InitTutorial()
    {
        if (tutorial is null) return;
        tutorial.OnCannotAfford += ShowHome;
        tutorial.Init(this);
        if (tutorial.IsComplete.Value) return;
        btnHome?.SceneObject.SetActive(false);
        CanTap = false;
        CanDrag = false;
        tutorial.IsComplete.Subscribe(done =>
        {
            if (done) ShowHome();
        });
    }

    void ShowHome() => btnHome?.SceneObject.SetActive(true);

    /// <summary>Something on the lawn changed: it is written within half a second, with whatever else changes meanwhile.</summary>
    public void SaveSoon() => _sys?.SaveSoon();

    public override void OnDestroy()
    {
        if (_sys is not null) _sys.Store.Saving -= SaveObjects;
    }

    /// <summary>Fills every record and writes the progress file: one save for everything on screen.</summary>
    public void SaveAll()
    {
        SaveObjects();
        _sys?.SaveProgress();
    }

    /// <summary>Home: save the layout, count a play, and go back where the child came from.</summary>
    public void ToMenu()
    {
        if (_isLeaving) return;
        _isLeaving = true;
        RaiseQuitGame();
        SaveAll();
        _sys?.IncrementPlayCounter();
        var to = Runtime.Scenes.IsRegistered(prevSceneId) ? prevSceneId : SceneExit.MenuScene(Runtime);
        SceneExit.Leave(to, Constants.SfxTap, _bgmManager, sfx => SceneStarter?.GetController<ISceneAudioController>(false)?.Play(sfx));
    }

    public bool OnBack()
    {
        if (_isLeaving || btnHome is null || !btnHome.SceneObject.ActiveInHierarchy) return false;
        ToMenu();
        return true;
    }

    // Minimised or closed (closing pauses first): the layout is kept exactly as going home keeps it.
    public override void OnApplicationPause(bool paused)
    {
        SaveObjects();
        _sys?.SaveProgress();
    }
}
