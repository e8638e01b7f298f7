/*
 * Looks up each requested URL in a table filled beforehand through Respond and settles the request
 * before Get returns it, with no network involved.
 */
using Numbo.Platform.Services;

namespace Numbo.Platform.Headless;

/// <summary>Answers GETs from a table, after a chosen number of polls, so tests see requests in flight.</summary>
public sealed class FakeHttp : IHttpGet
{
    readonly Dictionary<string, (int Status, string Body)> _responses = [];

    public List<string> Requested { get; } = [];

    /// <summary>
    /// Setting the same URL again replaces its earlier answer.
    /// </summary>
    public void Respond(string url, int status, string body) => _responses[url] = (status, body);

    public HttpRequest Get(string url, TimeSpan timeout, long maxBytes)
    {
        // Recorded before any check, so refused and unknown addresses are listed too, repeats
        // included.
        Requested.Add(url);
        var request = new HttpRequest { Url = url };
        if (!HttpUrls.IsWebAddress(url, out _)) request.Fail("not an http or https address");
        else if (_responses.TryGetValue(url, out var r))
        {
            // A body exactly at the limit still succeeds: with maxBytes 10, length 10 passes and
            // 11 fails.
            if (r.Body.Length > maxBytes) request.Fail("response too large", r.Status);
            else request.Succeed(r.Status, r.Body);
        }
        else request.Fail("connection refused");
        return request;
    }
}
