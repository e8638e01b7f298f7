using Platform;

namespace Zaru.Numbo;

/// <summary>The settings system object as the engine creates it.</summary>
public static class ZNSettingsTemplate
{
    public static Template<ZNSettings> Create() => new("ZNSettings", obj => obj.Add<ZNSettings>().sfxTap = Constants.SfxTap);
}
