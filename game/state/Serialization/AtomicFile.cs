namespace Vexo.Serialization;

/// <summary>
/// File writes that a crash cannot tear: the new text goes to a temporary file in the same folder, is flushed to
/// the disk, and then takes the old file's name in one rename, so the name always holds either the old file or
/// the new one. The file it replaces is kept as a backup.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string CorruptSuffix = ".corrupt";

    /// <summary>Beyond this many set-aside copies the last one is reused, so a file that keeps breaking cannot fill the disk.</summary>
    const int MaxAsideCopies = 20;

    public static string TempPath(string path) => path + TempSuffix;
    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>Replaces the file with <paramref name="bytes"/>; the previous file becomes the backup.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        var temp = TempPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path)) File.Replace(temp, path, BackupPath(path), ignoreMetadataErrors: true);
            else File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Moves a damaged file out of the way under a name of its own; returns where it went, or none.</summary>
    public static string? MoveAside(string path)
    {
        var target = FreeAsideName(path);
        try
        {
            File.Move(path, target, overwrite: true);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a copy of a file beside it before it is repaired; returns where the copy went, or none.</summary>
    public static string? CopyAside(string path)
    {
        var target = FreeAsideName(path);
        try
        {
            File.Copy(path, target, overwrite: true);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static string FreeAsideName(string path)
    {
        var first = path + CorruptSuffix;
        if (!File.Exists(first)) return first;
        for (var i = 2; i < MaxAsideCopies; i++)
        {
            var name = $"{first}.{i}";
            if (!File.Exists(name)) return name;
        }
        return $"{first}.{MaxAsideCopies}";
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
