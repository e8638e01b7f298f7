using System.Numerics;
using Platform.Audio;
using Platform.Input;
using Platform.Rendering;
using Platform.Services;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The game in a window: a resizable 60 Hz loop that feeds the mouse to the pointer queue, steps the
/// runtime, and draws its render list. F11 or Alt+Enter toggles fullscreen; minimising pauses;
/// closing runs the save path before the window goes away.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    readonly DesktopOptions _options;
    readonly RaylibAudioDevice _audio;
    readonly TextureCache _textures;
    readonly FontSet _fonts;
    readonly RaylibRenderer _renderer;
    readonly RenderList _render = new();
    bool _mouseDown;

    public DesktopHost(DesktopOptions options, string assetsRoot, IDataFolder dataFolder, ILog log, IAdvertProvider? adverts = null)
    {
        _options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Rlgl.DisableBackfaceCulling();

        _audio = new RaylibAudioDevice(log);
        _textures = new TextureCache(log);
        _fonts = new FontSet(options.FontFile, log);
        _renderer = new RaylibRenderer(_textures, _fonts);

        Runtime = new Runtime(new RuntimeOptions
        {
            AssetsRoot = assetsRoot,
            Services = new PlatformServices
            {
                DataFolder = dataFolder,
                Http = new DesktopHttp(),
                Links = new DesktopLinkOpener(log),
                Adverts = adverts ?? new NoAdverts(),
            },
            Log = log,
            AudioDevice = _audio,
            TextMeasurer = _fonts,
            CatchExceptions = true,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        });
        Runtime.Resources.UnloadUnusedRequested += _textures.UnloadUnused;
    }

    public Runtime Runtime { get; }

    /// <summary>Scripted pointer samples to feed at given frames (replayed input).</summary>
    public Func<long, IEnumerable<PointerSample>>? ScriptedInput { get; set; }

    /// <summary>Runs until the window closes, the game asks to quit, or the frame limit is reached.</summary>
    public void Run()
    {
        long frame = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose() || Runtime.QuitRequested) break;
            HandleWindowKeys();
            var minimised = Raylib.IsWindowMinimized();
            Runtime.SetPaused(minimised);
            Runtime.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            ReadPointer(frame);
            var dt = _options.FixedDt ?? Raylib.GetFrameTime();
            Runtime.Step(dt);
            _audio.Update(dt);
            Runtime.Pointer.Clear();

            frame++;
            var last = _options.Frames > 0 && frame >= _options.Frames;
            Raylib.BeginDrawing();
            _render.Build(Runtime);
            _renderer.Draw(_render, Runtime.Screen.Width, Runtime.Screen.Height);
            if (last && _options.ScreenshotPath is { } shot) SaveScreenshot(shot);
            Raylib.EndDrawing();
            if (last) break;
        }
        Runtime.Quit();
    }

    void HandleWindowKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
    }

    void ReadPointer(long frame)
    {
        if (ScriptedInput is { } script)
            foreach (var sample in script(frame)) Runtime.Pointer.Push(sample);

        var h = Raylib.GetScreenHeight();
        var m = Raylib.GetMousePosition();
        var p = new Vector2(m.X, h - m.Y);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_mouseDown) Runtime.Pointer.Push(0, PointerPhase.Down, p);
        else if (down) Runtime.Pointer.Push(0, PointerPhase.Move, p);
        else if (_mouseDown) Runtime.Pointer.Push(0, PointerPhase.Up, p);
        _mouseDown = down;
    }

    void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, full)) Runtime.Log.Error($"cannot write the screenshot {full}");
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
        _audio.Dispose();
        Raylib.CloseWindow();
    }
}
