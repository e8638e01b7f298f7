using Platform.Services;

namespace Platform.Desktop;

/// <summary>GET over HttpClient, finished in the background and read by the game when it polls.</summary>
public sealed class DesktopHttp : IHttpGet
{
    static readonly HttpClient Client = new();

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
            if (response.Content.Headers.ContentLength > maxBytes) { request.Fail("response too large", (int)response.StatusCode); return; }
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token);
            using var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int read;
            while ((read = await stream.ReadAsync(chunk, cts.Token)) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > maxBytes) { request.Fail("response too large", (int)response.StatusCode); return; }
            }
            request.Succeed((int)response.StatusCode, System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            request.Fail(e is OperationCanceledException ? "timed out" : e.Message);
        }
    }
}
