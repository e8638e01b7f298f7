namespace Numbo.Platform.Desktop;

/// <summary>What a Linux machine shows of its sound: read through delegates so any machine can be stood in.</summary>
/// <param name="Env">An environment variable, or null when unset.</param>
/// <param name="Exists">Whether a file (a socket counts) is there.</param>
/// <param name="ReadFile">A file's text, or null when it is missing or cannot be read.</param>
/// <param name="UserId">The user's numeric id, for the runtime folder when XDG_RUNTIME_DIR is unset.</param>
public sealed record SoundSystemView(Func<string, string?> Env, Func<string, bool> Exists, Func<string, string?> ReadFile, uint UserId)
{
    /// <summary>This machine.</summary>
    public static SoundSystemView Current { get; } = new(
        Environment.GetEnvironmentVariable,
        File.Exists,
        path =>
        {
            try { return File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        },
        OperatingSystem.IsLinux() ? Posix.UserId() : 0);
}

/// <summary>
/// Decides whether the audio library is worth asking for a device. A sound server (PulseAudio, or PipeWire
/// with or without its PulseAudio socket) can play with no sound card at all: Bluetooth or network speakers,
/// containers and virtual machines. Only a machine with neither a server nor a card is left silent unasked,
/// so the library never searches through devices that cannot be there.
/// </summary>
public static class SoundOutputProbe
{
    /// <summary>Where sound may go, in words for the log; null when nothing can play sound.</summary>
    public static string? FindOutput(SoundSystemView view)
    {
        if (Set(view.Env("PULSE_SERVER")) is { } server) return $"the sound server named by PULSE_SERVER ({server})";
        if (FindSocket(view) is { } socket) return $"the sound server at {socket}";
        var cards = view.ReadFile("/proc/asound/cards");
        if (cards is not null && !string.IsNullOrWhiteSpace(cards) && !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase))
            return "a sound card";
        return null;
    }

    /// <summary>The first sound server socket that is there, or null.</summary>
    public static string? FindSocket(SoundSystemView view)
    {
        var runtime = Set(view.Env("XDG_RUNTIME_DIR")) ?? $"/run/user/{view.UserId}";
        string?[] sockets =
        [
            Set(view.Env("PULSE_RUNTIME_PATH")) is { } pulseDir ? Path.Combine(pulseDir, "native") : null,
            Path.Combine(runtime, "pulse", "native"),
            Path.Combine(runtime, Set(view.Env("PIPEWIRE_REMOTE")) ?? "pipewire-0"),
            "/run/pulse/native",
        ];
        foreach (var socket in sockets)
            if (socket is not null && view.Exists(socket)) return socket;
        return null;
    }

    static string? Set(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
