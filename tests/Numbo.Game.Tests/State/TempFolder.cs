namespace Numbo.Game.Tests.State;

/// <summary>A fresh data folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "numbo-state-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Puts a fixture file into the folder under the given name.</summary>
    public string Put(string fixture, string asName)
    {
        var target = File(asName);
        System.IO.File.Copy(Fixtures.PathOf(fixture), target, overwrite: true);
        return target;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
