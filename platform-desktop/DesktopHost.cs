using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.Services;

namespace Numbo.Platform.Desktop;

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
    readonly FocusOverlay _focusOverlay = new();
    readonly Task<Raylib_cs.Image[]> _icons;

    /// <summary>
    /// Everything but the window: the game's scenes are registered on <see cref="Runtime"/> next. It needs no
    /// window, so <see cref="Open"/> makes it on another thread while the window opens. The font's glyphs are read
    /// (or rasterised) meanwhile.
    /// </summary>
    public DesktopHost(DesktopOptions options, string assetsRoot, IDataFolder dataFolder, ILog log, IAdvertProvider? adverts = null)
    {
        _options = options;
        _fullscreen = new FullscreenMemory(dataFolder.Path, log);
        var rasters = new RasterCache(options.TextureCacheFolder, log);
        var atlas = Task.Run(() => FontSet.Prepare(options.FontFile, rasters));
        // On a first start every drawing is rasterised: the SVG library gets ready while the window opens.
        if (rasters.IsEmpty()) _ = Task.Run(SvgRasterizer.WarmUp);

        // The sound device needs no window.
        _audio = new RaylibAudioDevice(log, SoundSystemView.Current, options.TraceSound);
        _textures = new TextureCache(log, rasters);
        _fonts = new FontSet(atlas, options.FontFile, log, rasters);
        _renderer = new RaylibRenderer(_textures, _fonts);
        // Decoded beside the rest; only the open window needs them.
        _icons = Task.Run(() => DesktopIcon.Load(options.IconFolder, log));
        // The cache folder keeps itself small, well out of the way of the first screens.
        _ = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(30));
            rasters.Trim();
        });

        Runtime = new Runtime(new RuntimeOptions
        {
            AssetsRoot = assetsRoot,
            Services = new PlatformServices
            {
                DataFolder = dataFolder,
                Http = new DesktopHttp(),
                Links = new DesktopLinkOpener(log),
                Adverts = adverts ?? new NoAdverts(),
                Languages = new DesktopUserLanguages(),
            },
            Log = log,
            AudioDevice = _audio,
            TextMeasurer = _fonts,
            CatchExceptions = true,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Seed = options.Seed,
        });
        Runtime.Resources.UnloadUnusedRequested += _textures.UnloadUnused;
        Runtime.Scenes.SceneLoaded += (_, _) => _sceneLoadedAt = _frame;
    }

    bool _windowOpen, _firstStepDone;

    /// <summary>
    /// Readies on other cores what every host needs and no option changes, so making one later waits for none of
    /// it: the GL entry points it looks up, the look at the machine's sound system, the console's error stream.
    /// </summary>
    public static void WarmUp()
    {
        _ = Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(Gl).TypeHandle));
        _ = Task.Run(() => SoundSystemView.Current);
        _ = Task.Run(() => Console.Error.Flush());
    }

    /// <summary>Freed C heap kept for reuse: a few frames' worth of the software renderer's vertex copies.</summary>
    const int HeapKept = 32 * 1024 * 1024;

    /// <summary>
    /// Opens a window of the size asked for on this thread while another makes the host with
    /// <paramref name="build"/> (the command line read, the game's scenes registered, the first one asked for),
    /// runs the first frame's step and reads or rasterises the drawings that frame shows: none of that needs the
    /// window, so the first picture comes as soon as the window is there. The window stays hidden until then.
    /// <paramref name="build"/> may return none (the run ends there): the window then closes without ever
    /// showing. A host made for another size gets it before the window shows. Throws
    /// <see cref="WindowUnavailableException"/> when no window can open.
    /// </summary>
    public static DesktopHost? Open(int width, int height, string title, Func<DesktopHost?> build)
    {
        NativeHeap.KeepFreedMemory(HeapKept);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until the first picture is ready, so no empty window shows while the game is made.
        Raylib.SetConfigFlags(WindowFlags | DesktopDpi.Flags | ConfigFlags.HiddenWindow);
        // Without a display the window library stops the process outright, so ask first.
        if (!HasDisplay()) throw new WindowUnavailableException(NoScreen);
        if (UnopenableDisplay() is { } display)
            throw new WindowUnavailableException($"cannot open a window: the display \"{display}\" does not answer (is DISPLAY right? on a machine without a screen, run the game with xvfb-run -a)");

        // A thread of its own: the pool's are busy with the warm-up's reading, and the build is what the window waits for.
        var building = Task.Factory.StartNew(() =>
        {
            var made = build();
            made?.PrepareFirstFrame();
            return made;
        }, TaskCreationOptions.LongRunning);
        Raylib.InitWindow(width, height, title);
        var ready = Raylib.IsWindowReady();
        if (ready) ShaderWarmUp.WhileWaiting(building);
        DesktopHost? host;
        try { host = building.GetAwaiter().GetResult(); }
        catch
        {
            if (ready) Raylib.CloseWindow();
            throw;
        }
        if (host is null)
        {
            if (ready) Raylib.CloseWindow();
            return null;
        }
        host._windowOpen = ready;
        if (!ready)
        {
            host.Dispose();
            throw new WindowUnavailableException(NoScreen);
        }
        host.WindowOpened(width, height);
        return host;
    }

    /// <summary>The first frame's step (the engine starting, the saves and texts read) and its drawings' pixels.</summary>
    void PrepareFirstFrame()
    {
        if (ScriptedInput is { } script)
            foreach (var sample in script(0)) Runtime.Pointer.Push(sample);
        Runtime.Step(_options.FixedDt ?? 1f / 60f);
        _audio.Update(_options.FixedDt ?? 1f / 60f);
        Runtime.Pointer.Clear();
        Runtime.Keys.Clear();
        _render.Build(Runtime);
        _renderer.Prepare(_render);
        _firstStepDone = true;
    }

    void WindowOpened(int width, int height)
    {
        Runtime.MakeCurrent();
        if ((width, height) != (_options.Width, _options.Height)) Raylib.SetWindowSize(_options.Width, _options.Height);
        Raylib.SetWindowMinSize(DesktopOptions.MinWidth, DesktopOptions.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Rlgl.DisableBackfaceCulling();
        _fonts.Upload();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (_fullscreen.Read()) ToggleFullscreen(remember: false);
        // The drag threshold grows with the screen's density; the window's scale says how dense it is.
        var scale = Raylib.GetWindowScaleDPI().X;
        Runtime.Screen.Dpi = scale > 0 ? 96f * scale : 0f;
    }

    (int Width, int Height)? _resize;

    public Runtime Runtime { get; }

    public RaylibRenderer Renderer => _renderer;

    /// <summary>The drawings' textures the window holds: how many, and their pixels' bytes.</summary>
    public (int Textures, long Bytes) TexturesHeld => _textures.Held;

    /// <summary>
    /// Resizable and vsynced, without multisampling: the drawings arrive already smoothed, and on the software
    /// renderer a weak computer falls back to, four samples a pixel would cost most of every frame.
    /// </summary>
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    const string NoScreen = "cannot open a window: no screen is available (on a machine without one, run the game with xvfb-run -a)";

    /// <summary>Whether a window can open at all: on Linux only with a display to open it on.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The X display that is named but does not answer, when that is the only way to a window; else none.</summary>
    static string? UnopenableDisplay()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(display) || X11Display.Answers(display) ? null : display;
    }

    /// <summary>A scripted resting mouse (replayed input), in place of the real one; none leaves the real mouse.</summary>
    public Vector2? ScriptedHover { get; set; }

    /// <summary>Scripted pointer samples to feed at given frames (replayed input).</summary>
    public Func<long, IEnumerable<PointerSample>>? ScriptedInput { get; set; }

    /// <summary>Something that lasts exactly as long as the window (the save folder's lock): let go after the last save.</summary>
    public IDisposable? HeldWhileOpen { get; init; }

    volatile bool _closeAsked, _showAsked;

    /// <summary>Ends the loop at the next frame, as the window's close button does (any thread: a signal handler).</summary>
    public void RequestClose() => _closeAsked = true;

    /// <summary>Brings the window to the front at the next frame, unminimised (any thread: another start asked).</summary>
    public void RequestShow() => _showAsked = true;

    /// <summary>Runs until the window closes, the game asks to quit, or the frame limit is reached.</summary>
    public void Run()
    {
        while (StepFrame()) { }
        Runtime.Quit();
    }

    long _frame;
    readonly FramePacer _pacer = new();
    int _rate = FramePacer.Rate; // as the window opened

    /// <summary>One frame: input, the game's step, the drawing. False once the loop should end.</summary>
    public bool StepFrame()
    {
        if (Raylib.WindowShouldClose() || Runtime.QuitRequested || _closeAsked) return false;
        KeepToTheBeat();
        if (_showAsked)
        {
            _showAsked = false;
            if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
            Raylib.SetWindowFocused();
        }
        HandleWindowKeys();
        if (_resize is { } size)
        {
            _resize = null;
            _renderer.WindowChanging();
            Raylib.SetWindowSize(size.Width, size.Height);
        }
        var minimised = Raylib.IsWindowMinimized();
        Runtime.SetPaused(minimised);
        Runtime.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        if (_firstStepDone) _firstStepDone = false; // stepped while the window opened
        else
        {
            ReadPointer(_frame);
            var dt = _options.FixedDt ?? Raylib.GetFrameTime();
            Runtime.Step(dt);
            _focusOverlay.UpdateCursor(Runtime.Focus);
            _audio.Update(dt);
            Runtime.Pointer.Clear();
            Runtime.Keys.Clear();
        }

        _frame++;
        var last = _options.Frames > 0 && _frame >= _options.Frames;
        Raylib.BeginDrawing();
        _render.Build(Runtime);
        _renderer.PixelDensity = DesktopDpi.Density();
        // The glow and the ring are worked out first: where they change, the frame is drawn afresh under them.
        _focusOverlay.Plan(_render, Runtime.Focus, Runtime.Screen.Width, Runtime.Screen.Height, Runtime.Time.RealtimeSinceStartup);
        var repaint = _focusOverlay.Repaint;
        for (var i = 0; i < repaint.Count; i++) _renderer.DrawAfresh(repaint[i]);
        _renderer.Draw(_render, Runtime.Screen.Width, Runtime.Screen.Height);
        _focusOverlay.Draw(_renderer.LastFrame == FrameDrawing.Full ? null : _renderer.Redrawn, Runtime.Screen.Height);
        if (last && _options.ScreenshotPath is { } shot) SaveScreenshot(shot);
        foreach (var asked in _shots) SaveScreenshot(asked);
        _shots.Clear();
        Raylib.EndDrawing();
        if (_frame == 1)
        {
            FirstPictureStamp.Shown();
            if (!last) AfterFirstPicture();
        }
        FreeUploadedPixels();
        FreeLeftScene();
        return !last;
    }

    /// <summary>Sets the wait at the end of this frame so that the next one begins on the beat (see <see cref="FramePacer"/>).</summary>
    void KeepToTheBeat()
    {
        var rate = _pacer.RateFor(Raylib.GetTime());
        if (rate == _rate) return;
        _rate = rate;
        Raylib.SetTargetFPS(rate);
    }

    /// <summary>Frames a new scene is drawn before what only the scenes before it drew is let go.</summary>
    const int SceneSettleFrames = 2;

    long _sceneLoadedAt = -1;

    /// <summary>
    /// Once a new scene has been drawn, frees the textures that only the scenes before it drew (a drawing shown
    /// again later is read back from the cache folder), and hands the C heap's free pages back to the system: the
    /// heap keeps what it frees (<see cref="HeapKept"/>), so a long session would otherwise hold every scene's
    /// largest textures' worth of free pages.
    /// </summary>
    void FreeLeftScene()
    {
        if (_sceneLoadedAt < 0 || _frame - _sceneLoadedAt < SceneSettleFrames) return;
        _sceneLoadedAt = -1;
        _textures.UnloadUnused();
        NativeHeap.GiveBackFree();
    }

    /// <summary>
    /// What the first picture does not wait for: the window's icon (a frame later), the outline font's field. A run
    /// that ends with its first frame (a scripted start) closes its window without them.
    /// </summary>
    void AfterFirstPicture()
    {
        DesktopIcon.Apply(_icons.Result);
        _fonts.Outline.MakeIfMissing();
    }

    /// <summary>Past this many bytes of drawings uploaded, their arrays are collected at the end of the next frame.</summary>
    const long CollectAfterBytes = 8L * 1024 * 1024;

    bool _collectAsked;

    /// <summary>
    /// Gives back the memory a big load leaves: a frame that uploaded many drawings (the first one, a new scene's)
    /// follows the reading of fonts, saves and the scene itself, megabytes of garbage only a full collection frees.
    /// Collected at the end of the frame after, so the first picture is not kept waiting.
    /// </summary>
    void FreeUploadedPixels()
    {
        if (_collectAsked)
        {
            _collectAsked = false;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        if (_textures.TakeUploadedBytes() >= CollectAfterBytes) _collectAsked = true;
    }

    void HandleWindowKeys()
    {
        if (DesktopKeys.Read(Runtime.Keys) || _toggleAsked)
        {
            _toggleAsked = false;
            ToggleFullscreen();
        }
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
        var mouse = Raylib.GetMousePosition();
        // A scripted or counted run (tests, screenshots) shows only the hover its script asks for, never wherever
        // the virtual screen happens to leave the mouse.
        var realMouse = ScriptedInput is null && _options.Frames == 0;
        Runtime.Pointer.Hover = realMouse
            ? Raylib.IsCursorOnScreen() && !Raylib.IsMouseButtonDown(MouseButton.Left) ? new Vector2(mouse.X, h - mouse.Y) : null
            : ScriptedHover;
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

    bool _toggleAsked;

    /// <summary>Toggles fullscreen at the start of the next frame, as F11 does (replayed input).</summary>
    public void RequestFullscreenToggle() => _toggleAsked = true;

    readonly FullscreenMemory _fullscreen;
    bool _isFullscreen;

    /// <summary>
    /// Fullscreen and back. Without a window manager the window's new buffer comes a moment later than its new size,
    /// so the renderer draws whole frames and reads nothing back meanwhile. The choice is kept for the next start.
    /// </summary>
    void ToggleFullscreen(bool remember = true)
    {
        _renderer.WindowChanging();
        Raylib.ToggleBorderlessWindowed();
        _isFullscreen = !_isFullscreen;
        if (remember) _fullscreen.Write(_isFullscreen);
    }

    /// <summary>Resizes the window at the start of the next frame, as a person dragging its corner would.</summary>
    public void RequestResize(int width, int height) => _resize = (width, height);

    readonly List<string> _failedShots = [];

    /// <summary>The screenshots asked for that could not be written (the run did not do all it was asked).</summary>
    public IReadOnlyList<string> FailedScreenshots => _failedShots;

    void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failedShots.Add($"{full} ({e.Message})");
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // The library says why in a line of its own; the caller says it once, in plain words.
        bool Export() => Raylib.ExportImage(image, full);
        if (!(OperatingSystem.IsLinux() ? Posix.WithoutStandardError(Export) : Export())) _failedShots.Add(full);
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _audio.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        HeldWhileOpen?.Dispose();
    }
}
