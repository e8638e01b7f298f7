using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Widgets;

/// <summary>
/// Pins a sprite to a point of the screen (a corner, an edge), moved in by multiples of its own size and by a
/// distance in world units; it keeps its place there while the window is resized.
/// </summary>
public sealed class AnchorSpriteToCamera : Component
{
    public Camera2D? renderCamera;
    public Vector2 screenAnchor;
    public Vector2 sizeAnchor;
    /// <summary>Scene data: world units added after the size's share.</summary>
    public Vector2 offset;
    /// <summary>Scene data: a distance in the units of <see cref="canvas"/>, so it keeps the same size on screen as the canvas's buttons.</summary>
    public Canvas? canvas;
    public Vector2 canvasOffset;

    /// <summary>The size offset in a view nearer square than <see cref="squareAspect"/> (where a title line runs wider), when set.</summary>
    public Vector2? squareSizeAnchor;
    public float squareAspect = 1.45f;

    SpriteView? _sprite;
    Rect? _alignedIn;
    (int W, int H) _alignedAt;

    public override void Start() => Align();

    public override void LateUpdate(float dt)
    {
        // The same view in a window of another size still moves a canvas distance.
        if (renderCamera is not null && (renderCamera.WorldView != _alignedIn || (Runtime.Screen.Width, Runtime.Screen.Height) != _alignedAt)) Align();
    }

    public void Align()
    {
        if (renderCamera is null) return;
        _sprite ??= Get<SpriteView>();
        var view = renderCamera.WorldView;
        _alignedIn = view;
        _alignedAt = (Runtime.Screen.Width, Runtime.Screen.Height);
        var p = renderCamera.ViewportToWorldPoint(screenAnchor);
        var size = _sprite?.Size ?? Vector2.Zero;
        var share = squareSizeAnchor is { } square && view.Width < view.Height * squareAspect ? square : sizeAnchor;
        var fromCanvas = canvas is null ? Vector2.Zero : canvasOffset * canvas.ScaleFactor / MathF.Max(renderCamera.PixelsPerUnit, 1e-4f);
        var at = new Vector2(p.X, p.Y) + size * share + offset + fromCanvas;
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
