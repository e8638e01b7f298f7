/*
 * Gives the input tests a headless window, a camera and helpers that build scene objects and play
 * a pointer over them. Positions are in world units, and Screen has the host turn them into window
 * points. Down, Move and Up send one pointer event and then step the host once, so a test can
 * check the outcome on its next line. The temporary folder handed to the host lives until Dispose.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Framework.Tests.Input;

/// <summary>A headless 1280 x 720 window whose camera shows 18 units top to bottom: 40 pixels a unit, origin in the middle.</summary>
public sealed class InputScene : IDisposable
{
    readonly TempDir _dir = new();

    public InputScene()
    {
        Host = new HeadlessHost(_dir.Path);
        Camera = new SceneObject("Camera").Add<Camera2D>();
        // Half the visible height: 2 x 9 = 18 units over 720 pixels gives the 40 pixels a unit
        // that the tests count on.
        Camera.OrthographicSize = 9f;
    }

    public HeadlessHost Host { get; }
    public Camera2D Camera { get; }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// At 100 sprite pixels a unit, 2 units make a 200 x 200 sprite with its pivot at (100, 100),
    /// the middle.
    /// </summary>
    public static Sprite Square(string name, float units) => new(name, null, new Vector2(units * 100, units * 100), new Vector2(units * 50, units * 50));

    public SceneObject SpriteObject(string name, Vector2 at, float units = 2f)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Add<SpriteView>().Sprite = Square(name, units);
        return o;
    }

    public SceneObject UiObject(string name, Vector2 size)
    {
        var canvas = new SceneObject("Canvas-" + name);
        canvas.Add<Canvas>();
        var o = new SceneObject(name, canvas);
        o.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        o.Add<UiImage>();
        return o;
    }

    public Vector2 Screen(Vector2 world) => Host.ScreenPoint(new Vector3(world, 0));

    public void Down(Vector2 world, int id = 0) { Host.PointerDown(Screen(world), id); Host.Step(); }
    public void Move(Vector2 world, int id = 0) { Host.PointerMove(Screen(world), id); Host.Step(); }
    public void Up(Vector2 world, int id = 0) { Host.PointerUp(Screen(world), id); Host.Step(); }

    /// <summary>Press at <paramref name="from"/>, move there in steps, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, int id = 0) => Host.Drag(Screen(from), Screen(to), steps, id);
}
