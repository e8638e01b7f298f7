namespace Platform.Services;

/// <summary>The folder that keeps the child's progress between runs.</summary>
public interface IDataFolder
{
    string Path { get; }
}

public sealed class DataFolder(string path) : IDataFolder
{
    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>$XDG_DATA_HOME/Numbo, else ~/.local/share/Numbo (the platform's per-user folder elsewhere).</summary>
    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, "Numbo");
        if (OperatingSystem.IsLinux())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "Numbo");
        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Numbo");
    }
}
