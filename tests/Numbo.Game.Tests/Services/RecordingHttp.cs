using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Game.Tests.Services;

/// <summary>The platform's real GET, noting the game time of every request and the one still in flight.</summary>
public sealed class RecordingHttp(Func<Runtime?> runtime) : IHttpGet
{
    readonly NetworkHttpGet _get = new();

    public List<double> SentAt { get; } = [];
    public HttpRequest? Last { get; private set; }

    public HttpRequest Get(string url, TimeSpan timeout, long maxBytes)
    {
        SentAt.Add(runtime()?.Time.RealtimeSinceStartup ?? 0);
        return Last = _get.Get(url, timeout, maxBytes);
    }

    /// <summary>Waits (in real time, the game standing still) for the request in flight to finish.</summary>
    public void AwaitAnswer()
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Last is { IsDone: false } && DateTime.UtcNow < until) Thread.Sleep(2);
    }
}
