using Numbo.Framework.Core.Locale;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Settings;

/// <summary>The panel's small print: the game's name, its version and its licence, in the chosen language.</summary>
public sealed class SettingsAboutLine : LocalizedLabel
{
    public const string Key = "about";

    public override void Refresh()
    {
        base.Refresh();
        if (Get<TextLabel>() is { } label) label.Text = label.Text.Replace("{version}", GameVersion.Text, StringComparison.Ordinal);
    }
}
