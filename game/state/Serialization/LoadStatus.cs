namespace Numbo.Game.State.Serialization;

public enum LoadStatus
{
    /// <summary>No file at the path.</summary>
    Missing,
    /// <summary>The file was read as it is.</summary>
    Loaded,
    /// <summary>Some values had to be skipped (a wrong type, a bad number, a cut-off end); the rest was read.</summary>
    Salvaged,
    /// <summary>Nothing usable in the file: empty, too large, not JSON, or not the record.</summary>
    Unreadable,
    /// <summary>A plain file is there but it cannot be opened (no permission, a read error).</summary>
    Inaccessible,
    /// <summary>Something that is not a plain file is at the path: a folder, a named pipe, a device, a dead link.</summary>
    NotAFile,
}
