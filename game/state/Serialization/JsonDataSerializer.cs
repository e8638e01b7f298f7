using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vexo.Serialization;

/// <summary>
/// Records as compact UTF-8 JSON files, keys in the order the record declares its fields. Writes are atomic
/// (see <see cref="AtomicFile"/>) and skipped when the file already holds exactly the same text; a failed write
/// is logged and tried again on the next save, and the record stays in memory meanwhile.
/// </summary>
public sealed class JsonDataSerializer : IDataSerializer
{
    /// <summary>A save file is a few kilobytes; anything this large was not written by the game.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    readonly JsonSerializerOptions _compact;
    readonly JsonSerializerOptions _pretty;
    readonly ISaveLog _log;
    readonly Dictionary<string, byte[]> _onDisk = [];
    readonly HashSet<string> _failingPaths = [];

    public JsonDataSerializer(IJsonTypeInfoResolver? resolver = null, ISaveLog? log = null, NullFreeContract? contract = null)
    {
        _log = log ?? NullSaveLog.Instance;
        var withContract = (resolver ?? new DefaultJsonTypeInfoResolver()).WithAddedModifier((contract ?? new NullFreeContract()).Apply);
        _compact = MakeOptions(withContract, indented: false);
        _pretty = MakeOptions(withContract, indented: true);
    }

    /// <summary>How many files this serializer has actually written; unchanged saves do not count.</summary>
    public int WriteCount { get; private set; }

    public JsonSerializerOptions Options => _compact;

    public bool Exists(string path) => File.Exists(path);

    public void Delete(string path)
    {
        _onDisk.Remove(Key(path));
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warn($"could not delete {path}: {e.Message}"); }
    }

    public T? Load<T>(string path) where T : class => TryLoad<T>(path).Value;

    public void Save<T>(T data, string path, bool isPrettyPrint) where T : class => TrySave(data, path, isPrettyPrint);

    public byte[] Serialize<T>(T data, bool isPrettyPrint = false) where T : class =>
        JsonSerializer.SerializeToUtf8Bytes(data, (JsonTypeInfo<T>)(isPrettyPrint ? _pretty : _compact).GetTypeInfo(typeof(T)));

    /// <summary>Writes the record unless the file already holds the same text; false when the write failed.</summary>
    public bool TrySave<T>(T data, string path, bool isPrettyPrint = false) where T : class
    {
        var key = Key(path);
        var bytes = Serialize(data, isPrettyPrint);
        if (_onDisk.TryGetValue(key, out var known) && known.AsSpan().SequenceEqual(bytes) && File.Exists(path)) return true;

        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _onDisk.Remove(key);
            // One warning per failing file, not one per save: a read-only folder would otherwise flood the log.
            if (_failingPaths.Add(key)) _log.Warn($"could not save {path}, keeping it in memory and trying again on the next save: {e.Message}");
            return false;
        }

        _onDisk[key] = bytes;
        WriteCount++;
        if (_failingPaths.Remove(key)) _log.Info($"saved {path} again");
        return true;
    }

    /// <summary>Reads the file and says how it went; never throws for what a file holds.</summary>
    public LoadResult<T> TryLoad<T>(string path) where T : class
    {
        var key = Key(path);
        _onDisk.Remove(key);
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return LoadResult<T>.Missing;
            if (info.Length > MaxFileBytes) return new(null, LoadStatus.Unreadable, $"file of {info.Length} bytes is too large");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, LoadStatus.Inaccessible, e.Message);
        }

        var result = Parse<T>(bytes);
        if (result.Status == LoadStatus.Loaded) _onDisk[key] = bytes;
        return result;
    }

    /// <summary>Reads a record from file contents: strictly when it fits, field by field when it nearly does.</summary>
    public LoadResult<T> Parse<T>(ReadOnlySpan<byte> bytes) where T : class
    {
        if (bytes.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
        if (bytes.IsEmpty) return new(null, LoadStatus.Unreadable, "file is empty");

        var typeInfo = (JsonTypeInfo<T>)_compact.GetTypeInfo(typeof(T));
        try
        {
            var value = JsonSerializer.Deserialize(bytes, typeInfo);
            return value == null ? new(null, LoadStatus.Unreadable, "file holds null") : new(value, LoadStatus.Loaded);
        }
        catch (JsonException strictError)
        {
            JsonDocument document;
            try
            {
                document = JsonDocument.Parse(bytes.ToArray(), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            }
            catch (JsonException notJson)
            {
                return new(null, LoadStatus.Unreadable, $"not JSON: {notJson.Message}");
            }

            using (document)
            {
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                    return new(null, LoadStatus.Unreadable, $"holds a {document.RootElement.ValueKind}, not a record");
                var dropped = new List<string>();
                var salvaged = TolerantJsonReader.Read<T>(document.RootElement, _compact, dropped);
                if (salvaged == null) return new(null, LoadStatus.Unreadable, strictError.Message);
                return new(salvaged, LoadStatus.Salvaged, "dropped " + (dropped.Count == 0 ? "nothing" : string.Join(", ", dropped)));
            }
        }
    }

    static string Key(string path) => Path.GetFullPath(path);

    static JsonSerializerOptions MakeOptions(IJsonTypeInfoResolver resolver, bool indented)
    {
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            IncludeFields = true,
            WriteIndented = indented,
            // The files are read by the game only, never placed in a web page: keep Base64's '+' and every
            // language's letters as they are instead of \u escapes.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
        };
        options.MakeReadOnly();
        return options;
    }
}
