namespace Numbo;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Run(args, GameLauncher.Run, GameLauncher.SceneIds());
}
