using Platform;
using Vexo.Core;
using Zaru.CharacterBuilding;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>
/// The game's playground: the shared controller, plus the coin count, the home button and saving. The layout is
/// written when the child goes home (which counts a play), and whenever the app is paused or closed.
/// </summary>
public sealed class ZNPlaygroundGameController : ZPlayGameController, IBackHandler
{
    /// <summary>Scene data.</summary>
    public ZNHudCoins? hudCoins;
    public string prevSceneId = Constants.SceneMenu;
    public ZChPressButton? btnHome;
    public ZNPlaygroundPlatform? platform;
    public ZPlayGround? ground;
    public ZNPlaygroundGameTutorial? tutorial;

    ZNSystem? _sys;
    ZNBgmManager? _bgmManager;
    bool _isLeaving;

    public bool IsLeaving => _isLeaving;

    public override void InitSceneController(ISceneStarter sceneStarter)
    {
        base.InitSceneController(sceneStarter);
        _sys = sceneStarter.Engine?.GetSystem<ZNSystem>(true);
        _bgmManager = sceneStarter.GetController<ZNBgmManager>(false);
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
        var to = Runtime.Scenes.IsRegistered(prevSceneId) ? prevSceneId : ZNSceneExit.MenuScene(Runtime);
        ZNSceneExit.Leave(to, Constants.SfxTap, _bgmManager, sfx => SceneStarter?.GetController<Vexo.Audio.ISceneAudioController>(false)?.Play(sfx));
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
