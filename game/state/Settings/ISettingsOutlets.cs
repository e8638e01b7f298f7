using Numbo.Framework.Core.Engine;

namespace Numbo.Game.State.Settings;

/// <summary>Where the effects switch and the settings' own taps are heard.</summary>
public interface ISettingsSound
{
    void Start(GameEngine engine);
    void Play(string id);

    /// <summary>Effect volume 1 when on, 0 when off.</summary>
    void SetEffectsOn(bool on);
}

/// <summary>Where the chosen language reaches every text.</summary>
public interface ISettingsLanguage
{
    /// <summary>Finds the texts; returns the language to speak, which is the saved one when the game has texts for it.</summary>
    string Start(GameEngine engine, string saved);

    void Publish(string code);
}

/// <summary>The panel a parent opens from the menu, and its button.</summary>
public interface ISettingsPanel
{
    /// <summary>Builds the panel and its button, hidden; the panel plays the tap as it moves and saves once it has hidden.</summary>
    void Init(SettingsSystem settings);

    void Update(float dt);
    void Show();
    void Hide();

    /// <summary>True while the panel is open or on its way in or out.</summary>
    bool IsOpen { get; }
}
