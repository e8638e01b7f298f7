namespace Numbo.Platform.Core;

public enum LogLevel { Info, Warn, Error }

/// <summary>Where the game writes what went wrong. Messages are for the developer, never shown to the child.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExt
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warn(this ILog log, string message) => log.Write(LogLevel.Warn, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}

/// <summary>One line per message on standard error; infos only when verbose.</summary>
public sealed class ConsoleLog(bool verbose = false) : ILog
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !verbose) return;
        Console.Error.WriteLine($"numbo: {level.ToString().ToLowerInvariant()}: {message}");
    }
}

/// <summary>Keeps every message, for tests and for warnings that must be said only once.</summary>
public sealed class RecordingLog(ILog? inner = null) : ILog
{
    readonly List<(LogLevel Level, string Message)> _entries = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => _entries;

    public void Write(LogLevel level, string message)
    {
        lock (_entries) _entries.Add((level, message));
        inner?.Write(level, message);
    }

    public int Count(LogLevel level, string fragment) =>
        _entries.Count(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));
}
