using System.Text.Json;
using Numbo.Framework.Core.Utils;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// The built game's very first start on a Linux desktop speaks the language of its locale variables, by their order
/// (LC_ALL, LC_MESSAGES, LANG), and writes it as the settings' language code.
/// </summary>
public sealed class FirstStartLanguageWindowTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("fr", "", "", "fr_FR.UTF-8")]
    [InlineData("es", "es_MX.UTF-8", "", "en_US.UTF-8")]
    [InlineData("nl", "", "nl_BE.UTF-8", "de_DE.UTF-8")]
    [InlineData("pt", "", "", "pt_BR.UTF-8")]
    [InlineData("it", "", "", "it_IT@euro")]
    [InlineData("en", "", "", "ja_JP.UTF-8")]
    public void The_first_start_speaks_the_desktops_language(string lang, string lcAll, string lcMessages, string langVar)
    {
        var (code, err) = GameWindow.RunWithEnvironment(
            new Dictionary<string, string> { ["LANGUAGE"] = "", ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = langVar },
            "--data-dir", _dir.Path, "--frames", "3", "--fixed-dt", "0.0166667");
        Assert.True(code == 0, err);
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir.Path, "settings.json")));
        Assert.Equal(lang, settings.RootElement.GetProperty("lang").GetString());
    }
}
