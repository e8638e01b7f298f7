namespace Numbo.App;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        GameLauncher.WarmUp();
        // Worked out on another core while the command line is read; a thread of its own, so this one does not wait
        // for the thread pool to start.
        var scenes = NamesAScene(args) ? Task.Factory.StartNew(GameLauncher.SceneIds, TaskCreationOptions.LongRunning) : null;
        IReadOnlyCollection<string> SceneIds() => scenes?.Result ?? [];
        return GameLauncher.MayOpenWhileReading(args)
            ? GameLauncher.RunWhileReading(args, SceneIds)
            : CommandLine.Run(args, GameLauncher.Run, SceneIds);
    }

    /// <summary>
    /// Whether the command line may name a scene or asks for help, the only uses of the list of scenes: working it
    /// out means making the game's scenes once more, which a plain start can do without.
    /// </summary>
    static bool NamesAScene(string[] args) =>
        args.Any(a => a.StartsWith("--scene", StringComparison.Ordinal) || a.StartsWith('@') || CommandLine.AsksForHelp(a));
}
