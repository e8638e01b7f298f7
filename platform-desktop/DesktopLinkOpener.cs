using System.Diagnostics;
using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Opens absolute http and https links in the user's browser. The address goes to the opener as one
/// argument, never through a shell, so nothing in it can become a command.
/// </summary>
public sealed class DesktopLinkOpener(ILog log) : ILinkOpener
{
    public bool Open(string url)
    {
        if (!HttpUrls.IsWebAddress(url, out var uri))
        {
            log.Warn("refused to open a link that is not an http or https address");
            return false;
        }
        var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = opener is null
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"cannot open the browser: {e.Message}");
            return false;
        }
    }
}
