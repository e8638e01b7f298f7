using System.Globalization;
using System.Net.Sockets;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Knocks at the X server that DISPLAY names. The window library, given a display it cannot reach, goes on without a
/// window and the process dies on its first drawing; asked first, the game can say so in one line. Only the socket
/// is tried, never the X library itself, which must not be opened beside the window library's own connection.
/// </summary>
static class X11Display
{
    const int TcpBasePort = 6000;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>False when nothing answers at the display's socket, or the name is not HOST:NUMBER[.SCREEN] at all.</summary>
    public static bool Answers(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return false;
        var host = display[..colon];
        try
        {
            if (host.Length == 0 || host == "unix")
                return Knock(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"), AddressFamily.Unix, ProtocolType.Unspecified)
                    || (OperatingSystem.IsLinux() && Knock(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{n}"), AddressFamily.Unix, ProtocolType.Unspecified));
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, TcpBasePort + n).Wait(Patience) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    static bool Knock(System.Net.EndPoint at, AddressFamily family, ProtocolType protocol)
    {
        using var socket = new Socket(family, SocketType.Stream, protocol);
        try
        {
            socket.Connect(at);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
