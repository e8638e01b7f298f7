using Vexo.Audio;
using Vexo.Core;
using Zaru;

namespace Zaru.Numbo;

/// <summary>This game's settings: heard through the audio system, spoken through the locale system, changed on the panel, whose button shows on the menu scenes only.</summary>
public class ZNSettings : ZaruSettings
{
    readonly ZaruSettingsSound _sound = new();
    readonly ZaruSettingsLanguage _texts = new();
    readonly ZaruSettingsPanel _panel = new();
    VEngine? _engine;

    protected override ISettingsSound Sound => _sound;
    protected override ISettingsLanguage Texts => _texts;
    protected override ISettingsPanel Panel => _panel;

    /// <summary>The audio system's effect manager, found at start; none when the game runs without one.</summary>
    public VSfxManager? Sfx => _sound.Sfx;

    /// <summary>The locale system, found at start; none before.</summary>
    public Vexo.VLocaleSystem? LocaleSystem => _texts.LocaleSystem;

    /// <summary>The settings panel, once the system has started.</summary>
    public ZaruSettingsView? view => _panel.View;

    public override void StartSystem(VEngine gameEngine)
    {
        base.StartSystem(gameEngine);
        _engine = gameEngine;
        gameEngine.OnChangeScene += ShowButtonOnMenu;
    }

    public override void OnDestroy()
    {
        if (_engine != null) _engine.OnChangeScene -= ShowButtonOnMenu;
    }

    public void SaveProgress() { }
    public void Restore() { }

    void ShowButtonOnMenu(ChangeSceneEv ev) => btnSettings?.SetActive(ev.SceneName.Contains(Constants.SceneMenu, StringComparison.Ordinal));
}
