namespace Numbo.Platform.Services;

/// <summary>
/// GET over HttpClient, finished in the background and read by the game when it polls. The timeout covers the
/// whole answer, body included, and a body past the size cap is refused, whether or not the server announced
/// its length. Whatever goes wrong ends the request with an error, so a poller never waits for ever.
/// </summary>
public sealed class NetworkHttpGet : IHttpGet
{
    static readonly HttpClient Client = new(new SocketsHttpHandler { MaxAutomaticRedirections = 3 }) { Timeout = Timeout.InfiniteTimeSpan };

    public HttpRequest Get(string url, TimeSpan timeout, long maxBytes)
    {
        var request = new HttpRequest { Url = url };
        if (!HttpUrls.IsWebAddress(url, out var uri))
        {
            request.Fail("not an http or https address");
            return request;
        }
        _ = Fetch(request, uri, timeout, maxBytes);
        return request;
    }

    static async Task Fetch(HttpRequest request, Uri uri, TimeSpan timeout, long maxBytes)
    {
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token);
            var status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > maxBytes) { request.Fail("response too large", status); return; }
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token);
            using var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int read;
            while ((read = await stream.ReadAsync(chunk, cts.Token)) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > maxBytes) { request.Fail("response too large", status); return; }
            }
            request.Succeed(status, System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        }
        catch (OperationCanceledException)
        {
            request.Fail("timed out");
        }
        catch (Exception e)
        {
            // Anything else (refused, reset, a broken answer) is the same to the game: no document this time.
            request.Fail(e.Message);
        }
    }
}
