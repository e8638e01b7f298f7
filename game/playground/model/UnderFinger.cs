using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Model;

/// <summary>
/// Which draggable a press lands on, of those whose grab box holds the point: something carried (a fruit in a
/// hand, the passenger peeking out of the cannon) before its carrier, so it can be taken out; else the one whose
/// drawing is in front there, as the child sees it (a character standing before the cannon). Grab boxes overlap
/// often in the playground, and the nearest origin says nothing about what is on top.
/// </summary>
public sealed class UnderFinger
{
    readonly RenderList _render = new();
    readonly List<ICanDrag> _candidates = [];
    readonly List<ICanDrag> _carriers = [];

    /// <summary>
    /// The draggable under <paramref name="p"/> (world) that <paramref name="mayGrab"/> allows and no finger holds,
    /// or null when no grab box holds the point.
    /// </summary>
    public ICanDrag? Find(Runtime runtime, IReadOnlyList<ICanDrag> draggables, Vector2 p, Func<ICanDrag, bool> mayGrab)
    {
        _candidates.Clear();
        for (var i = 0; i < draggables.Count; i++)
        {
            var d = draggables[i];
            if (d.DragGameObject.ActiveInHierarchy && d.DragBounds.Contains(p) && mayGrab(d)) _candidates.Add(d);
        }
        DropCarriers();
        if (_candidates.Count <= 1)
        {
            var only = _candidates.Count == 1 ? _candidates[0] : null;
            _candidates.Clear();
            return only;
        }
        var front = FrontMost(runtime, p) ?? Nearest(p);
        _candidates.Clear();
        return front;
    }

    ICanDrag? FrontMost(Runtime runtime, Vector2 p)
    {
        _render.Build(runtime);
        var items = _render.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Kind != DrawKind.Sprite || item.Source.Get<SpriteView>() is not { } view || !view.WorldBounds.Contains(p)) continue;
            if (Owner(item.Source) is { } owner) return owner;
        }
        return null;
    }

    void DropCarriers()
    {
        _carriers.Clear();
        foreach (var d in _candidates)
            foreach (var other in _candidates)
                if (other != d && HangsUnder(other.DragGameObject, d.DragGameObject)) _carriers.Add(d);
        foreach (var d in _carriers) _candidates.Remove(d);
        _carriers.Clear();
    }

    static bool HangsUnder(SceneObject o, SceneObject carrier)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p == carrier) return true;
        return false;
    }

    /// <summary>The candidate a drawing belongs to: the innermost one it hangs under (a held fruit, not its holder).</summary>
    ICanDrag? Owner(SceneObject drawn)
    {
        for (var o = drawn; o is not null; o = o.Parent)
            for (var i = 0; i < _candidates.Count; i++)
                if (_candidates[i].DragGameObject == o) return _candidates[i];
        return null;
    }

    ICanDrag? Nearest(Vector2 p)
    {
        ICanDrag? best = null;
        var bestSq = float.MaxValue;
        foreach (var d in _candidates)
        {
            var sq = Vector2.DistanceSquared(d.Pos, p);
            if (sq < bestSq) (best, bestSq) = (d, sq);
        }
        return best;
    }
}
