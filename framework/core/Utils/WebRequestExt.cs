using Numbo.Platform.Services;

namespace Numbo.Framework.Core.Utils;

public static class WebRequestExt
{
    /// <summary>The request failed to connect, was cut off, or (when checked) answered with anything but 200.</summary>
    public static bool HasErrors(this HttpRequest request, bool checkStatusCode) =>
        request.Error is not null || (checkStatusCode && request.StatusCode != 200);
}
