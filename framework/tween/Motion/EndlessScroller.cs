using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Tween.Motion;

/// <summary>
/// Scrolls a chain of groups endlessly: a group that has left the view on the side the chain moves to is
/// placed again at the other end, so the sky never runs out whichever way it drifts.
/// </summary>
public class EndlessScroller : Component
{
    /// <summary>Scene data: world units per second along x; negative drifts left.</summary>
    public float moveSpeed;

    readonly List<ScrollingGroup> _groups = [];
    Camera2D? _camera;

    public IReadOnlyList<ScrollingGroup> Groups => _groups;

    public ScrollingGroup? FirstGroup => _groups.Count > 0 ? _groups[0] : null;

    public ScrollingGroup? LastGroup => _groups.Count > 0 ? _groups[^1] : null;

    /// <summary>Where the next group goes: just after the last one's width; the origin for an empty chain.</summary>
    public Vector2 LastNodePos
    {
        get
        {
            if (LastGroup is not { } last) return Vector2.Zero;
            var p = last.Transform.Position;
            return new Vector2(p.X + last.Size.X, p.Y);
        }
    }

    public void InitMovable(Camera2D camera) => _camera = camera;

    public void AddGroup(ScrollingGroup group)
    {
        group.Controller = this;
        Place(group, LastNodePos + group.offset);
        _groups.Add(group);
    }

    public void Move(float dt)
    {
        if (_groups.Count == 0) return;
        var dx = moveSpeed * dt;
        foreach (var g in _groups) Place(g, Pos(g) + new Vector2(dx, 0f));
        if (_camera is null) return;

        var view = _camera.WorldView;
        if (moveSpeed < 0f && _groups[0].Bounds.XMax < view.X)
        {
            var first = _groups[0];
            Place(first, LastNodePos);
            _groups.RemoveAt(0);
            _groups.Add(first);
        }
        else if (moveSpeed > 0f && _groups[^1].Bounds.X > view.XMax)
        {
            var last = _groups[^1];
            var firstPos = Pos(_groups[0]);
            Place(last, new Vector2(firstPos.X - last.Size.X, firstPos.Y));
            _groups.RemoveAt(_groups.Count - 1);
            _groups.Insert(0, last);
        }
    }

    static Vector2 Pos(ScrollingGroup g) => new(g.Transform.Position.X, g.Transform.Position.Y);

    static void Place(ScrollingGroup g, Vector2 p) => g.Transform.Position = new Vector3(p, g.Transform.Position.Z);
}
