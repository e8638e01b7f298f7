using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Input;

namespace Numbo.Game.State.Serialization;

/// <summary>
/// Records as compact UTF-8 JSON files, keys in the order the record declares its fields. Writes are atomic
/// (see <see cref="AtomicFile"/>) and skipped when the file already holds exactly the same text; a failed write
/// is logged and tried again on the next save, and the record stays in memory meanwhile. A record that cannot be
/// written as it is (a number JSON has no form for) is mended once, with a warning, and written; the file is never
/// written in part.
/// </summary>
public sealed class JsonDataSerializer : IDataSerializer
{
    /// <summary>A save file is a few kilobytes; anything this large was not written by the game.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    static readonly JsonDocumentOptions DocumentOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    readonly JsonSerializerOptions _compact;
    readonly JsonSerializerOptions _pretty;
    readonly ISaveLog _log;
    readonly Dictionary<string, ReadOnlyMemory<byte>> _onDisk = [];
    readonly HashSet<string> _failingPaths = [];
    readonly HashSet<string> _backupKept = [];
    readonly HashSet<string> _mendedPaths = [];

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
        if (SerializeOrMend(data, path, key, isPrettyPrint) is not { } bytes) return false;
        if (_onDisk.TryGetValue(key, out var known) && known.Span.SequenceEqual(bytes) && File.Exists(path)) return true;

        try
        {
            AtomicFile.Write(path, bytes, rotateBackup: !_backupKept.Contains(key));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveFailed(path, key, e.Message);
            return false;
        }

        _onDisk[key] = bytes;
        WriteCount++;
        if (_failingPaths.Remove(key)) _log.Info($"saved {path} again");
        return true;
    }

    /// <summary>
    /// The record's text. A record JSON cannot hold as it is has its unwritable numbers set to 0 (said once per file)
    /// and is tried again; none, with a warning, when even that fails, and then nothing is written.
    /// </summary>
    byte[]? SerializeOrMend<T>(T data, string path, string key, bool isPrettyPrint) where T : class
    {
        try
        {
            return Serialize(data, isPrettyPrint);
        }
        catch (Exception first) when (IsSerializerFailure(first))
        {
            var mended = UnwritableNumbers.Mend(data, _compact.GetTypeInfo(typeof(T)));
            if (_mendedPaths.Add(key))
                _log.Warn($"{path} could not be written as it was ({first.Message}); " +
                    (mended.Count == 0 ? "nothing could be mended" : $"set to 0: {string.Join(", ", mended)}"));
            try
            {
                return Serialize(data, isPrettyPrint);
            }
            catch (Exception second) when (IsSerializerFailure(second))
            {
                SaveFailed(path, key, second.Message);
                return null;
            }
        }
    }

    void SaveFailed(string path, string key, string why)
    {
        _onDisk.Remove(key);
        // One warning per failing file, not one per save: a read-only folder would otherwise flood the log.
        if (_failingPaths.Add(key)) _log.Warn($"could not save {path}, keeping it in memory and trying again on the next save: {why}");
    }

    static bool IsSerializerFailure(Exception e) => e is ArgumentException or NotSupportedException or InvalidOperationException or JsonException;

    /// <summary>
    /// Reads the file and says how it went; never throws for what a file holds. Only a plain file is opened, and
    /// never more than <see cref="MaxFileBytes"/> of it is read, whatever size it claims.
    /// </summary>
    /// <param name="backupPath">An older copy of the file, read only when the file is damaged, to fill what it lacks.</param>
    public LoadResult<T> TryLoad<T>(string path, string? backupPath = null) where T : class
    {
        var key = Key(path);
        _onDisk.Remove(key);
        switch (SaveFileProbe.Of(path))
        {
            case SaveFileKind.Missing: return LoadResult<T>.Missing;
            case SaveFileKind.Folder: return new(null, LoadStatus.NotAFile, "it is a folder");
            case SaveFileKind.NotAFile: return new(null, LoadStatus.NotAFile, "it is not a plain file (a named pipe, a device, or a link to a folder or to nothing)");
        }

        ReadOnlyMemory<byte> bytes;
        try
        {
            // Where the kind of file cannot be asked, an empty size is taken as it is: pipes and devices claim it.
            if (new FileInfo(path).Length == 0) return new(null, LoadStatus.Unreadable, "file is empty");
            if (PlainFile.ReadCapped(path, MaxFileBytes) is not { } read) return new(null, LoadStatus.Unreadable, $"file is larger than {MaxFileBytes} bytes");
            bytes = read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, LoadStatus.Inaccessible, e.Message);
        }

        var result = Parse<T>(bytes.Span, backupPath == null ? null : () => ReadBackupDocument(backupPath));
        if (result.Status == LoadStatus.Loaded) _onDisk[key] = bytes;
        return result;
    }

    /// <summary>
    /// From now on in this run, writes of the file leave its backup as it is: a record that came from defaults, a
    /// salvage or the backup itself must not push the last good copy out.
    /// </summary>
    public void LeaveBackupAlone(string path) => _backupKept.Add(Key(path));

    /// <summary>
    /// Reads a record from file contents: strictly when it fits, value by value when it nearly does. What cannot be
    /// read is taken from <paramref name="backup"/> (the record's older copy) when it holds a value at that place.
    /// </summary>
    public LoadResult<T> Parse<T>(ReadOnlySpan<byte> bytes, Func<JsonElement?>? backup = null) where T : class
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
            return Salvage(bytes.ToArray(), typeInfo, strictError, backup);
        }
    }

    LoadResult<T> Salvage<T>(byte[] bytes, JsonTypeInfo<T> typeInfo, JsonException strictError, Func<JsonElement?>? backup) where T : class
    {
        var lenientDropped = new List<string>();
        string? cutField = null;
        JsonDocument parsed;
        try
        {
            parsed = JsonDocument.Parse(bytes, DocumentOptions);
        }
        catch (JsonException notJson)
        {
            // Not valid JSON at all: read it leniently, skipping the spot that breaks it.
            if (LenientJson.Read(bytes) is not { } lenient) return new(null, LoadStatus.Unreadable, $"not JSON: {notJson.Message}");
            lenientDropped.AddRange(lenient.Dropped);
            cutField = lenient.CutField;
            parsed = JsonDocument.Parse(lenient.Json, DocumentOptions);
        }

        using var document = parsed;
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return new(null, LoadStatus.Unreadable, $"holds a {root.ValueKind}, not a record");
        var dropped = new List<string>();
        var salvaged = TolerantJsonReader.Read<T>(root, _compact, dropped);
        if (salvaged == null) return new(null, LoadStatus.Unreadable, strictError.Message);

        var unread = new List<string>();
        var fields = 0;
        foreach (var property in typeInfo.Properties)
        {
            if (property.IsExtensionData) continue;
            fields++;
            if (!root.TryGetProperty(property.Name, out _) || property.Name == cutField || dropped.Contains(property.Name)) unread.Add(property.Name);
        }
        var allDropped = lenientDropped.Concat(dropped).ToList();
        if (unread.Count == fields) return new(null, LoadStatus.Unreadable, "nothing of the record could be read: " + string.Join(", ", allDropped));
        var problem = "dropped " + (allDropped.Count == 0 ? "nothing" : string.Join(", ", allDropped));

        var places = dropped.Concat(unread).Concat(PlacesInRecord(lenientDropped));
        if (backup?.Invoke() is not { } older || JsonNode.Parse(root.GetRawText()) is not JsonObject patched) return new(salvaged, LoadStatus.Salvaged, problem, unread);
        var restored = BackupPatch.Apply(patched, older, places);
        if (restored.Count == 0) return new(salvaged, LoadStatus.Salvaged, problem, unread);

        using var patchedDocument = JsonDocument.Parse(patched.ToJsonString(_compact));
        var stillDropped = new List<string>();
        var mended = TolerantJsonReader.Read<T>(patchedDocument.RootElement, _compact, stillDropped) ?? salvaged;
        return new(mended, LoadStatus.Salvaged, problem, unread, restored);
    }

    /// <summary>
    /// Where the values the lenient reading dropped are in the record it wrote: "menu.curIdx" of "menu.curIdx ('NaN'
    /// is not a value JSON allows)". A list entry it dropped is gone from the list, so the entries after it moved up
    /// one; the dropped entries themselves have no place left.
    /// </summary>
    static IEnumerable<string> PlacesInRecord(List<string> lenientDropped)
    {
        var places = lenientDropped.Select(d => d.IndexOf(" (", StringComparison.Ordinal) is var why and >= 0 ? d[..why] : d).ToList();
        // The dropped entries of each list, by the list's place: "ch[3].parts" -> [0, 2].
        var gone = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        foreach (var place in places)
            if (place.EndsWith(']') && place.LastIndexOf('[') is var open and > 0
                && int.TryParse(place.AsSpan(open + 1, place.Length - open - 2), out var index))
                (gone.TryGetValue(place[..open], out var list) ? list : gone[place[..open]] = []).Add(index);
        foreach (var list in gone.Values) list.Sort();

        foreach (var place in places)
        {
            if (place.EndsWith(']')) continue;
            var moved = place;
            for (var open = place.LastIndexOf('['); open > 0; open = place.LastIndexOf('[', open - 1))
            {
                var close = place.IndexOf(']', open);
                if (close < 0 || !int.TryParse(place.AsSpan(open + 1, close - open - 1), out var index)) break;
                if (!gone.TryGetValue(place[..open], out var dropped)) continue;
                var found = dropped.BinarySearch(index);
                var before = found >= 0 ? found : ~found;
                if (before > 0) moved = moved[..open] + $"[{index - before}]" + moved[(close + 1)..];
            }
            yield return moved;
        }
    }

    static JsonDocument? ParseDocument(byte[] bytes)
    {
        try { return JsonDocument.Parse(bytes, DocumentOptions); }
        catch (JsonException) { return null; }
    }

    /// <summary>
    /// The top-level value of an older copy of a save file, to fill what a damaged one lacks; none when the copy is
    /// missing, not a plain file, too large, or holds nothing that reads as an object.
    /// </summary>
    public JsonElement? ReadBackupDocument(string path)
    {
        if (SaveFileProbe.Of(path) != SaveFileKind.Regular) return null;
        byte[]? bytes;
        try { bytes = PlainFile.ReadCapped(path, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (bytes == null) return null;
        var span = bytes.AsSpan();
        if (span.StartsWith(Utf8Bom)) bytes = span[Utf8Bom.Length..].ToArray();
        var document = ParseDocument(bytes) ?? (LenientJson.Read(bytes) is { } lenient ? ParseDocument(lenient.Json) : null);
        if (document == null) return null;
        using (document)
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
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
