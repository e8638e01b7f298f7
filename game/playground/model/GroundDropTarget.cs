using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Model;

/// <summary>
/// The ground as a drop target. Something let go above the ground band falls into it at a random depth; let go
/// on it, it hops where it is; pushed off the screen, it lands back inside the screen. Wherever it comes down, it
/// stands in front of the fixed things that would hide most of it (a ride that would not take it, a bed, the
/// ice-cream maker), never behind one where the child could neither see it nor reach it.
/// </summary>
public class GroundDropTarget : Component, IPlayObject, IPlayableDragEndHandler, IDropPlace
{
    /// <summary>How far into the band a falling object lands, below its top edge, at least and at most.</summary>
    public const float MinDepth = 0.1f, MaxDepth = 1f;

    /// <summary>The height a dropped object's box is enlarged by before it is tested against the screen.</summary>
    public const float Margin = 1.5f;

    public const float HopHeight = 0.05f;

    /// <summary>How far in front of a fixed thing's base a dropped thing comes to stand.</summary>
    public const float FrontGap = 0.15f;

    /// <summary>The share of a dropped thing's box a fixed thing must cover to bring it forward; one peeking out beside it stays behind.</summary>
    public const float HiddenShare = 0.5f;

    PlaygroundController? _gc;
    SpriteView? _renderer;

    /// <summary>Where falling things land across the band; tests give a seeded one.</summary>
    public Random Random { get; set; } = MathExtensions.GetRandom();

    public string ObjectId => SceneObject.Name;
    public Vector2 Pos => new(Transform.Position.X, Transform.Position.Y);
    public Rect Band => _renderer?.WorldBounds ?? default;

    // The lawn in the middle of the view, halfway down the part of the band that shows, for what the keyboard
    // carries and a finger could put down there.
    bool IDropPlace.TakesDrop(SceneObject carried) => carried.Get<IHasGravity>() is not null && _gc?.renderCamera is not null;

    Vector2 IDropPlace.DropPoint
    {
        get
        {
            var view = _gc?.renderCamera?.WorldView ?? Band;
            return new Vector2(view.Center.X, (MathF.Max(Band.Y, view.Y) + Band.YMax) / 2f);
        }
    }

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

        var p = dragObject.DragGameObject.Transform.Position;
        if (b.Center.Y <= top && xStatus == 0 && yStatus == 0)
        {
            var front = InFront(dragObject, p.X, p.Y);
            if (front >= p.Y)
            {
                gravity.Bounce(HopHeight, null);
                _gc?.SortLayerables();
                return true;
            }
            gravity.Fall(new Vector2(p.X, front), () => _gc?.SortLayerables());
            _gc?.SortLayerables();
            return true;
        }

        var x = xStatus switch
        {
            < 0 => view.X + e.Width / 2f,
            > 0 => view.XMax - e.Width / 2f,
            _ => p.X,
        };
        var y = yStatus < 0 ? view.Y + e.Height / 2f : top - (MinDepth + (float)Random.NextDouble() * (MaxDepth - MinDepth));
        y = InFront(dragObject, x, y);
        gravity.Fall(new Vector2(x, y), () => _gc?.SortLayerables());
        _gc?.SortLayerables();
        return true;
    }

    static float Covered(Rect box, Rect by)
    {
        var w = MathF.Min(box.XMax, by.XMax) - MathF.Max(box.X, by.X);
        var h = MathF.Min(box.YMax, by.YMax) - MathF.Max(box.Y, by.Y);
        var area = box.Width * box.Height;
        return w <= 0f || h <= 0f || area <= 0f ? 0f : w * h / area;
    }

    /// <summary>
    /// The height at which the dropped thing, its pivot at (<paramref name="x"/>, <paramref name="y"/>), stands in
    /// front of every fixed thing that would hide most of it there: its base just below theirs, yet still on the lawn and in
    /// the view. Things that fall (friends, fruit, packets) do not count: they are drawn in order among themselves.
    /// </summary>
    float InFront(ICanDrag d, float x, float y)
    {
        if (_gc is null) return y;
        var go = d.DragGameObject;
        var own = go.Get<IHasLayer>();
        var p = go.Transform.Position;
        var box = own?.LayerBounds ?? d.DragBounds;
        box = new Rect(box.X + x - p.X, box.Y + y - p.Y, box.Width, box.Height);
        var lowest = MathF.Max(Band.Y, _gc.renderCamera?.WorldView.Y ?? Band.Y) + FrontGap;
        var shift = 0f;
        foreach (var layer in _gc.Layerables)
        {
            if (ReferenceEquals(layer, own) || layer.IsLayerDisabled || layer is not Component c || !c.SceneObject.ActiveInHierarchy) continue;
            if (c.SceneObject.Get<IHasGravity>() is not null || c.SceneObject == go) continue;
            var other = layer.LayerBounds;
            // A thing that can itself be moved (the cannon's barrel) hides with its grab box too.
            var drawn = layer is ICanDrag movable ? other.Encapsulate(movable.DragBounds) : other;
            var moved = new Rect(box.X, box.Y - shift, box.Width, box.Height);
            if (Covered(moved, drawn) < HiddenShare || moved.Y < other.Y - FrontGap + 1e-3f) continue;
            shift += moved.Y - (other.Y - FrontGap);
        }
        return MathF.Max(y - shift, y - (box.Y - lowest));
    }
}
