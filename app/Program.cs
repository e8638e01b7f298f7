namespace Numbo;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        return CommandLine.Run(args, GameLauncher.Run, GameLauncher.SceneIds());
    }
}
