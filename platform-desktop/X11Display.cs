using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Knocks at the X server that DISPLAY names. The window library, given a display it cannot reach, goes on without a
/// window and the process dies on its first drawing; asked first, the game can say so in one line. Only the socket
/// is tried, never the X library itself, which must not be opened beside the window library's own connection.
/// </summary>
public static class X11Display
{
    const int TcpBasePort = 6000;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>The kernel's list of local sockets (Linux), where a listening X server shows without being knocked at.</summary>
    const string LocalSockets = "/proc/net/unix";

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
                return ListedAsListening(n)
                    || Knock(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"), AddressFamily.Unix, ProtocolType.Unspecified)
                    || (OperatingSystem.IsLinux() && Knock(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{n}"), AddressFamily.Unix, ProtocolType.Unspecified));
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, TcpBasePort + n).Wait(Patience) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the kernel lists a socket listening for display <paramref name="n"/> here. Asked first because a
    /// knock costs the window its start: the server takes a connection that goes away without a word as a client
    /// to wait for, and answered the window library's own connection about 20 ms later. Not listed (a server in
    /// another network namespace, whose socket was passed in as a file) still means knocking.
    /// </summary>
    static bool ListedAsListening(int n)
    {
        if (!OperatingSystem.IsLinux()) return false;
        // Read through the C library where it can be: the .NET file classes take milliseconds to set up this early.
        try { return ListsListening(LocalSocketLines(), $"/tmp/.X11-unix/X{n}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static string[] LocalSocketLines() =>
        (Posix.ReadSmallFile(LocalSockets, 1 << 20) is { } bytes ? Encoding.UTF8.GetString(bytes) : File.ReadAllText(LocalSockets)).Split('\n');

    /// <summary>
    /// Whether lines of /proc/net/unix ("Num RefCount Protocol Flags Type St Inode Path") hold a socket listening at
    /// <paramref name="path"/>, in the file system or in the abstract namespace (shown with '@').
    /// </summary>
    public static bool ListsListening(IEnumerable<string> lines, string path)
    {
        const int Listening = 0x10000;
        foreach (var line in lines)
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 8 || !(fields[7] == path || (fields[7].StartsWith('@') && fields[7].AsSpan(1).SequenceEqual(path)))) continue;
            if (Hex(fields[3]) is { } flags && (flags & Listening) != 0) return true;
        }
        return false;
    }

    /// <summary>A hexadecimal field read by hand: no number formatting is set up for it this early in a start.</summary>
    static long? Hex(string field)
    {
        if (field.Length is 0 or > 15) return null;
        long value = 0;
        foreach (var c in field)
        {
            var digit = c is >= '0' and <= '9' ? c - '0' : c is >= 'a' and <= 'f' ? c - 'a' + 10 : c is >= 'A' and <= 'F' ? c - 'A' + 10 : -1;
            if (digit < 0) return null;
            value = value * 16 + digit;
        }
        return value;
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
