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
        _alignedIn = renderCamera.WorldView;
        var p = renderCamera.ViewportToWorldPoint(screenAnchor);
        var size = _sprite?.Size ?? Vector2.Zero;
        var at = new Vector2(p.X, p.Y) + size * sizeAnchor + offset;
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
