using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru;

/// <summary>Pins a sprite to a point of the screen (a corner, an edge), moved in by multiples of its own size.</summary>
public sealed class ZaruSRAnchorToCamera : Component
{
    public Camera2D? renderCamera;
    public Vector2 screenAnchor;
    public Vector2 sizeAnchor;

    SpriteView? _sprite;

    public override void Start() => Align();

    public void Align()
    {
        if (renderCamera is null) return;
        _sprite ??= Get<SpriteView>();
        var p = renderCamera.ViewportToWorldPoint(screenAnchor);
        var size = _sprite?.Size ?? Vector2.Zero;
        var at = new Vector2(p.X, p.Y) + size * sizeAnchor;
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
