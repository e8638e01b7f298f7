using Numbo.Platform.Desktop;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// An X server is found listening in the kernel's list of local sockets without being knocked at: only a socket
/// that listens counts (the server's own end of each client's connection shows the same path), in the file system
/// or in the abstract namespace, and only at the display's own path.
/// </summary>
public sealed class X11DisplayTests
{
    const string Header = "Num       RefCount Protocol Flags    Type St Inode Path";

    [Theory]
    [InlineData("0000000000000000: 00000002 00000000 00010000 0001 01 10140215 /tmp/.X11-unix/X0", true)]   // listening, in the file system
    [InlineData("0000000000000000: 00000002 00000000 00010000 0001 01 10140216 @/tmp/.X11-unix/X0", true)]  // listening, abstract
    [InlineData("0000000000000000: 00000003 00000000 00000000 0001 03 10144959 @/tmp/.X11-unix/X0", false)] // a client's connection
    [InlineData("0000000000000000: 00000003 00000000 00000000 0001 03 10144959 /tmp/.X11-unix/X0", false)]  // the same, file system
    [InlineData("0000000000000000: 00000002 00000000 00010000 0001 01 10140215 /tmp/.X11-unix/X01", false)] // another display
    [InlineData("0000000000000000: 00000002 00000000 00010000 0001 01 10140215 /tmp/.X11-unix/X", false)]
    [InlineData("0000000000000000: 00000002 00000000 00010000 0001 01 10140215", false)]                    // unnamed
    [InlineData("0000000000000000: 00000002 00000000 0001000g 0001 01 10140215 /tmp/.X11-unix/X0", false)] // flags unreadable
    [InlineData("0000000000000000: 00000002 00000000 0001FFFF 0001 01 10140215 /tmp/.X11-unix/X0", true)]  // more flags, upper case
    public void Only_a_listening_socket_at_the_display_s_path_counts(string line, bool listening) =>
        Assert.Equal(listening, X11Display.ListsListening([Header, line], "/tmp/.X11-unix/X0"));
}
