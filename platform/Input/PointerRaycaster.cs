using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Platform.Input;

/// <summary>
/// Finds what lies under a screen point, front-most first, in the order the frame is drawn: the UI
/// (canvases by sort order, later siblings over earlier ones, children over parents), then the world seen
/// through the main camera (sorting layer, order, sorting groups, then hierarchy).
/// <list type="bullet">
/// <item>UI: every enabled <see cref="UiImage"/> that is a raycast target catches the point, whether or not
/// anything handles it, so a panel blocks what lies below. A <see cref="UiGroup"/> that does not block
/// raycasts, or is faded to nothing (so not drawn), lets the point through its subtree; one that is not
/// interactable catches it and delivers nothing.</item>
/// <item>World: objects that handle pointer events (themselves or through a parent), by their
/// <see cref="Collider2D"/> when they have one, else by the rectangle their visible sprite draws. Objects
/// nothing handles are scenery and let the point through.</item>
/// </list>
/// It keeps its scratch lists between calls so a press allocates nothing.
/// </summary>
public sealed class PointerRaycaster
{
    struct SortKey
    {
        public SceneObject Object;
        public int Layer;
        public int Order;
        public int Sequence;
    }

    struct WorldHit
    {
        public SortKey Leaf;
        public int GroupStart;
        public int GroupCount;
    }

    readonly List<Canvas> _canvases = [];
    readonly List<WorldHit> _hits = [];
    readonly List<SortKey> _hitGroups = [];
    readonly List<SortKey> _groupStack = [];
    readonly Comparison<WorldHit> _frontFirst;
    int _sequence;
    Vector2 _worldPoint;

    public PointerRaycaster() => _frontFirst = CompareFrontFirst;

    /// <summary>The UI first; the world only when no UI catches the point.</summary>
    public PointerHit Raycast(Runtime runtime, Vector2 screen)
    {
        var ui = RaycastUi(runtime, screen);
        return ui.Object is not null ? ui : RaycastWorld(runtime, screen);
    }

    // ---- UI ----------------------------------------------------------------------------------------

    public PointerHit RaycastUi(Runtime runtime, Vector2 screen)
    {
        _canvases.Clear();
        CollectCanvases(runtime.Scenes.PersistentScene.RootList);
        CollectCanvases(runtime.Scenes.ActiveScene.RootList);
        SortCanvasesStable();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var children = canvas.SceneObject.Children;
            for (var c = children.Count - 1; c >= 0; c--)
            {
                var hit = HitUi(children[c], screen, 1f, blocks: true, interactable: true);
                if (hit.Object is not null)
                {
                    _canvases.Clear();
                    return hit;
                }
            }
        }
        _canvases.Clear();
        return PointerHit.None;
    }

    void CollectCanvases(List<SceneObject> objects)
    {
        for (var n = 0; n < objects.Count; n++)
        {
            var o = objects[n];
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            // As the drawing does: canvases are not looked for inside a canvas or a UI rect.
            if (o.Get<Canvas>() is { } canvas) { _canvases.Add(canvas); continue; }
            if (o.Transform.Rect is null) CollectCanvases(o.ChildList);
        }
    }

    /// <summary>Insertion sort: canvases with the same sort order keep their hierarchy order, as they draw.</summary>
    void SortCanvasesStable()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    static PointerHit HitUi(SceneObject o, Vector2 screen, float alpha, bool blocks, bool interactable)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform.Rect is not { } rect) return PointerHit.None;
        if (o.Get<UiGroup>() is { Enabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
            interactable = group.IgnoreParentGroups ? group.Interactable : interactable && group.Interactable;
        }
        // A group faded to nothing is not drawn, so it must not catch taps either: the child cannot see it.
        if (alpha <= 0f) return PointerHit.None;
        var children = o.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitUi(children[i], screen, alpha, blocks, interactable);
            if (hit.Object is not null) return hit;
        }
        if (!blocks || !IsRaycastTarget(o) || !rect.ContainsScreenPoint(screen)) return PointerHit.None;
        return new PointerHit(o, IsUi: true, AcceptsEvents: interactable);
    }

    static bool IsRaycastTarget(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiImage { Enabled: true, RaycastTarget: true }) return true;
        return false;
    }

    // ---- world -------------------------------------------------------------------------------------

    public PointerHit RaycastWorld(Runtime runtime, Vector2 screen)
    {
        var camera = MainCamera(runtime);
        if (camera is null) return PointerHit.None;
        var world = camera.ScreenToWorldPoint(screen);
        _worldPoint = new Vector2(world.X, world.Y);
        _hits.Clear();
        _hitGroups.Clear();
        _groupStack.Clear();
        _sequence = 0;
        CollectRoots(runtime.Scenes.PersistentScene.RootList);
        CollectRoots(runtime.Scenes.ActiveScene.RootList);
        if (_hits.Count == 0) return PointerHit.None;
        if (_hits.Count > 1) _hits.Sort(_frontFirst);
        var front = _hits[0].Leaf.Object;
        _hits.Clear();
        _hitGroups.Clear();
        return new PointerHit(front, IsUi: false, AcceptsEvents: true);
    }

    /// <summary>The camera the world is drawn through: the enabled one of lowest depth.</summary>
    public static Camera2D? MainCamera(Runtime runtime) => RenderList.FindCamera(runtime);

    void CollectRoots(List<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) CollectWorld(roots[i], Matrix3x2.Identity, false);
    }

    void CollectWorld(SceneObject o, Matrix3x2 parentToWorld, bool handledAbove)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform.Rect is not null) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Canvas) return;

        var sequence = _sequence++;
        var toWorld = o.Transform.LocalMatrix * parentToWorld;
        var handled = handledAbove || HasHandler(o);

        var pushed = false;
        if (o.Get<SortingGroup>() is { Enabled: true } group)
        {
            _groupStack.Add(new SortKey { Object = o, Layer = SortingLayers.IndexOf(group.SortingLayerName), Order = group.SortingOrder, Sequence = sequence });
            pushed = true;
        }

        if (handled && Matrix3x2.Invert(toWorld, out var toLocal) && TryHitOwn(o, Vector2.Transform(_worldPoint, toLocal), out var layer, out var order))
        {
            var start = _hitGroups.Count;
            _hitGroups.AddRange(_groupStack);
            _hits.Add(new WorldHit
            {
                Leaf = new SortKey { Object = o, Layer = layer, Order = order, Sequence = sequence },
                GroupStart = start,
                GroupCount = _groupStack.Count,
            });
        }

        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) CollectWorld(children[i], toWorld, handled);
        if (pushed) _groupStack.RemoveAt(_groupStack.Count - 1);
    }

    static bool HasHandler(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerHandler && components[i].Enabled) return true;
        return false;
    }

    /// <summary>A collider, when the object has one, decides; otherwise its visible sprite's rectangle does.</summary>
    static bool TryHitOwn(SceneObject o, Vector2 local, out int layer, out int order)
    {
        layer = SortingLayers.IndexOf(SortingLayers.Default);
        order = 0;
        var hasCollider = false;
        var hit = false;
        SpriteView? view = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Collider2D { Enabled: true } collider:
                    hasCollider = true;
                    hit |= collider.ContainsLocal(local);
                    break;
                case SpriteView { Enabled: true } sv when view is null:
                    view = sv;
                    break;
            }
        }
        if (view is not null)
        {
            layer = SortingLayers.IndexOf(view.SortingLayerName);
            order = view.SortingOrder;
        }
        if (hasCollider) return hit;
        return view is { Sprite: not null } && view.Color.A > 0f && view.LocalBounds.Contains(local);
    }

    /// <summary>Front-most first: compares the two hits' sorting groups from the outermost in, then the drawings.</summary>
    int CompareFrontFirst(WorldHit a, WorldHit b)
    {
        for (var level = 0; ; level++)
        {
            var ka = level < a.GroupCount ? _hitGroups[a.GroupStart + level] : a.Leaf;
            var kb = level < b.GroupCount ? _hitGroups[b.GroupStart + level] : b.Leaf;
            var bothGroups = level < a.GroupCount && level < b.GroupCount;
            if (bothGroups && ka.Object == kb.Object) continue;
            if (ka.Layer != kb.Layer) return kb.Layer.CompareTo(ka.Layer);
            if (ka.Order != kb.Order) return kb.Order.CompareTo(ka.Order);
            return kb.Sequence.CompareTo(ka.Sequence);
        }
    }
}
