using Numbo.Platform.Audio;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.Resources;

/// <summary>
/// Loads sprites, sounds and texts by resource path (relative to Resources/, without extension, joined
/// with "/"), caches them by path, and says once when something is missing.
/// </summary>
public sealed class ResourceStore(string assetsRoot, ILog log, IAudioDevice audio)
{
    static readonly string[] TextExtensions = [".json", ".txt"];
    static readonly string[] AudioExtensions = [".wav", ".ogg"];

    readonly Dictionary<(Type, string), object?> _cache = [];
    readonly HashSet<string> _reportedMissing = [];

    public string ResourcesFolder { get; } = System.IO.Path.Combine(System.IO.Path.GetFullPath(assetsRoot), "Resources");
    public IAudioDevice Audio { get; } = audio;

    /// <summary>Raised by <see cref="UnloadUnused"/> so the backend can free textures nothing draws any more.</summary>
    public event Action? UnloadUnusedRequested;

    public T? Load<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        if (_cache.TryGetValue(key, out var cached)) return (T?)cached;
        var loaded = IsSafePath(path) ? LoadUncached<T>(path) : null;
        if (loaded is null && _reportedMissing.Add(typeof(T).Name + ":" + path))
            log.Warn($"Can't load Resources from path = {path}");
        _cache[key] = loaded;
        return loaded;
    }

    public bool Exists<T>(string path) where T : class => IsSafePath(path) && FindFile(path, ExtensionsFor(typeof(T))) is not null;

    /// <summary>Every resource path of this kind under a folder ("audio/sfx"), sorted.</summary>
    public IReadOnlyList<string> List<T>(string folder) where T : class
    {
        if (!IsSafePath(folder)) return [];
        var dir = System.IO.Path.Combine(ResourcesFolder, folder);
        if (!Directory.Exists(dir)) return [];
        var exts = ExtensionsFor(typeof(T));
        return Directory.EnumerateFiles(dir)
            .Where(f => exts.Contains(System.IO.Path.GetExtension(f)))
            .Select(f => folder.TrimEnd('/') + "/" + System.IO.Path.GetFileNameWithoutExtension(f))
            .Distinct().Order(StringComparer.Ordinal).ToList();
    }

    public void UnloadUnused() => UnloadUnusedRequested?.Invoke();

    /// <summary>How many loaded resources of this kind the cache holds (for measuring that browsing does not pile them up).</summary>
    public int CachedCount<T>() where T : class
    {
        var n = 0;
        foreach (var (key, value) in _cache)
            if (key.Item1 == typeof(T) && value is not null) n++;
        return n;
    }

    /// <summary>Resource paths come from saved files too: nothing may climb out of Resources/.</summary>
    public static bool IsSafePath(string? path) =>
        !string.IsNullOrWhiteSpace(path) && !path.Contains('\\') && !path.Contains(':') && !path.StartsWith('/')
        && !path.Split('/').Any(p => p is ".." or ".");

    T? LoadUncached<T>(string path) where T : class
    {
        var file = FindFile(path, ExtensionsFor(typeof(T)));
        if (file is null) return null;
        object? result = typeof(T) switch
        {
            var t when t == typeof(Sprite) => Sprite.FromSvgFile(path, file),
            var t when t == typeof(AudioClip) => new AudioClip(path, file, AudioClip.ReadDuration(file)),
            var t when t == typeof(TextAsset) => ReadText(path, file),
            _ => null,
        };
        return result as T;
    }

    TextAsset? ReadText(string path, string file)
    {
        try { return new TextAsset(path, File.ReadAllText(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"cannot read {path}: {e.Message}");
            return null;
        }
    }

    static string[] ExtensionsFor(Type t) =>
        t == typeof(Sprite) ? [".svg"] : t == typeof(AudioClip) ? AudioExtensions : t == typeof(TextAsset) ? TextExtensions : [];

    string? FindFile(string path, string[] extensions)
    {
        foreach (var ext in extensions)
        {
            var f = System.IO.Path.Combine(ResourcesFolder, path + ext);
            if (File.Exists(f)) return f;
        }
        return null;
    }
}
