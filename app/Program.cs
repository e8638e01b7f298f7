namespace Numbo;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        return CommandLine.Run(args, GameLauncher.Run, NamesAScene(args) ? GameLauncher.SceneIds() : []);
    }

    /// <summary>
    /// Whether the command line may name a scene or asks for help, the only uses of the list of scenes: working it
    /// out means making the game's scenes once more, which a plain start can do without.
    /// </summary>
    static bool NamesAScene(string[] args) =>
        args.Any(a => a.StartsWith("--scene", StringComparison.Ordinal) || a.StartsWith('@') || a is "-h" or "--help" or "-?" or "/h" or "/?");
}
