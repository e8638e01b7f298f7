using Platform;
using Vexo.Audio;
using Vexo.Core;
using Zaru.Numbo;

namespace Zaru;

/// <summary>
/// The effects, music and language settings as an engine system: loaded from "settings.json" at start, applied
/// to the sound and the texts, and written when the settings panel has closed and when the app closes. A game's
/// settings say where each setting takes effect (<see cref="Sound"/>, <see cref="Texts"/>, <see cref="Panel"/>).
/// </summary>
public abstract partial class ZaruSettings : Component, ISystem, IAudioSettings
{
    /// <summary>Scene data: the effect played on every change and when the panel opens or closes.</summary>
    public string sfxTap = Constants.SfxTap;

    /// <summary>Scene data: the button that opens the settings panel.</summary>
    public SceneObject? btnSettings;

    SettingsStore? _store;

    /// <summary>Where the effects switch and the settings' taps are heard.</summary>
    protected abstract ISettingsSound Sound { get; }

    /// <summary>Where the language reaches the texts.</summary>
    protected abstract ISettingsLanguage Texts { get; }

    /// <summary>The panel and its button.</summary>
    protected abstract ISettingsPanel Panel { get; }

    /// <summary>True while the panel is open or on its way in or out.</summary>
    public bool IsViewOpen => Panel.IsOpen;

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
            Sound.SetEffectsOn(value);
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
            Texts.Publish(value);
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
        Store.Model.lang = Texts.Start(gameEngine, Store.Model.lang);
        Sound.Start(gameEngine);
        Texts.Publish(Language);
        Sound.SetEffectsOn(IsSfxOn);
        Panel.Init(this);
    }

    public virtual void UpdateSystem(float dt) => Panel.Update(dt);

    /// <summary>Writes the settings; called when the panel has finished hiding.</summary>
    public void Save() => _store?.Save();

    public void Show() => Panel.Show();
    public void Hide() => Panel.Hide();

    public void PlayTapSound() => Sound.Play(sfxTap);

    // Closing the window with the panel open would otherwise lose the changes.
    public override void OnApplicationQuit() => Save();
}
