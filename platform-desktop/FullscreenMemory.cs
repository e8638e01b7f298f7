using System.Text.Json;
using Numbo.Platform.Core;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Whether the game was fullscreen when the player last toggled it, kept in "window.json" in the save folder so
/// the next start opens the same way. Written whole to a temporary file and moved over the old one; a file that
/// cannot be read means windowed.
/// </summary>
sealed class FullscreenMemory(string folder, ILog log)
{
    public const string FileName = "window.json";

    string File => Path.Combine(folder, FileName);

    public bool Read()
    {
        try
        {
            var info = new FileInfo(File);
            // A small plain file only, as every save is read.
            if (!info.Exists || info.Length > 1024 || info.Attributes.HasFlag(FileAttributes.ReparsePoint)) return false;
            using var doc = JsonDocument.Parse(System.IO.File.ReadAllText(File));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("fullscreen", out var value) && value.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return false;
        }
    }

    public void Write(bool fullscreen)
    {
        var temp = File + ".tmp";
        try
        {
            System.IO.File.WriteAllText(temp, fullscreen ? "{\"fullscreen\":true}" : "{\"fullscreen\":false}");
            System.IO.File.Move(temp, File, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"cannot keep the window's fullscreen choice in {File}: {e.Message}");
        }
    }
}
