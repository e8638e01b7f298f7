using Zaru.Numbo;

namespace Zaru;

/// <summary>The panel's small print: the game's name, its version and its licence, in the chosen language.</summary>
public sealed class ZaruSettingsAbout : ZaruLocaleText
{
    public const string Key = "about";

    public override void Refresh()
    {
        base.Refresh();
        if (Get<Platform.UI.TextLabel>() is { } label) label.Text = label.Text.Replace("{version}", GameVersion.Text, StringComparison.Ordinal);
    }
}
