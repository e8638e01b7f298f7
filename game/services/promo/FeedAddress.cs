using System.Net;

namespace Numbo.Game.Services.Promo;

/// <summary>
/// Where the promotion feed is fetched from: the server's base address with the document's name as a path below
/// it. Only https is fetched, except from this machine itself (a developer's server), where plain http is allowed.
/// </summary>
public static class FeedAddress
{
    /// <summary>The address to fetch, or null (with the reason) when the configured one is not a safe one.</summary>
    public static Uri? Build(string? baseUrl, string? modelName, out string? reason)
    {
        reason = null;
        var name = (modelName ?? "").Trim();
        if (!Uri.TryCreate((baseUrl ?? "").Trim(), UriKind.Absolute, out var root) || root.Scheme is not ("https" or "http"))
        {
            reason = "the feed's base address is not a web address";
            return null;
        }
        if (root.Scheme == "http" && !IsThisMachine(root))
        {
            reason = "the feed is fetched over https only";
            return null;
        }
        if (name.Length == 0 || name.Contains('\\') || name.Contains(':') || name.StartsWith('/') || name.Contains('?') || name.Contains('#')
            || name.Split('/').Any(s => s is "" or "." or ".."))
        {
            reason = "the feed's document name is not a plain path";
            return null;
        }
        var withSlash = root.AbsoluteUri.EndsWith('/') ? root : new Uri(root.AbsoluteUri + "/");
        var address = new Uri(withSlash, string.Join('/', name.Split('/').Select(Uri.EscapeDataString)));
        return address;
    }

    static bool IsThisMachine(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
}
