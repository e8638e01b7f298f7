using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Platform.Rendering;

/// <summary>
/// An orthographic camera looking at its object's position. Screen points are window pixels with the
/// origin at the bottom-left; viewport points run 0..1 across the window.
/// </summary>
public sealed class Camera2D : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 9f;

    public Color BackgroundColor { get; set; } = Color.FromBytes(0x8f, 0xd3, 0xff);

    /// <summary>Cameras draw lowest depth first; the lowest enabled one is the main camera.</summary>
    public int Depth { get; set; }

    public float Aspect => Runtime.Screen.Aspect;
    public float PixelsPerUnit => Runtime.Screen.Height / (2f * Math.Max(OrthographicSize, 1e-4f));
    public float WorldHeight => OrthographicSize * 2f;
    public float WorldWidth => WorldHeight * Aspect;

    public Matrix3x2 WorldToScreen
    {
        get
        {
            var p = Transform.Position;
            var ppu = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(ppu)
                 * Matrix3x2.CreateTranslation(Runtime.Screen.Width * 0.5f, Runtime.Screen.Height * 0.5f);
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreen);

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        Matrix3x2.Invert(WorldToScreen, out var inv);
        var w = Vector2.Transform(screen, inv);
        return new Vector3(w, 0f);
    }

    public Vector3 ViewportToWorldPoint(Vector2 viewport) =>
        ScreenToWorldPoint(new Vector2(viewport.X * Runtime.Screen.Width, viewport.Y * Runtime.Screen.Height));

    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector2(s.X / Runtime.Screen.Width, s.Y / Runtime.Screen.Height);
    }

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect WorldView
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - WorldWidth / 2f, p.Y - OrthographicSize, WorldWidth, WorldHeight);
        }
    }

    /// <summary>The enabled camera with the lowest depth in the loaded scenes, or null.</summary>
    public static Camera2D? Main(Runtime runtime) => RenderList.FindCamera(runtime);
}
