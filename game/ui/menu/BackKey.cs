using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Input;
using Numbo.Game.State;
using Numbo.Game.State.Settings;
using Numbo.Game.UI.Boot;
using Numbo.Game.UI.Intro;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// The desktop's Esc key as "back": it leaves a child's name being typed as it was, closes the settings panel when
/// that is open, and otherwise leaves a game or screen for the menu the way its home button does. On the menu and
/// the intro it does nothing, and during a scene change it waits for the new scene.
/// </summary>
public sealed class BackKey : Component, ISystem
{
    /// <summary>The name the games give their home button.</summary>
    public const string HomeButtonName = "Home";

    GameEngine? _engine;
    SettingsSystem? _settings;
    SceneLoader? _loader;
    Scene? _leftScene;

    public void InitSystem() { }

    public void StartSystem(GameEngine gameEngine)
    {
        _engine = gameEngine;
        _settings = gameEngine.GetSystem<SettingsSystem>(false);
        _loader = gameEngine.GetSystem<SceneLoader>(false);
    }

    public void UpdateSystem(float dt)
    {
        if (Runtime.Keys.WasPressed(Key.Back)) Back();
    }

    /// <summary>What Esc does now; true when it did something.</summary>
    public bool Back()
    {
        if (_loader?.IsLoading ?? false) return false;
        if (_settings?.view?.childrenPage is { Naming: not null } naming)
        {
            naming.CancelNaming();
            return true;
        }
        if (_settings?.Question is { IsOpen: true } question)
        {
            question.Close();
            return true;
        }
        if (_settings?.Corner is { IsOpen: true } corner)
        {
            corner.Close();
            return true;
        }
        if (_settings?.IsViewOpen ?? false)
        {
            _settings.Hide();
            return true;
        }
        var scene = Runtime.Scenes.ActiveScene;
        if (scene.Name is Constants.SceneMenu or IntroScene.Id or BootScene.Id) return false;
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

        SceneMusic? music = null;
        foreach (var root in scene.Roots)
            if (root.Get<SceneStarter>() is { } starter && starter.GetController<SceneMusic>(false) is { } found) music = found;
        SceneExit.ToMenu(Runtime, music);
        return true;
    }

    /// <summary>The scene's "Home" button, when it has one, is not there to be tapped.</summary>
    static bool HomeButtonRefuses(Scene scene)
    {
        foreach (var root in scene.Roots)
            foreach (var tappable in root.GetAllInChildren<Tappable>(includeInactive: true))
            {
                var o = tappable.SceneObject;
                if (o.Name != HomeButtonName) continue;
                return !o.ActiveInHierarchy || tappable.Disabled
                    || !UiGroup.AcceptsPointer(o) || UiGroup.EffectiveAlpha(o) <= 0.01f;
            }
        return false;
    }
}
