namespace Vexo.Serialization;

public enum LoadStatus
{
    /// <summary>No file at the path.</summary>
    Missing,
    /// <summary>The file was read as it is.</summary>
    Loaded,
    /// <summary>The file is JSON but some fields had to be dropped; the rest was read.</summary>
    Salvaged,
    /// <summary>Nothing usable in the file: empty, cut short, not JSON, or not the record.</summary>
    Unreadable,
    /// <summary>Something is at the path but it cannot be opened (a folder, no permission).</summary>
    Inaccessible,
}
