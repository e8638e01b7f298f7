namespace Numbo.Game.State.Serialization;

/// <summary>Reads and writes whole records as files.</summary>
public interface IDataSerializer
{
    /// <summary>Writes the record to the file, replacing it.</summary>
    void Save<T>(T data, string path, bool isPrettyPrint) where T : class;

    /// <summary>Reads the file into a new record; none when the file does not exist or cannot be read.</summary>
    T? Load<T>(string path) where T : class;

    bool Exists(string path);

    /// <summary>Deletes the file if it exists.</summary>
    void Delete(string path);
}
