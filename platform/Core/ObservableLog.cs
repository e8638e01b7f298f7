namespace Numbo.Platform.Core;

/// <summary>A log that passes every message on and also tells listeners (a developer's on-screen overlay).</summary>
public sealed class ObservableLog(ILog inner) : ILog
{
    public event Action<LogLevel, string>? Written;

    public void Write(LogLevel level, string message)
    {
        inner.Write(level, message);
        Written?.Invoke(level, message);
    }
}
