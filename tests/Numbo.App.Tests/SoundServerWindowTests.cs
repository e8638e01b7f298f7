using System.Diagnostics;
using System.Text.Json;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>Runs only where a PulseAudio server can be started (./test.sh installs one on Debian).</summary>
public sealed class NeedsPulseAudioFactAttribute : FactAttribute
{
    public NeedsPulseAudioFactAttribute()
    {
        if (!SoundServer.IsInstalled) Skip = "no pulseaudio on this machine to start a sound server with (apt-get install pulseaudio)";
    }
}

/// <summary>A PulseAudio server of the test's own, with a null sink (no sound card needed), in a runtime folder of its own.</summary>
public sealed class SoundServer : IDisposable
{
    Process? _server;

    public SoundServer(string runtimeDir)
    {
        RuntimeDir = runtimeDir;
        Directory.CreateDirectory(runtimeDir);
        Start();
    }

    public static bool IsInstalled => File.Exists("/usr/bin/pulseaudio");

    public string RuntimeDir { get; }
    string Socket => Path.Combine(RuntimeDir, "pulse", "native");

    /// <summary>Starts the server (again) and waits for its socket.</summary>
    public void Start()
    {
        var info = new ProcessStartInfo("/usr/bin/pulseaudio") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-n", "--daemonize=no", "--exit-idle-time=-1", "--load=module-null-sink sink_name=numbo rate=48000", "--load=module-native-protocol-unix auth-anonymous=1" })
            info.ArgumentList.Add(a);
        info.Environment["HOME"] = RuntimeDir;
        info.Environment["XDG_RUNTIME_DIR"] = RuntimeDir;
        info.Environment.Remove("PULSE_SERVER");
        if (File.Exists(Socket)) File.Delete(Socket);
        _server = Process.Start(info)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        _server.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(Socket) && clock.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(50);
        Assert.True(File.Exists(Socket), "the test's sound server did not start");
    }

    /// <summary>Gone at once, as a crash leaves it: the game's connection is dead, its socket file stays.</summary>
    public void Kill()
    {
        Signal("KILL");
        _server?.WaitForExit();
        _server = null;
    }

    public void Pause() => Signal("STOP");
    public void Resume() => Signal("CONT");

    void Signal(string name)
    {
        if (_server is null) return;
        using var kill = Process.Start("kill", ["-" + name, _server.Id.ToString()]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        Resume();
        Kill();
    }
}

/// <summary>
/// The sound server going away while a child plays: the game plays on silently, says so once, opens the sound
/// again when a server is back, and quits at once when closed, with its saves written.
/// </summary>
public sealed class SoundServerWindowTests : IDisposable
{
    const double LastFrameAt = 7.0;

    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Plays the menu with the server as given, does <paramref name="meanwhile"/> once the menu is up, and returns standard error.</summary>
    string Play(SoundServer server, Action meanwhile, double lastFrameAt = LastFrameAt)
    {
        var shots = _dir.File("shots");
        Directory.CreateDirectory(shots);
        var script = _dir.File("play.input");
        var last = Path.Combine(shots, "last.png");
        File.WriteAllLines(script,
        [
            $"1.5 shot {shots}/menu.png",
            "3.6 tap @Tutor/TutorDialogue(Clone)/Next",
            $"{lastFrameAt:0.00} shot {last}",
        ]);
        var frames = (int)Math.Round(lastFrameAt / 0.0166667) + 1;
        using var game = GameWindow.Start(new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = server.RuntimeDir, ["PULSE_SERVER"] = null },
            "--data-dir", _dir.File("save"), "--window", "1280x720", "--fixed-dt", "0.0166667", "--frames", frames.ToString(), "--input", script, "--verbose");
        var err = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        // Watched from a thread of its own, which sees the menu's screenshot as soon as it is written.
        var menuSeen = false;
        var watcher = new Thread(() =>
        {
            var clock = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(shots, "menu.png")) && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(20);
            menuSeen = File.Exists(Path.Combine(shots, "menu.png")) && !File.Exists(last);
            if (menuSeen) meanwhile();
        });
        watcher.Start();
        Assert.True(game.WaitForExit(60_000), "the game did not quit");
        watcher.Join();
        var quit = DateTime.UtcNow;
        _ = output.Result;
        Assert.True(game.ExitCode == 0, err.Result);
        var lastFrame = File.GetLastWriteTimeUtc(last);
        Assert.True(quit - lastFrame < TimeSpan.FromSeconds(2), $"quit {(quit - lastFrame).TotalSeconds:0.00} s after its last frame\n{err.Result}");
        Assert.True(menuSeen, "the game's menu was not seen before its end: " + err.Result);
        AssertSaved();
        return err.Result;
    }

    /// <summary>The three files are there and whole.</summary>
    void AssertSaved()
    {
        var save = _dir.File("save");
        foreach (var name in new[] { "zn.json", "settings.json", "tutor.json" })
            using (var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(save, name))))
                Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
    }

    static int Count(string text, string part) => text.Split('\n').Count(l => l.Contains(part, StringComparison.Ordinal));

    const string Lost = "warn: sound: the sound server stopped taking sound";

    [NeedsPulseAudioFact]
    public void A_server_that_dies_mid_game_is_said_once_and_the_game_still_quits_at_once()
    {
        using var server = new SoundServer(_dir.File("run"));
        var err = Play(server, () =>
        {
            Thread.Sleep(300);
            server.Kill();
        });
        Assert.True(Count(err, Lost) == 1, err);
    }

    [NeedsPulseAudioFact]
    public void A_paused_server_does_not_hold_the_game_when_it_closes()
    {
        using var server = new SoundServer(_dir.File("run"));
        var err = Play(server, () =>
        {
            Thread.Sleep(300);
            server.Pause();
        });
        Assert.True(Count(err, Lost) <= 1, err);
        server.Resume();
    }

    [NeedsPulseAudioFact]
    public void A_server_started_again_brings_the_sound_back_by_itself()
    {
        using var server = new SoundServer(_dir.File("run"));
        var err = Play(server, () =>
        {
            Thread.Sleep(300);
            server.Kill();
            // The game notices the silence within its limit, then sees the new server's socket.
            Thread.Sleep(2500);
            server.Start();
        }, lastFrameAt: 14.0);
        Assert.True(Count(err, Lost) == 1, err);
        Assert.Equal(1, Count(err, "info: sound: the sound is back"));
    }
}
