/*
 * Checks how the place where sound goes is worked out from environment variables, files present
 * and the sound card listing, and how the audio device behaves when there is none. Machine fakes
 * those three sources, so the results don't depend on the computer running the tests. The table
 * feeds such machines to the probe directly, while the last test hands one to a real device
 * object.
 */
using Numbo.Platform.Audio;
using Numbo.Platform.Core;
using Numbo.Platform.Desktop;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

public sealed class SoundOutputProbeTests
{
    const string Card = " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n";
    const string NoCards = "--- no soundcards ---\n";
    const string Runtime = "/run/user/1000";

    /// <summary>A machine: its environment, the files that exist, and /proc/asound/cards (null: no such file).</summary>
    static SoundSystemView Machine(string env, string files, string? cards)
    {
        // Spaces separate the entries, so no value can contain one. Splitting at the first "="
        // only keeps any later one in the value, and "PULSE_SERVER= " yields a variable that is
        // set but empty, unlike a missing one, which reads as null.
        var vars = env.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);
        var present = files.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        // The last argument is the same 1000 that ends Runtime; the row without XDG_RUNTIME_DIR
        // expects the socket to be found under that folder.
        return new SoundSystemView(
            name => vars.GetValueOrDefault(name),
            present.Contains,
            path => path == "/proc/asound/cards" ? cards : null,
            1000);
    }

    /// <summary>
    /// A server comes before a card when both exist. A missing listing, an empty one and "no
    /// soundcards" all count as no card. With XDG_RUNTIME_DIR=/tmp/rt, a socket under /tmp/other is
    /// not found, so the answer is null.
    /// </summary>
    public static TheoryData<string, string, string, string?, string?> Machines => new()
    {
        // what, environment, files present, cards, where the sound goes (null: nowhere)
        { "a bare container", "", "", null, null },
        { "a virtual machine with no card", "", "", NoCards, null },
        { "a card whose listing is empty", "", "", "", null },
        { "a plain desktop with its card", "", "", Card, "a sound card" },
        { "Bluetooth speakers through PulseAudio", $"XDG_RUNTIME_DIR={Runtime}", $"{Runtime}/pulse/native", null, $"the sound server at {Runtime}/pulse/native" },
        { "PulseAudio beside no cards", $"XDG_RUNTIME_DIR={Runtime}", $"{Runtime}/pulse/native", NoCards, $"the sound server at {Runtime}/pulse/native" },
        { "PipeWire without its PulseAudio socket", $"XDG_RUNTIME_DIR={Runtime}", $"{Runtime}/pipewire-0", NoCards, $"the sound server at {Runtime}/pipewire-0" },
        { "PipeWire on a remote of its own name", $"XDG_RUNTIME_DIR={Runtime} PIPEWIRE_REMOTE=pw-game", $"{Runtime}/pw-game", null, $"the sound server at {Runtime}/pw-game" },
        { "a session that did not set XDG_RUNTIME_DIR", "", $"{Runtime}/pulse/native", null, $"the sound server at {Runtime}/pulse/native" },
        { "a runtime folder elsewhere with no server in it", "XDG_RUNTIME_DIR=/tmp/rt", $"/tmp/other/pulse/native", NoCards, null },
        { "PulseAudio's own runtime path", "PULSE_RUNTIME_PATH=/tmp/pa", "/tmp/pa/native", null, "the sound server at /tmp/pa/native" },
        { "a system-wide PulseAudio", "", "/run/pulse/native", null, "the sound server at /run/pulse/native" },
        { "a network server named outright", "PULSE_SERVER=tcp:speakers.local", "", null, "the sound server named by PULSE_SERVER (tcp:speakers.local)" },
        { "PULSE_SERVER set to nothing", "PULSE_SERVER= ", "", NoCards, null },
        { "a server and a card", $"XDG_RUNTIME_DIR={Runtime}", $"{Runtime}/pulse/native", Card, $"the sound server at {Runtime}/pulse/native" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Sound_is_asked_for_wherever_a_server_or_a_card_may_be(string what, string env, string files, string? cards, string? expected)
    {
        // The description only labels the case in the test results; the discard marks it as used.
        _ = what;
        Assert.Equal(expected, SoundOutputProbe.FindOutput(Machine(env, files, cards)));
    }

    [Fact]
    public void With_nowhere_for_sound_to_go_the_device_is_not_opened_and_says_so_once()
    {
        var log = new RecordingLog();
        using var device = new RaylibAudioDevice(log, Machine("", "", NoCards));
        Assert.False(device.IsReady);
        Assert.Equal(1, log.Count(LogLevel.Warn, "no sound device"));
        // Anything logged above or below information counts here, so the one warning must be the
        // only such entry.
        Assert.Single(log.Entries, e => e.Level != LogLevel.Info);
        var clip = new AudioClip("audio/sfx/tap", "/nowhere/tap.wav", 0.1f);
        // Without an open device Play must answer 0, even for a looping clip, and Update must not
        // throw.
        Assert.Equal(0, device.Play(clip, 1f, loop: true));
        device.Update(0.5f);
        // The using declaration disposes the device again at the end of the test, so a second
        // Dispose has to be harmless.
        device.Dispose();
    }
}
