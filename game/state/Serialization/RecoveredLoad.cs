namespace Numbo.Game.State.Serialization;

/// <summary>The record a save file gave after recovery, and where it came from.</summary>
/// <param name="Value">The record, or none when neither the file nor its backup held one.</param>
/// <param name="Status">How reading the file itself went.</param>
/// <param name="FromBackup">The record came from the backup because the file itself was unusable.</param>
public readonly record struct RecoveredLoad<T>(T? Value, LoadStatus Status, bool FromBackup) where T : class
{
    /// <summary>The file on disk does not hold exactly this record, so it should be written again.</summary>
    public bool NeedsRewrite => Value != null && (FromBackup || Status == LoadStatus.Salvaged);
}
