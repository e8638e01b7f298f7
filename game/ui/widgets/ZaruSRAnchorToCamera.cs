using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru;

/// <summary>
/// Pins a sprite to a point of the screen (a corner, an edge), moved in by multiples of its own size, and keeps it
/// there when the view changes (the window resized).
/// </summary>
public sealed class ZaruSRAnchorToCamera : Component
{
    public Camera2D? renderCamera;
    public Vector2 screenAnchor;
    public Vector2 sizeAnchor;

    /// <summary>The size offset in a view nearer square than <see cref="squareAspect"/> (where a title line runs wider), when set.</summary>
    public Vector2? squareSizeAnchor;
    public float squareAspect = 1.45f;

    SpriteView? _sprite;
    Rect _alignedTo;

    public override void Start() => Align();

    public override void LateUpdate(float dt)
    {
        if (renderCamera is not null && renderCamera.WorldView != _alignedTo) Align();
    }

    public void Align()
    {
        if (renderCamera is null) return;
        _alignedTo = renderCamera.WorldView;
        _sprite ??= Get<SpriteView>();
        var p = renderCamera.ViewportToWorldPoint(screenAnchor);
        var size = _sprite?.Size ?? Vector2.Zero;
        var view = _alignedTo;
        var offset = squareSizeAnchor is { } square && view.Width < view.Height * squareAspect ? square : sizeAnchor;
        var at = new Vector2(p.X, p.Y) + size * offset;
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
