using System.Numerics;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.Services;
using Numbo.Platform.UI;

namespace Numbo.Platform.Headless;

/// <summary>
/// Runs the game with no window: frames are stepped by hand, pointer input is injected, and what would
/// be drawn can be read back (positions, sizes on screen, visibility, text). Callback exceptions are
/// rethrown so a failing test fails loudly.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDt = 1f / 60f;

    readonly RenderList _render = new();
    long _renderedFrame = -1;

    /// <param name="adverts">The advert network the game sees (none by default, as on the desktop).</param>
    /// <param name="review">The store's rating prompt (none by default, as on the desktop).</param>
    /// <param name="http">A real or recording GET in place of <see cref="Http"/>, the table of answers.</param>
    /// <param name="seed">Seeds every random draw, as --seed does in the window.</param>
    public HeadlessHost(string dataDir, int width = 1280, int height = 720, string? assetsRoot = null, DateTime? clockStart = null,
        IAdvertProvider? adverts = null, IReviewFlow? review = null, IHttpGet? http = null, IMemoryCounter? memory = null, int? seed = null)
    {
        Directory.CreateDirectory(dataDir);
        Log = new RecordingLog();
        Audio = new RecordingAudioDevice();
        Clock = new ManualClock(clockStart ?? new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local));
        Links = new RecordingLinkOpener();
        Http = new FakeHttp();
        Languages = new StandInUserLanguages();
        Runtime = new Runtime(new RuntimeOptions
        {
            AssetsRoot = assetsRoot ?? DefaultAssetsRoot(),
            Services = new PlatformServices
            {
                DataFolder = new DataFolder(dataDir), Clock = Clock, Links = Links, Http = http ?? Http,
                Adverts = adverts ?? new NoAdverts(), Review = review ?? new NoReviewFlow(), Memory = memory ?? new GcMemoryCounter(),
                Languages = Languages,
            },
            Log = Log,
            AudioDevice = Audio,
            ScreenWidth = width,
            ScreenHeight = height,
            Seed = seed,
        });
    }

    public Runtime Runtime { get; }
    public RecordingLog Log { get; }
    public RecordingAudioDevice Audio { get; }
    public ManualClock Clock { get; }
    public RecordingLinkOpener Links { get; }
    public FakeHttp Http { get; }

    /// <summary>The computer's languages as the game reads them at start (none until a test sets them).</summary>
    public StandInUserLanguages Languages { get; }

    public string Scene => Runtime.Scenes.ActiveScene.Name;
    public long Frame => Runtime.Time.FrameCount;

    /// <summary>The assets copied beside the test binaries.</summary>
    public static string DefaultAssetsRoot() => Path.Combine(AppContext.BaseDirectory, "assets");

    public void Step(float dt = DefaultDt)
    {
        Runtime.Step(dt);
        Audio.Update(dt);
        Runtime.Pointer.Clear();
        Runtime.Keys.Clear();
    }

    /// <summary>Presses a key for the next frame, then runs that frame.</summary>
    public void PressKey(Key key)
    {
        Runtime.Keys.Press(key);
        Step();
    }

    /// <summary>Types characters in the next frame, as the keyboard's layout sends them, then runs that frame.</summary>
    public void Type(string text)
    {
        Runtime.Keys.Type(text);
        Step();
    }

    public void Run(int frames, float dt = DefaultDt)
    {
        for (var i = 0; i < frames; i++) Step(dt);
    }

    public void RunSeconds(float seconds, float dt = DefaultDt) => Run((int)MathF.Ceiling(seconds / dt), dt);

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 1200, float dt = DefaultDt)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(dt);
        }
        return condition();
    }

    public void Resize(int width, int height) => Runtime.Screen.SetSize(width, height);

    // ---- finding what is on screen -----------------------------------------------------------------

    /// <summary>An object by path in the current scene, else among the objects that survive scene loads.</summary>
    public SceneObject? Find(string path) =>
        Runtime.Scenes.ActiveScene.Find(path) ?? Runtime.Scenes.PersistentScene.Find(path);

    public SceneObject Get(string path) => Find(path) ?? throw new InvalidOperationException(
        $"no object at \"{path}\" in scene {Scene}; roots: {string.Join(", ", Runtime.Scenes.ActiveScene.Roots.Select(r => r.Name))}");

    public RenderList Render
    {
        get
        {
            if (_renderedFrame != Frame)
            {
                Runtime.MakeCurrent();
                _render.Build(Runtime);
                _renderedFrame = Frame;
            }
            return _render;
        }
    }

    /// <summary>Whether anything of the object (or below it) is drawn this frame, at any alpha above zero.</summary>
    public bool IsVisible(string path)
    {
        var o = Find(path);
        if (o is null || !o.ActiveInHierarchy) return false;
        foreach (var item in Render.Items)
            if (item.Source == o || item.Source.IsDescendantOf(o))
                if (item.Alpha > 0 && OnScreen(item.ScreenBounds)) return true;
        return false;
    }

    bool OnScreen(Rect r) => r.Overlaps(new Rect(0, 0, Runtime.Screen.Width, Runtime.Screen.Height));

    /// <summary>The screen box (pixels, origin bottom-left) covering everything drawn for the object and below it.</summary>
    public Rect ScreenRect(string path)
    {
        var o = Get(path);
        return ScreenBounds.Of(Render, o) ?? new Rect(o.Transform.Position.X, o.Transform.Position.Y, 0, 0);
    }

    /// <summary>The text the child reads on the object (colour tags removed), or null.</summary>
    public string? Text(string path) => Find(path)?.GetInChildren<TextLabel>()?.PlainText;

    public Vector2 ScreenPoint(Vector3 world) => Render.Camera?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y);

    // ---- pointer input -----------------------------------------------------------------------------

    public void PointerDown(Vector2 screen, int id = 0) => Runtime.Pointer.Push(id, PointerPhase.Down, screen);
    public void PointerMove(Vector2 screen, int id = 0) => Runtime.Pointer.Push(id, PointerPhase.Move, screen);
    public void PointerUp(Vector2 screen, int id = 0) => Runtime.Pointer.Push(id, PointerPhase.Up, screen);

    /// <summary>The middle of what is drawn for the object at <paramref name="path"/>, in screen pixels.</summary>
    public Vector2 PointOf(string path) => ScreenRect(path).Center;

    public void PointerDown(string path, int id = 0) => PointerDown(PointOf(path), id);
    public void PointerMove(string path, int id = 0) => PointerMove(PointOf(path), id);
    public void PointerUp(string path, int id = 0) => PointerUp(PointOf(path), id);

    /// <summary>Press and release at a screen point over two frames, as a quick tap.</summary>
    public void Tap(Vector2 screen, int id = 0)
    {
        PointerDown(screen, id);
        Step();
        PointerUp(screen, id);
        Step();
    }

    /// <summary>Taps the middle of what is drawn for the object at <paramref name="path"/>.</summary>
    public void Tap(string path, int id = 0) => Tap(ScreenRect(path).Center, id);

    /// <summary>Presses the object at <paramref name="path"/>, drags it to a screen point in steps, and releases.</summary>
    public void Drag(string path, Vector2 to, int steps = 10, int id = 0) => Drag(PointOf(path), to, steps, id);

    /// <summary>Presses, moves in steps over several frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int id = 0)
    {
        PointerDown(from, id);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps), id);
            Step();
        }
        PointerUp(to, id);
        Step();
    }
}
