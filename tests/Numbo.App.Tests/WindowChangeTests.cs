/*
 * Starts the real game three times on one shared save folder and judges each run by its exit code,
 * the size of its screenshot and the remembered flag. Scripted F11 presses first end windowed,
 * then fullscreen, and the last start gets no key at all. The order matters, since each run opens
 * from the window.json left by the one before.
 */
using System.Text.Json;
using SkiaSharp;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// The window made another size by the game itself, on a bare X server with no window manager (the virtual screen):
/// fullscreen and back with F11, and kept for the next start.
/// </summary>
public sealed class WindowChangeTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    string Script(params string[] lines)
    {
        // The number is the count of files already in the folder, so a script written after the
        // first gets another name.
        var file = _dir.File($"script{Directory.GetFiles(_dir.Path).Length}.input");
        File.WriteAllLines(file, lines);
        return file;
    }

    bool? Remembered(string save)
    {
        var file = Path.Combine(save, "window.json");
        // Null means nothing was kept, and both Assert.True and Assert.False fail on it, so a
        // missing file never passes as windowed.
        if (!File.Exists(file)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.GetProperty("fullscreen").GetBoolean();
    }

    [Fact]
    public void F11_four_times_ends_windowed_and_once_more_opens_the_next_start_fullscreen()
    {
        var save = _dir.File("save");
        var back = _dir.File("back.png");
        var script = Script("1 key f11", "1.5 key f11", "2 key f11", "2.5 key f11", $"3.5 shot {back}");
        // 240 frames of 0.0166667 s make 4 s, enough to reach the shot at 3.5 s.
        var (code, err) = GameWindow.Run("--data-dir", save, "--input", script, "--frames", "240", "--fixed-dt", "0.0166667");
        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.False(Remembered(save));
        Assert.Equal((1280, 720), Size(back));

        var full = _dir.File("full.png");
        (code, err) = GameWindow.Run("--data-dir", save, "--input", Script("1 key f11", $"2 shot {full}"), "--frames", "150", "--fixed-dt", "0.0166667");
        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.True(Remembered(save));
        var screen = Size(full);
        Assert.True(screen.Width > 1280 && screen.Height > 720, $"fullscreen drew {screen}");

        // The next start opens as the player left it.
        var next = _dir.File("next.png");
        (code, err) = GameWindow.Run("--data-dir", save, "--frames", "60", "--screenshot", next);
        Assert.True(code == 0, $"exit {code}: {err}");
        Assert.Equal(screen, Size(next));
    }

    static (int Width, int Height) Size(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        return (bitmap.Width, bitmap.Height);
    }
}
