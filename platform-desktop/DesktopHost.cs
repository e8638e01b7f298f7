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
    readonly PointerContacts _contacts = new();
    readonly List<string> _shots = [];

    public DesktopHost(DesktopOptions options, string assetsRoot, IDataFolder dataFolder, ILog log, IAdvertProvider? adverts = null)
    {
        _options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        // Without a display the window library stops the process outright, so ask first.
        if (!HasDisplay()) throw new WindowUnavailableException(NoScreen);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException(NoScreen);
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Rlgl.DisableBackfaceCulling();

        _audio = new RaylibAudioDevice(log);
        _textures = new TextureCache(log, new RasterCache(options.TextureCacheFolder, log));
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
        // The drag threshold grows with the screen's density; the window's scale says how dense it is.
        var scale = Raylib.GetWindowScaleDPI().X;
        Runtime.Screen.Dpi = scale > 0 ? 96f * scale : 0f;
    }

    (int Width, int Height)? _resize;

    public Runtime Runtime { get; }

    const string NoScreen = "cannot open a window: no screen is available (on a machine without one, run the game with xvfb-run -a)";

    static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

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
            if (_resize is { } size)
            {
                _resize = null;
                Raylib.SetWindowSize(size.Width, size.Height);
            }
            var minimised = Raylib.IsWindowMinimized();
            Runtime.SetPaused(minimised);
            Runtime.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            ReadPointer(frame);
            var dt = _options.FixedDt ?? Raylib.GetFrameTime();
            Runtime.Step(dt);
            _audio.Update(dt);
            Runtime.Pointer.Clear();
            Runtime.Keys.Clear();

            frame++;
            var last = _options.Frames > 0 && frame >= _options.Frames;
            Raylib.BeginDrawing();
            _render.Build(Runtime);
            _renderer.Draw(_render, Runtime.Screen.Width, Runtime.Screen.Height);
            if (last && _options.ScreenshotPath is { } shot) SaveScreenshot(shot);
            foreach (var asked in _shots) SaveScreenshot(asked);
            _shots.Clear();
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
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) Runtime.Keys.Press(Key.Back);
    }

    /// <summary>
    /// The left mouse button is pointer 0 (right and middle are ignored). Touches the system reports beyond the
    /// first keep their ids; the first touch is also the mouse, so touch 0 is left to it.
    /// </summary>
    void ReadPointer(long frame)
    {
        if (ScriptedInput is { } script)
            foreach (var sample in script(frame)) Runtime.Pointer.Push(sample);

        var h = Raylib.GetScreenHeight();
        _contacts.Begin();
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            var m = Raylib.GetMousePosition();
            _contacts.Report(0, new Vector2(m.X, h - m.Y), Runtime.Pointer);
        }
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            if (id <= 0) continue;
            var t = Raylib.GetTouchPosition(i);
            _contacts.Report(id, new Vector2(t.X, h - t.Y), Runtime.Pointer);
        }
        _contacts.End(Runtime.Pointer);

        // A click quicker than one frame is down and up again by the time the button is read: still a tap.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            var m = Raylib.GetMousePosition();
            var p = new Vector2(m.X, h - m.Y);
            Runtime.Pointer.Push(0, PointerPhase.Down, p);
            Runtime.Pointer.Push(0, PointerPhase.Up, p);
        }
    }

    /// <summary>A PNG of this frame once it is drawn (scripted runs take one at each stop).</summary>
    public void RequestScreenshot(string path) => _shots.Add(path);

    /// <summary>Resizes the window at the start of the next frame, as a person dragging its corner would.</summary>
    public void RequestResize(int width, int height) => _resize = (width, height);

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
