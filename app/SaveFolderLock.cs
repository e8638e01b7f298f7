namespace Numbo.App;

/// <summary>
/// One game per save folder: the first start holds a lock file there for as long as it runs, and a second start on
/// the same folder finds it held, asks the first game to show its window and goes away, so two games never write
/// the same saves. The lock is the system's own (it goes with the process, however that ends); the request to
/// show is a touch of the lock file's time, which the running game looks at twice a second.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    /// <summary>The exit code of a start that found the game already open on its save folder.</summary>
    public const int AlreadyOpen = 3;

    public const string FileName = "numbo.lock";

    readonly FileStream _file;
    readonly Timer _watch;
    DateTime _touched;

    SaveFolderLock(FileStream file, Action onShowAsked)
    {
        _file = file;
        _touched = File.GetLastWriteTimeUtc(file.Name);
        _watch = new Timer(_ =>
        {
            var now = File.GetLastWriteTimeUtc(_file.Name);
            if (now == _touched) return;
            _touched = now;
            onShowAsked();
        }, null, 500, 500);
    }

    /// <summary>
    /// Takes the folder for this game; none when another game holds it (that game is asked to show itself). A
    /// folder where no lock can be written at all (read-only) is not held: the game runs there without saving.
    /// </summary>
    public static (SaveFolderLock? Lock, bool Taken) Take(string folder, Action onShowAsked)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return (new SaveFolderLock(file, onShowAsked), false);
        }
        catch (IOException) when (File.Exists(path))
        {
            try { File.SetLastWriteTimeUtc(path, DateTime.UtcNow); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return (null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (null, false); }
    }

    public void Dispose()
    {
        _watch.Dispose();
        _file.Dispose();
    }
}
