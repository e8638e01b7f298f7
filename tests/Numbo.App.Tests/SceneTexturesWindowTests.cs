using System.Globalization;
using System.Text.RegularExpressions;
using Numbo.Game.State.Progress;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// The built game, played by a script under --verbose, which tells the drawings' textures held at every scene load:
/// what a scene drew is let go once the next one is drawn, so a long session holds only what it shows.
/// </summary>
public sealed partial class SceneTexturesWindowTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_playground_s_textures_are_let_go_once_the_menu_is_drawn()
    {
        // Straight from the menu to the friends' screen, and the same after a visit to the playground first.
        var plain = TexturesAtLoads("Menu", ["2 tap @Places/CharacterStage/Drawing"]);
        var after = TexturesAtLoads("MyPlayground", ["2 tap @Canvas/Home", "4 tap @Places/CharacterStage/Drawing"]);

        var menuOnly = plain[^1];
        var afterPlayground = after[^1];
        Assert.Equal(("SelectCharacter", "SelectCharacter"), (menuOnly.Scene, afterPlayground.Scene));
        // Back at the menu the playground's are still there: the menu has not been drawn yet.
        Assert.Equal("Menu", after[^2].Scene);
        Assert.True(after[^2].Megabytes > 1, $"the playground held {after[^2].Megabytes} MB");
        // What both scenes draw stays, and a little more is shown on the way back: a quarter of the playground's at most.
        Assert.True(afterPlayground.Megabytes - menuOnly.Megabytes <= after[^2].Megabytes / 4,
            $"after the playground {string.Join(", ", after)}; straight from the menu {string.Join(", ", plain)}");
    }

    /// <summary>The scene and the textures' megabytes at every scene load of a run from <paramref name="scene"/>.</summary>
    List<(string Scene, double Megabytes)> TexturesAtLoads(string scene, string[] steps)
    {
        var folder = _dir.File($"save-{scene}");
        PastTheTutor(folder);
        var script = _dir.File($"{scene}.input");
        File.WriteAllLines(script, steps);
        var (code, err) = GameWindow.RunWithCache(_dir.File("cache"), "--scene", scene, "--input", script, "--fixed-dt", "0.0166667",
            "--window", "1280x720", "--frames", "420", "--verbose", "--data-dir", folder);
        Assert.True(code == 0, err);
        var loads = MemoryLine().Matches(err)
            .Select(m => (m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToList();
        Assert.True(loads.Count >= 2, err);
        return loads;
    }

    /// <summary>An earlier run: every tutor's tour done, so the places answer a tap at once.</summary>
    static void PastTheTutor(string folder)
    {
        var store = new ProgressStore(folder, Numbo.Game.State.Cipher.CoinCipherConfig.Shipped().CreateCipher());
        store.Load();
        ToursDone.Mark(store);
        store.SaveProgress();
    }

    [GeneratedRegex(@"memory at (\w+) \(scene load \d+\):.* \d+ textures of ([0-9.]+) MB")]
    private static partial Regex MemoryLine();
}
