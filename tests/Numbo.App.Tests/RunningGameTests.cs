using System.Diagnostics;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// A game left running in its window while the desktop acts on it: a second start on the same save folder (a double
/// click on the menu entry) and the signal of logging out or `kill`.
/// </summary>
public sealed class RunningGameTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Opens the settings on the menu and turns the music off; the panel stays open, so only closing saves it.</summary>
    static readonly string[] MusicOff =
    [
        "2 tap @Engine/SettingsSystem/SettingsButton/Gear",
        "3 tap @Engine/SettingsSystem/SettingsPanel/Dimmer/Panel/Music",
        "4 shot SHOT",
    ];

    // SIGTERM only: a test runner started in the background hands its children SIGINT ignored, as shells do, and
    // the game rightly leaves an ignored Ctrl+C ignored.
    [Fact]
    public async Task A_second_start_on_the_folder_goes_away_and_SIGTERM_saves_as_closing_the_window_does()
    {
        var save = _dir.File("save");
        var shot = _dir.File("music-off.png");
        var script = _dir.File("music-off.input");
        File.WriteAllLines(script, MusicOff.Select(l => l.Replace("SHOT", shot)));
        using var first = GameWindow.Start("--data-dir", save, "--scene", "Menu", "--window", "1136x640", "--input", script);
        var firstErr = first.StandardError.ReadToEndAsync();
        _ = first.StandardOutput.ReadToEndAsync();
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (!File.Exists(shot) && !first.HasExited && DateTime.UtcNow < deadline) await Task.Delay(100);
        Assert.True(File.Exists(shot), "the first game never reached its screenshot");
        await Task.Delay(300);
        var files = Snapshot(save);
        Assert.Contains("\"bgmOn\":true", files["settings.json"]);

        // The second start leaves the first game's files as they are and says in one line why it went.
        var (code, err) = GameWindow.Run("--data-dir", save, "--frames", "30", "--scene", "Menu");
        Assert.Equal(SaveFolderLock.AlreadyOpen, code);
        Assert.Single(err.Trim().Split('\n'));
        Assert.Contains("already open", err);
        Assert.Equal(files, Snapshot(save));
        Assert.False(first.HasExited, "the first game went away too");

        // The signal closes the first game the way the window's close button does: the music setting is saved.
        using (var kill = Process.Start("kill", ["-TERM", first.Id.ToString()])) kill.WaitForExit();
        Assert.True(first.WaitForExit(30_000), "the game did not close on the signal");
        Assert.True(first.ExitCode == 0, await firstErr);
        Assert.Contains("\"bgmOn\":false", File.ReadAllText(Path.Combine(save, "settings.json")));

        // The folder is free again.
        (code, err) = GameWindow.Run("--data-dir", save, "--frames", "3");
        Assert.True(code == 0, err);
    }

    static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder).Where(f => f.EndsWith(".json", StringComparison.Ordinal) || f.EndsWith(".bak", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText);
}
