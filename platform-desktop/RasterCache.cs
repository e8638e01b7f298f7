using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;
using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Rasterised drawings kept on disk between runs, keyed by the SVG's content and the pixel size, so a
/// second start uploads pixels instead of drawing every SVG again. A changed drawing gets a new key; a
/// damaged or missing entry is simply drawn again. Safe to use from several threads at once. The folder
/// keeps itself under <see cref="CapBytes"/>: <see cref="Trim"/> deletes the entries used longest ago.
/// </summary>
public sealed class RasterCache(string? folder, ILog log)
{
    /// <summary>The most the folder holds after a trim.</summary>
    public const long DefaultCapBytes = 64L * 1024 * 1024;

    /// <summary>An entry read again after this long is marked as used, so trimming keeps what is still drawn.</summary>
    static readonly TimeSpan TouchAfter = TimeSpan.FromHours(1);

    readonly ConcurrentDictionary<string, string> _hashes = [];
    int _warned, _hits, _misses;

    public string? Folder => folder;
    public long CapBytes { get; init; } = DefaultCapBytes;
    public int Hits => _hits;
    public int Misses => _misses;

    /// <summary>"textures" in the user's cache folder for the game (<see cref="UserFolders.Cache()"/>).</summary>
    public static string DefaultFolder() => Path.Combine(UserFolders.Cache(), "textures");

    /// <summary>Whether the folder holds no drawings yet: a first start, which will rasterise every drawing it shows.</summary>
    public bool IsEmpty()
    {
        try { return folder is null || !Directory.Exists(folder) || !Directory.EnumerateFiles(folder, "*.rgba").Any(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
    }

    /// <summary>The drawing's pixels at this size, read back from the folder or drawn (and kept); null when it cannot be drawn.</summary>
    public PixelBuffer? Rasterize(string svgFile, int width, int height)
    {
        var entry = folder is null ? null : EntryPath(svgFile, $"{width}x{height}.rgba");
        if (entry is not null && ReadPixels(entry, width * height * 4) is { } cached)
        {
            Interlocked.Increment(ref _hits);
            return cached;
        }
        Interlocked.Increment(ref _misses);
        var pixels = SvgRasterizer.Rasterize(svgFile, width, height);
        if (pixels is not null && entry is not null) Write(entry, pixels.Span);
        return pixels;
    }

    /// <summary>The entry for something made from <paramref name="sourceFile"/> (its content decides the key) with the given suffix.</summary>
    public string? EntryPath(string sourceFile, string suffix)
    {
        if (folder is null) return null;
        if (!_hashes.TryGetValue(sourceFile, out var hash))
        {
            try { hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(sourceFile)))[..24].ToLowerInvariant(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
            _hashes[sourceFile] = hash;
        }
        return Path.Combine(folder, $"{hash}_{suffix}");
    }

    /// <summary>The entry's bytes, read straight into the array returned; null when it is missing or not <paramref name="expectedLength"/> long (0: any length).</summary>
    public static byte[]? Read(string file, int expectedLength = 0)
    {
        try
        {
            using var handle = Open(file, expectedLength, out var length);
            if (handle is null) return null;
            var bytes = GC.AllocateUninitializedArray<byte>(length);
            return ReadAll(handle, bytes, file) ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>A drawing's pixels read straight into a buffer of their own; null when the entry is missing or not <paramref name="length"/> long.</summary>
    static PixelBuffer? ReadPixels(string file, int length)
    {
        PixelBuffer? pixels = null;
        try
        {
            using var handle = Open(file, length, out _);
            if (handle is null) return null;
            pixels = new PixelBuffer(length);
            if (ReadAll(handle, pixels.Span, file)) return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        pixels?.Dispose();
        return null;
    }

    /// <summary>The entry opened for reading, if it is <paramref name="expectedLength"/> long (0: any length up to 2 GB).</summary>
    static SafeFileHandle? Open(string file, int expectedLength, out int length)
    {
        var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        var size = RandomAccess.GetLength(handle);
        length = (int)Math.Min(size, int.MaxValue);
        if (expectedLength > 0 ? size == expectedLength : size is > 0 and <= int.MaxValue) return handle;
        handle.Dispose();
        return null;
    }

    static bool ReadAll(SafeFileHandle handle, Span<byte> into, string file)
    {
        var read = 0;
        while (read < into.Length)
        {
            var n = RandomAccess.Read(handle, into[read..], read);
            if (n <= 0) return false;
            read += n;
        }
        MarkUsed(file);
        return true;
    }

    static void MarkUsed(string file)
    {
        try
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > TouchAfter) File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Writes an entry whole (a temporary file moved into place), warning once if the folder cannot be written.</summary>
    public void Write(string file, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(folder!);
            var tmp = file + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None)) stream.Write(bytes);
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _warned, 1) == 1) return;
            log.Warn($"cannot keep drawings in {folder}: {e.Message}");
        }
    }

    /// <summary>
    /// Deletes the entries used longest ago until the folder holds at most <see cref="CapBytes"/>; quietly, since a
    /// trimmed entry is only drawn again when it is next needed. Leftover temporary files go too.
    /// </summary>
    public void Trim()
    {
        if (folder is null || !Directory.Exists(folder)) return;
        try
        {
            var files = new DirectoryInfo(folder).GetFiles();
            var total = files.Sum(f => f.Length);
            foreach (var file in files.OrderBy(f => f.LastWriteTimeUtc))
            {
                var stale = file.Name.EndsWith(".tmp", StringComparison.Ordinal) && DateTime.UtcNow - file.LastWriteTimeUtc > TimeSpan.FromMinutes(10);
                if (total <= CapBytes && !stale) continue;
                try
                {
                    var length = file.Length; // read first: a deleted file has no length
                    file.Delete();
                    total -= length;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
