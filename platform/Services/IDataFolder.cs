namespace Numbo.Platform.Services;

/// <summary>The folder that keeps the child's progress between runs.</summary>
public interface IDataFolder
{
    string Path { get; }
}

public sealed class DataFolder(string path) : IDataFolder
{
    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>The user's own data folder for the game (<see cref="UserFolders.Data()"/>).</summary>
    public static string DefaultPath() => UserFolders.Data();
}
