using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru;

/// <summary>
/// Pins a sprite to a point of the screen (a corner, an edge), moved in by multiples of its own size and by a
/// distance in world units; it keeps its place there while the window is resized.
/// </summary>
public sealed class ZaruSRAnchorToCamera : Component
{
    public Camera2D? renderCamera;
    public Vector2 screenAnchor;
    public Vector2 sizeAnchor;
    /// <summary>Scene data: world units added after the size's share.</summary>
    public Vector2 offset;

    /// <summary>The size offset in a view nearer square than <see cref="squareAspect"/> (where a title line runs wider), when set.</summary>
    public Vector2? squareSizeAnchor;
    public float squareAspect = 1.45f;

    SpriteView? _sprite;
    Rect? _alignedIn;

    public override void Start() => Align();

    public override void LateUpdate(float dt)
    {
        if (renderCamera is not null && renderCamera.WorldView != _alignedIn) Align();
    }

    public void Align()
    {
        if (renderCamera is null) return;
        _sprite ??= Get<SpriteView>();
        var view = renderCamera.WorldView;
        _alignedIn = view;
        var p = renderCamera.ViewportToWorldPoint(screenAnchor);
        var size = _sprite?.Size ?? Vector2.Zero;
        var share = squareSizeAnchor is { } square && view.Width < view.Height * squareAspect ? square : sizeAnchor;
        var at = new Vector2(p.X, p.Y) + size * share + offset;
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
