namespace Vexo.Serialization;

/// <summary>
/// Loads a save file without ever losing what it holds: a file that is partly wrong is read as far as it goes and
/// copied aside first; a file that cannot be read at all is moved aside and the backup is read in its place.
/// Only when neither gives a record does the caller fall back to its defaults.
/// </summary>
public static class SaveFileRecovery
{
    public static RecoveredLoad<T> Load<T>(JsonDataSerializer serializer, string path, ISaveLog log) where T : class
    {
        var main = serializer.TryLoad<T>(path);
        switch (main.Status)
        {
            case LoadStatus.Missing:
            case LoadStatus.Loaded:
                return new(main.Value, main.Status, false);

            case LoadStatus.Salvaged:
                var copy = AtomicFile.CopyAside(path);
                log.Warn($"{path} did not fully fit and was read in part ({main.Problem}); the original is kept as {copy ?? "(could not copy)"}");
                return new(main.Value, main.Status, false);

            case LoadStatus.Unreadable:
                var moved = AtomicFile.MoveAside(path);
                log.Warn($"{path} could not be read ({main.Problem}); it is kept as {moved ?? "(could not move it)"}");
                break;

            default:
                log.Warn($"{path} could not be opened ({main.Problem})");
                break;
        }

        var backupPath = AtomicFile.BackupPath(path);
        var backup = serializer.TryLoad<T>(backupPath);
        if (backup.Value == null) return new(null, main.Status, false);
        log.Warn($"{path} restored from its backup {backupPath}" + (backup.Status == LoadStatus.Salvaged ? $" ({backup.Problem})" : ""));
        return new(backup.Value, main.Status, true);
    }
}
