using Platform;
using Platform.Input;
using Vexo.Core;

namespace Zaru.Numbo;

/// <summary>
/// The desktop's Esc key as "back": it closes the settings panel when that is open, and otherwise leaves a
/// game or screen for the menu the way its home button does. On the menu and the intro it does nothing,
/// and during a scene change it waits for the new scene.
/// </summary>
public sealed class ZNBackKey : Component, ISystem
{
    /// <summary>The name the games give their home button.</summary>
    public const string HomeButtonName = "Home";

    VEngine? _engine;
    ZaruSettings? _settings;
    ZaruSceneLoader? _loader;
    Platform.Scenes.Scene? _leftScene;

    public void InitSystem() { }

    public void StartSystem(VEngine gameEngine)
    {
        _engine = gameEngine;
        _settings = gameEngine.GetSystem<ZaruSettings>(false);
        _loader = gameEngine.GetSystem<ZaruSceneLoader>(false);
    }

    public void UpdateSystem(float dt)
    {
        if (Runtime.Keys.WasPressed(Key.Back)) Back();
    }

    /// <summary>What Esc does now; true when it did something.</summary>
    public bool Back()
    {
        if (_loader?.IsLoading ?? false) return false;
        if (_settings?.IsViewOpen ?? false)
        {
            _settings.Hide();
            return true;
        }
        var scene = Runtime.Scenes.ActiveScene;
        if (scene.Name is Constants.SceneMenu or IntroScene.Id or Zaru.Numbo.UI.BootScene.Id) return false;
        // One way out per visit: a second Esc while the music fades must not start the way out again.
        if (_leftScene == scene) return false;
        _leftScene = scene;

        // A screen that says what back means decides alone; one that says no stays.
        var handlers = scene.Roots.SelectMany(r => r.GetAllInChildren<IBackHandler>()).ToList();
        if (handlers.Count > 0)
        {
            foreach (var handler in handlers)
                if (handler.OnBack()) return true;
            _leftScene = null;
            return false;
        }

        // A screen whose home button is hidden or switched off right now (the tutor's game, the prize wheel)
        // does not want to be left: Esc respects that as the button does.
        if (HomeButtonRefuses(scene))
        {
            _leftScene = null;
            return false;
        }

        ZNBgmManager? music = null;
        foreach (var root in scene.Roots)
            if (root.Get<SceneStarter>() is { } starter && starter.GetController<ZNBgmManager>(false) is { } found) music = found;
        ZNSceneExit.ToMenu(Runtime, music);
        return true;
    }

    /// <summary>The scene's "Home" button, when it has one, is not there to be tapped.</summary>
    static bool HomeButtonRefuses(Platform.Scenes.Scene scene)
    {
        foreach (var root in scene.Roots)
            foreach (var tappable in root.GetAllInChildren<Vexo.TwoDee.VTappable>(includeInactive: true))
            {
                var o = tappable.SceneObject;
                if (o.Name != HomeButtonName) continue;
                return !o.ActiveInHierarchy || tappable.Disabled
                    || !Platform.UI.UiGroup.AcceptsPointer(o) || Platform.UI.UiGroup.EffectiveAlpha(o) <= 0.01f;
            }
        return false;
    }
}
