namespace Numbo.Platform.Services;

/// <summary>
/// A GET in flight, polled once per frame until <see cref="IsDone"/>. It may be finished on another thread: the
/// answer is written before the done flag, and the flag is read before the answer.
/// </summary>
public sealed class HttpRequest
{
    volatile bool _done;

    public required string Url { get; init; }
    public bool IsDone => _done;
    public int StatusCode { get; private set; }
    public string? Text { get; private set; }
    public string? Error { get; private set; }
    public bool IsError => Error is not null || StatusCode is < 200 or >= 300;

    public void Succeed(int status, string text) { StatusCode = status; Text = text; _done = true; }
    public void Fail(string error, int status = 0) { StatusCode = status; Error = error; _done = true; }
}

/// <summary>HTTP GET with a timeout and a size cap; only absolute http and https addresses are fetched.</summary>
public interface IHttpGet
{
    HttpRequest Get(string url, TimeSpan timeout, long maxBytes);
}

public static class HttpUrls
{
    public static bool IsWebAddress(string? url, out Uri uri)
    {
        uri = null!;
        return Uri.TryCreate(url, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" && (uri = parsed) is not null;
    }
}

/// <summary>For a machine without network: every request fails at once, clearly.</summary>
public sealed class NoNetworkHttp : IHttpGet
{
    public HttpRequest Get(string url, TimeSpan timeout, long maxBytes)
    {
        var r = new HttpRequest { Url = url };
        r.Fail("no network");
        return r;
    }
}
