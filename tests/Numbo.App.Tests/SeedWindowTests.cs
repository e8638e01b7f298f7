using Numbo.Framework.Core.Utils;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// --seed replays a session exactly: the same script with the same seed makes the same new friend (its drawings,
/// colours and id), so the save files and the screenshots match byte for byte; another seed makes another friend.
/// </summary>
public sealed class SeedWindowTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>At 1280 x 720: past the tutor's two lines on the friends' screen, then the "+" that makes a random friend, then the builder.</summary>
    static readonly string[] Script =
    [
        "2.5 tap 958 632",
        "4.5 tap 958 632",
        "8 tap 320 375",
        "12 shot {0}",
    ];

    (string Save, string Shot) Play(string name, int seed)
    {
        var save = _dir.File(name);
        var shot = _dir.File(name + ".png");
        var script = _dir.File(name + ".txt");
        File.WriteAllLines(script, Script.Select(l => string.Format(l, shot)));
        var (code, err) = GameWindow.RunOnOneCore("--scene", "SelectCharacter", "--seed", seed.ToString(), "--input", script,
            "--frames", "760", "--fixed-dt", "0.0166667", "--window", "1280x720", "--data-dir", save);
        Assert.True(code == 0, err);
        Assert.DoesNotContain("input script:", err);
        return (save, shot);
    }

    [Fact]
    public async Task The_same_script_and_seed_give_byte_identical_saves_and_screenshots()
    {
        var runs = await Task.WhenAll(new[] { ("a", 7), ("b", 7), ("c", 8) }.Select(r => Task.Run(() => Play(r.Item1, r.Item2))));
        var (a, b, c) = (runs[0], runs[1], runs[2]);

        Assert.Contains("Char_", File.ReadAllText(Path.Combine(a.Save, "zn.json")));   // the friend was made and saved
        foreach (var file in new[] { "zn.json", "tutor.json", "settings.json" })
            Assert.Equal(File.ReadAllBytes(Path.Combine(a.Save, file)), File.ReadAllBytes(Path.Combine(b.Save, file)));
        Assert.Equal(File.ReadAllBytes(a.Shot), File.ReadAllBytes(b.Shot));

        Assert.NotEqual(File.ReadAllText(Path.Combine(a.Save, "zn.json")), File.ReadAllText(Path.Combine(c.Save, "zn.json")));
        Assert.NotEqual(File.ReadAllBytes(a.Shot), File.ReadAllBytes(c.Shot));
    }
}
