using System.Runtime.InteropServices;

namespace Numbo.App;

/// <summary>
/// On Windows the game is a windowed program, so no console opens beside it. Started from a terminal, it borrows that
/// terminal for its few lines (--help, --version, a bad option), as a console program would print them.
/// </summary>
static class WindowsConsole
{
    const int ParentProcess = -1;

    [DllImport("kernel32.dll")]
    static extern bool AttachConsole(int processId);

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        try { AttachConsole(ParentProcess); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
