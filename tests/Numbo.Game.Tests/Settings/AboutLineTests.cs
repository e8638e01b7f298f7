/*
 * Checks the about line at the foot of the settings panel by reading its label as plain text,
 * first in English and then after a switch to German.
 */
using Numbo.Game.Tests.Menu;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Settings;

public sealed class AboutLineTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static string? Text(Menu.MenuGame game) => game.Host.Get("Engine/SettingsSystem/SettingsPanel/Dimmer/Panel/About").Get<TextLabel>()?.PlainText;

    [Fact]
    public void The_panel_names_the_version_and_the_licence_in_the_chosen_language()
    {
        var game = Menu.MenuGame.WithTourDone(_dir.Path);
        // The pattern accepts any three-part version and four-digit year; the German check below
        // pins both.
        Assert.Matches(@"^Numbo \d+\.\d+\.\d+ · © \d{4} the Numbo authors · MIT licence$", Text(game));

        game.Settings.Language = "de";
        Assert.Equal($"Numbo {GameVersion.Text} · © 2026 die Numbo-Autoren · MIT-Lizenz", Text(game));
    }
}
