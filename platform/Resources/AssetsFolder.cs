namespace Numbo.Platform.Resources;

/// <summary>
/// Where the game's assets are beside its program: "assets" next to it, as the build and the Linux and Windows
/// packages lay it out, or, in a macOS application bundle, where the bundle keeps its resources
/// (Numbo.app/Contents/Resources/assets beside Contents/MacOS, which holds the program).
/// </summary>
public static class AssetsFolder
{
    public const string Name = "assets";

    public static string Beside(string programFolder)
    {
        var flat = Path.Combine(programFolder, Name);
        if (Directory.Exists(flat)) return flat;
        var program = new DirectoryInfo(Path.TrimEndingDirectorySeparator(programFolder));
        if (program is { Name: "MacOS", Parent: { Name: "Contents" } contents })
        {
            var bundled = Path.Combine(contents.FullName, "Resources", Name);
            if (Directory.Exists(bundled)) return bundled;
        }
        return flat;
    }
}
