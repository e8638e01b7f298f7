namespace Numbo.Game.State.Serialization;

/// <summary>
/// Loads a save file without ever losing what it holds: a file that is partly wrong is read as far as it goes and
/// copied aside first, and what it lacks is taken from its backup; a file that cannot be read at all, or is not a
/// plain file, is moved aside and the backup is read in its place. Only when neither gives a record does the
/// caller fall back to its defaults. After any of this the backup is left as it is for the rest of the run, so
/// the last good copy is never pushed out by defaults or by a repaired record.
/// </summary>
public static class SaveFileRecovery
{
    public static RecoveredLoad<T> Load<T>(JsonDataSerializer serializer, string path, ISaveLog log) where T : class
    {
        if (AtomicFile.RemoveStaleTemp(path)) log.Info($"removed {AtomicFile.TempPath(path)}, left by a write that was cut short");

        var backupPath = AtomicFile.BackupPath(path);
        var main = serializer.TryLoad<T>(path, backupPath);
        if (main.Status is LoadStatus.Missing or LoadStatus.Loaded) return new(main.Value, main.Status, false);

        serializer.LeaveBackupAlone(path);
        if (main.Status == LoadStatus.Salvaged)
        {
            var copy = AtomicFile.CopyAside(path);
            var message = $"{path} did not fully fit and was read in part ({main.Problem}); the original is kept as {copy ?? "(could not copy)"}";
            if (main.RestoredPlaces.Count > 0) message += $"; {string.Join(", ", main.RestoredPlaces)} restored from its backup {backupPath}";
            log.Warn(message);
            return new(main.Value, main.Status, false);
        }

        SetAside(path, main.Problem, log);
        var backup = serializer.TryLoad<T>(backupPath);
        if (backup.Value == null)
        {
            // An unusable backup is kept aside too: the next good save would otherwise replace it.
            if (backup.Status != LoadStatus.Missing) SetAside(backupPath, backup.Problem, log);
            return new(null, main.Status, false);
        }
        log.Warn($"{path} restored from its backup {backupPath}" + (backup.Status == LoadStatus.Salvaged ? $" ({backup.Problem})" : ""));
        return new(backup.Value, main.Status, true);
    }

    /// <summary>
    /// Before a record read from the file is written again with repairs: the file as it was is kept aside (the
    /// backup's when the record came from there), and the backup is left alone from now on, so neither the damaged
    /// original nor the last good copy is lost. Returns where the original is kept.
    /// </summary>
    public static string KeepBeforeRepair(JsonDataSerializer serializer, string path, bool fromBackup)
    {
        serializer.LeaveBackupAlone(path);
        return AtomicFile.CopyAside(fromBackup ? AtomicFile.BackupPath(path) : path) ?? "(could not copy)";
    }

    /// <summary>Moves an unusable file out of the way with one warning, or says why it stays where it is.</summary>
    static void SetAside(string path, string problem, ISaveLog log)
    {
        if (SaveFileProbe.Of(path) == SaveFileKind.Folder)
        {
            // A real folder under the file's name was put there by someone on purpose: it is not the game's to move.
            log.Warn($"{path} could not be read ({problem}); it is left as it is");
            return;
        }
        var moved = AtomicFile.MoveAside(path);
        log.Warn(moved != null
            ? $"{path} could not be read ({problem}); it is kept as {moved}"
            : $"{path} could not be read ({problem}) and could not be moved aside; it is left as it is");
    }
}
