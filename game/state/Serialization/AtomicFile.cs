namespace Numbo.Game.State.Serialization;

/// <summary>
/// File writes that a crash cannot tear: the new text goes to a temporary file in the same folder, is flushed to
/// the disk, and then takes the old file's name in one rename, so the name always holds either the old file or
/// the new one. The file it replaces is normally kept as a backup.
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

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/>. With <paramref name="rotateBackup"/> the previous file
    /// becomes the backup; without, the backup stays as it is and the previous file is simply replaced.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool rotateBackup = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        var temp = TempPath(path);
        // Whatever an earlier crash left under the temporary name goes first: opening a named pipe left there
        // would wait for ever, and a link there would send the text somewhere else.
        RemoveStaleTemp(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (rotateBackup && File.Exists(path)) File.Replace(temp, path, BackupPath(path), ignoreMetadataErrors: true);
            else File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes the temporary file a crash in the middle of a write left beside the file; true when there was one.</summary>
    public static bool RemoveStaleTemp(string path)
    {
        var temp = TempPath(path);
        if (SaveFileProbe.Of(temp) == SaveFileKind.Missing) return false;
        return TryDelete(temp);
    }

    /// <summary>
    /// Moves a damaged file out of the way under a name of its own; returns where it is kept, or none when it could
    /// not be moved. A file whose exact bytes are already kept aside is not kept twice.
    /// </summary>
    public static string? MoveAside(string path)
    {
        try
        {
            if (FindKeptCopy(path) is { } kept)
            {
                File.Delete(path);
                return kept;
            }
            var target = FreeAsideName(path);
            // A link to a folder is moved as the link itself, which only the folder call accepts.
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target, overwrite: true);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a copy of a file beside it before it is repaired; returns where the copy is, or none.</summary>
    public static string? CopyAside(string path)
    {
        try
        {
            if (FindKeptCopy(path) is { } kept) return kept;
            var target = FreeAsideName(path);
            File.Copy(path, target, overwrite: true);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static IEnumerable<string> AsideNames(string path)
    {
        var first = path + CorruptSuffix;
        yield return first;
        for (var i = 2; i <= MaxAsideCopies; i++) yield return $"{first}.{i}";
    }

    static string FreeAsideName(string path)
    {
        foreach (var name in AsideNames(path))
            if (SaveFileProbe.Of(name) == SaveFileKind.Missing) return name;
        return $"{path}{CorruptSuffix}.{MaxAsideCopies}";
    }

    /// <summary>An earlier copy aside with exactly the file's bytes, so that a start that finds the same damage again keeps no second copy.</summary>
    static string? FindKeptCopy(string path)
    {
        if (SaveFileProbe.Of(path) != SaveFileKind.Regular) return null;
        var length = new FileInfo(path).Length;
        if (length > JsonDataSerializer.MaxFileBytes) return null;
        byte[]? bytes = null;
        foreach (var name in AsideNames(path))
        {
            if (SaveFileProbe.Of(name) != SaveFileKind.Regular) continue;
            if (new FileInfo(name).Length != length) continue;
            bytes ??= File.ReadAllBytes(path);
            if (File.ReadAllBytes(name).AsSpan().SequenceEqual(bytes)) return name;
        }
        return null;
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
