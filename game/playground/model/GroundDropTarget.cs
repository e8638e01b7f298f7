using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Model;

/// <summary>
/// The ground as a drop target. Something let go above the ground band falls into it at a random depth; let go
/// on it, it hops where it is; pushed off the screen, it lands back inside the screen.
/// </summary>
public class GroundDropTarget : Component, IPlayObject, IPlayableDragEndHandler
{
    /// <summary>How far into the band a falling object lands, below its top edge, at least and at most.</summary>
    public const float MinDepth = 0.1f, MaxDepth = 1f;

    /// <summary>The height a dropped object's box is enlarged by before it is tested against the screen.</summary>
    public const float Margin = 1.5f;

    public const float HopHeight = 0.05f;

    PlaygroundController? _gc;
    SpriteView? _renderer;

    /// <summary>Where falling things land across the band; tests give a seeded one.</summary>
    public Random Random { get; set; } = MathExtensions.GetRandom();

    public string ObjectId => SceneObject.Name;
    public Vector2 Pos => new(Transform.Position.X, Transform.Position.Y);
    public Rect Band => _renderer?.WorldBounds ?? default;

    public void InitObject(PlaygroundController gc)
    {
        _gc = gc;
        _renderer = Get<SpriteView>();
    }

    public bool HandleDragEnd(ICanDrag dragObject)
    {
        if (dragObject.DragGameObject.Get<IHasGravity>() is not { } gravity) return false;
        var top = Band.YMax;
        var b = gravity.DragBounds;
        var e = new Rect(b.X, b.Y - Margin / 2f, b.Width, b.Height + Margin);
        var view = _gc?.renderCamera?.WorldView ?? e;
        var xStatus = e.X < view.X ? -1 : e.XMax > view.XMax ? 1 : 0;
        var yStatus = e.Y < view.Y ? -1 : e.YMax > view.YMax ? 1 : 0;

        if (b.Center.Y <= top && xStatus == 0 && yStatus == 0)
        {
            gravity.Bounce(HopHeight, null);
            _gc?.SortLayerables();
            return true;
        }

        var p = dragObject.DragGameObject.Transform.Position;
        var x = xStatus switch
        {
            < 0 => view.X + e.Width / 2f,
            > 0 => view.XMax - e.Width / 2f,
            _ => p.X,
        };
        var y = yStatus < 0 ? view.Y + e.Height / 2f : top - (MinDepth + (float)Random.NextDouble() * (MaxDepth - MinDepth));
        gravity.Fall(new Vector2(x, y), () => _gc?.SortLayerables());
        _gc?.SortLayerables();
        return true;
    }
}
