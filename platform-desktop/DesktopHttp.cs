using Numbo.Platform.Services;

namespace Numbo.Platform.Desktop;

/// <summary>The desktop's GET: the platform's network GET, with its timeout and size cap.</summary>
public sealed class DesktopHttp : IHttpGet
{
    readonly NetworkHttpGet _get = new();

    public HttpRequest Get(string url, TimeSpan timeout, long maxBytes) => _get.Get(url, timeout, maxBytes);
}
