using Platform;
using Vexo.Core;
using Zaru.Numbo;

namespace Zaru;

/// <summary>
/// The effects, music and language settings as an engine system: loaded from "settings.json" at start, applied
/// to the sound and the texts, and written when the settings panel has closed and when the app closes.
/// </summary>
public partial class ZaruSettings : Component, ISystem
{
    /// <summary>Scene data: the effect played on every change and when the panel opens or closes.</summary>
    public string sfxTap = Constants.SfxTap;

    /// <summary>Scene data: the button that opens the settings panel.</summary>
    public SceneObject? btnSettings;

    SettingsStore? _store;

    public event Action<bool>? OnChangeSfx;
    public event Action<bool>? OnChangeBgm;

    public VEngine? Engine { get; private set; }

    public SettingsStore Store => _store ?? throw new InvalidOperationException("ZaruSettings is used before InitSystem");

    public string SavePath => Store.SavePath;

    public bool IsSfxOn
    {
        get => Store.Model.sfxOn;
        set
        {
            // The tap plays before the change, so it is heard only while effects were on.
            PlayTapSound();
            Store.Model.sfxOn = value;
            ApplySfxVolume(value);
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
            PublishLanguage(value);
        }
    }

    public virtual void InitSystem()
    {
        _store = new SettingsStore(Runtime.Services.DataFolder.Path, new PlatformSaveLog(Runtime.Log));
        _store.Load();
    }

    public virtual void StartSystem(VEngine gameEngine)
    {
        Engine = gameEngine;
        StartSoundAndLocale(gameEngine);
        PublishLanguage(Language);
        ApplySfxVolume(IsSfxOn);
        InitView();
    }

    public virtual void UpdateSystem(float dt) => UpdateView(dt);

    /// <summary>Writes the settings; called when the panel has finished hiding.</summary>
    public void Save() => _store?.Save();

    public void Show() => ShowView();
    public void Hide() => HideView();

    public void PlayTapSound() => PlaySfx(sfxTap);

    // Closing the window with the panel open would otherwise lose the changes.
    public override void OnApplicationQuit() => Save();

    // Hooks for the sound, locale and settings-panel code; each does nothing until that code implements it.

    /// <summary>Looks up the locale and sound systems.</summary>
    partial void StartSoundAndLocale(VEngine gameEngine);

    /// <summary>Plays an effect, if the sound system is known.</summary>
    partial void PlaySfx(string id);

    /// <summary>Effect volume 1 when on, 0 when off.</summary>
    partial void ApplySfxVolume(bool on);

    /// <summary>Publishes the language to the texts.</summary>
    partial void PublishLanguage(string code);

    /// <summary>Initialises the panel with this system and hides it; plays the tap when it starts to show or hide; saves when it has hidden.</summary>
    partial void InitView();

    partial void UpdateView(float dt);
    partial void ShowView();
    partial void HideView();
}
