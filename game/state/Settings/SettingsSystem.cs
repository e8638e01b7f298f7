using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Game.State.Models;
using Numbo.Game.State.Serialization;
using Numbo.Game.UI.Grownups;
using Numbo.Game.UI.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Game.State.Settings;

/// <summary>
/// The effects, music and language settings as an engine system: loaded from "settings.json" at start, applied
/// to the sound and the texts, and written when the settings panel has closed and when the app closes. The effects
/// are heard through the audio system, the language spoken through the locale system; the panel changes them, and
/// its button shows on the menu scenes only.
/// </summary>
public sealed partial class SettingsSystem : Component, ISystem, IAudioSettings
{
    /// <summary>Scene data: the effect played on every change and when the panel opens or closes.</summary>
    public string sfxTap = Constants.SfxTap;

    /// <summary>Scene data: the button that opens the settings panel.</summary>
    public SceneObject? btnSettings;

    SettingsStore? _store;

    // Where the effects switch and the settings' taps are heard, where the language reaches the texts, and the
    // panel with its button.
    readonly SettingsSound _sound = new();
    readonly SettingsLanguage _texts = new();
    readonly SettingsPanel _panel = new();

    /// <summary>The audio system's effect manager, found at start; none when the game runs without one.</summary>
    public EffectChannels? Sfx => _sound.Sfx;

    /// <summary>The locale system, found at start; none before.</summary>
    public LocaleSystem? LocaleSystem => _texts.LocaleSystem;

    /// <summary>The settings panel, once the system has started.</summary>
    public SettingsView? view => _panel.View;

    /// <summary>The grown-ups' question every gate asks, once the system has started.</summary>
    public GrownUpQuestion? Question => _panel.Question;

    /// <summary>The grown-ups' corner, once the system has started.</summary>
    public GrownUpCorner? Corner => _panel.Corner;

    /// <summary>Asks the grown-ups' question; <paramref name="onPassed"/> runs when it is answered right.</summary>
    public void AskGrownUp(Action onPassed) => _panel.Question?.Ask(onPassed);

    /// <summary>True while the panel is open or on its way in or out.</summary>
    public bool IsViewOpen => _panel.IsOpen;

    public event Action<bool>? OnChangeSfx;
    public event Action<bool>? OnChangeBgm;

    public GameEngine? Engine { get; private set; }

    public SettingsStore Store => _store ?? throw new InvalidOperationException("SettingsSystem is used before InitSystem");

    public string SavePath => Store.SavePath;

    public bool IsSfxOn
    {
        get => Store.Model.sfxOn;
        set
        {
            // The tap plays before the change, so it is heard only while effects were on.
            PlayTapSound();
            Store.Model.sfxOn = value;
            _sound.SetEffectsOn(value);
            OnChangeSfx?.Invoke(value);
        }
    }

    public bool IsBgmOn
    {
        get => Store.Model.bgmOn;
        set
        {
            PlayTapSound();
            Store.Model.bgmOn = value;
            OnChangeBgm?.Invoke(value);
        }
    }

    public string Language
    {
        get => Store.Model.lang;
        set
        {
            PlayTapSound();
            if (!SettingsStore.IsLanguageCode(value))
            {
                Runtime.Log.Warn($"settings: '{value}' is not a language code; the language stays {Store.Model.lang}");
                return;
            }
            Store.Model.lang = value;
            _texts.Publish(value);
            OnChangeLanguage?.Invoke(value);
        }
    }

    /// <summary>Raised after the language was changed in the panel.</summary>
    public event Action<string>? OnChangeLanguage;

    /// <summary>Speaks <paramref name="code"/> from now on, quietly (a child's own language when they start to play); an unknown code changes nothing.</summary>
    public void UseLanguage(string code)
    {
        if (!SettingsStore.IsLanguageCode(code) || code == Store.Model.lang) return;
        Store.Model.lang = code;
        if (Engine is not null) _texts.Publish(code);
    }

    public void InitSystem()
    {
        _store = new SettingsStore(Runtime.Services.DataFolder.Path, new PlatformSaveLog(Runtime.Log));
        _store.Load(() => FirstStartLanguage.Pick(Runtime.Services.Languages.Preferred, ShippedLanguages, SaveModel.DefaultLanguage));
    }

    /// <summary>The language codes the game has texts for; the first start speaks the computer's language if it is one of them.</summary>
    static IEnumerable<string> ShippedLanguages => GameSystems.Languages.Select(l => l.id);

    public void StartSystem(GameEngine gameEngine)
    {
        Engine = gameEngine;
        Store.Model.lang = _texts.Start(gameEngine, Store.Model.lang);
        _sound.Start(gameEngine);
        _texts.Publish(Language);
        _sound.SetEffectsOn(IsSfxOn);
        _panel.Init(this);
        gameEngine.OnChangeScene += ShowButtonOnMenu;
    }

    void ShowButtonOnMenu(ChangeSceneEv ev) => btnSettings?.SetActive(ev.SceneName.Contains(Constants.SceneMenu, StringComparison.Ordinal));

    public void UpdateSystem(float dt) => _panel.Update(dt);

    /// <summary>Writes the settings; called when the panel has finished hiding.</summary>
    public void Save() => _store?.Save();

    public void Show() => _panel.Show();
    public void Hide()
    {
        Corner?.Close();
        _panel.Hide();
    }

    public void PlayTapSound() => _sound.Play(sfxTap);

    // Closing the window with the panel open would otherwise lose the changes.
    public override void OnApplicationQuit() => Save();

    public override void OnDestroy()
    {
        if (Engine != null) Engine.OnChangeScene -= ShowButtonOnMenu;
    }
}
