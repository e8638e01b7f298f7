using Numbo.Platform.Core;

namespace Numbo.Game.State.Settings;

/// <summary>The settings system object as the engine creates it.</summary>
public static class SettingsSystemTemplate
{
    public static Template<SettingsSystem> Create() => new("SettingsSystem", obj => obj.Add<SettingsSystem>().sfxTap = Constants.SfxTap);
}
