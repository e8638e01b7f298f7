/*
 * Gives a test a uniquely named folder under the system temp path; the Path initializer runs
 * before the constructor body, so the directory is created under the finished name.
 */
namespace Numbo.Tests.Shared;

/// <summary>A fresh folder for one test's save files, removed afterwards.</summary>
public sealed class TempDir : IDisposable
{
    public TempDir() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "numbo-test-" + Guid.NewGuid().ToString("N")[..12]);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
