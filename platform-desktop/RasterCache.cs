using System.Security.Cryptography;
using Platform.Services;

namespace Platform.Desktop;

/// <summary>
/// Rasterised drawings kept on disk between runs, keyed by the SVG's content and the pixel size, so a
/// second start uploads pixels instead of drawing every SVG again. A changed drawing gets a new key; a
/// damaged or missing entry is simply drawn again.
/// </summary>
public sealed class RasterCache(string? folder, ILog log)
{
    readonly Dictionary<string, string> _hashes = [];
    bool _warned;

    public int Hits { get; private set; }
    public int Misses { get; private set; }

    /// <summary>"textures" in the user's cache folder for the game (<see cref="UserFolders.Cache()"/>).</summary>
    public static string DefaultFolder() => Path.Combine(UserFolders.Cache(), "textures");

    public byte[]? Rasterize(string svgFile, int width, int height)
    {
        var entry = folder is null ? null : EntryPath(svgFile, width, height);
        if (entry is not null && TryRead(entry, width * height * 4) is { } cached)
        {
            Hits++;
            return cached;
        }
        Misses++;
        var pixels = SvgRasterizer.Rasterize(svgFile, width, height);
        if (pixels is not null && entry is not null) TryWrite(entry, pixels);
        return pixels;
    }

    string? EntryPath(string svgFile, int width, int height)
    {
        if (!_hashes.TryGetValue(svgFile, out var hash))
        {
            try { hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(svgFile)))[..24].ToLowerInvariant(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
            _hashes[svgFile] = hash;
        }
        return Path.Combine(folder!, $"{hash}_{width}x{height}.rgba");
    }

    static byte[]? TryRead(string file, int expectedLength)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            return bytes.Length == expectedLength ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    void TryWrite(string file, byte[] pixels)
    {
        try
        {
            Directory.CreateDirectory(folder!);
            var tmp = file + "." + Environment.ProcessId + ".tmp";
            File.WriteAllBytes(tmp, pixels);
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            log.Warn($"cannot keep drawings in {folder}: {e.Message}");
        }
    }
}
