namespace Numbo.Platform.Services;

/// <summary>
/// The per-user folders a desktop program keeps its files in, as each system expects them:
/// <list type="bullet">
/// <item>Linux and the other Unix desktops: $XDG_DATA_HOME (else ~/.local/share) for saves, $XDG_CACHE_HOME
/// (else ~/.cache) for caches;</item>
/// <item>Windows: %APPDATA% (the roaming profile, so saves follow the user) and %LOCALAPPDATA% for caches;</item>
/// <item>macOS: ~/Library/Application Support and ~/Library/Caches.</item>
/// </list>
/// Each with the game's own folder inside.
/// </summary>
public static class UserFolders
{
    public const string AppFolder = "Numbo";

    /// <summary>Where the save files go.</summary>
    public static string Data() => Data(Environment.GetEnvironmentVariable, CurrentSystem(), Home());

    /// <summary>Where rebuilt-on-demand files go (rasterised drawings); safe to delete.</summary>
    public static string Cache() => Cache(Environment.GetEnvironmentVariable, CurrentSystem(), Home());

    public enum OsKind { Unix, Windows, MacOS }

    public static string Data(Func<string, string?> env, OsKind system, string home) => system switch
    {
        OsKind.Windows => Path.Combine(Rooted(env("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), AppFolder),
        OsKind.MacOS => Path.Combine(home, "Library", "Application Support", AppFolder),
        _ => Path.Combine(Rooted(env("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), AppFolder),
    };

    public static string Cache(Func<string, string?> env, OsKind system, string home) => system switch
    {
        OsKind.Windows => Path.Combine(Rooted(env("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), AppFolder, "cache"),
        OsKind.MacOS => Path.Combine(home, "Library", "Caches", AppFolder),
        _ => Path.Combine(Rooted(env("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache"), AppFolder),
    };

    static OsKind CurrentSystem() =>
        OperatingSystem.IsWindows() ? OsKind.Windows : OperatingSystem.IsMacOS() ? OsKind.MacOS : OsKind.Unix;

    static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    // A relative value would move with the working folder, so the base directory specifications ignore it.
    static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
