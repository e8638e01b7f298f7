/*
 * Rebuilds a flat list of draw items on each Build, later items drawing over earlier ones. The
 * world pass walks both scenes, storing drawings in _world and sort keys in nested levels, one per
 * enabled sorting group; Emit then sorts each level and copies the drawings into _items. Extras
 * follow through the event, and the UI pass appends last, in hierarchy order within each canvas.
 * The order of these steps is the layering, so moving one changes what covers what.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Platform.Rendering;

/// <summary>
/// Everything the window would draw this frame, back to front: the world through the main camera
/// (sorted by layer, order, then hierarchy; sorting groups keep their subtree together), then each
/// canvas by sort order, in hierarchy order. The desktop backend draws it; the headless host inspects it.
/// Lists are kept between frames so a steady frame collects without allocating.
/// </summary>
public sealed class RenderList
{
    readonly List<DrawItem> _items = [];
    readonly List<DrawItem> _world = [];
    /// <summary>
    /// Pool of level lists: the first _levelsInUse belong to the current world pass, and the count
    /// returns to zero only when the next one starts, so a group's list stays valid through Emit.
    /// </summary>
    readonly List<List<Sortable>> _levels = [];
    readonly List<Canvas> _canvases = [];
    int _levelsInUse;

    public IReadOnlyList<DrawItem> Items => _items;
    public Camera2D? Camera { get; private set; }
    public Color Background { get; private set; } = Color.Black;

    /// <summary>Per-frame extras (particles) append here after the world pass is sorted.</summary>
    public static event Action<RenderList, Runtime, Camera2D>? CollectWorldExtras;

    /// <summary>
    /// Sort key for either one drawing, pointing into _world by index, or a whole group, with
    /// ItemIndex -1 and its members in Group.
    /// </summary>
    struct Sortable
    {
        public int Layer;
        public int Order;
        public int Sequence;
        public int ItemIndex;          // a drawing when >= 0, else a sorting group
        public List<Sortable>? Group;
    }

    /// <summary>
    /// Sequence is unique within a pass, so no two entries tie and List.Sort, which is not stable,
    /// still gives a repeatable order.
    /// </summary>
    static readonly Comparison<Sortable> ByDrawOrder = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    public void Build(Runtime runtime)
    {
        _items.Clear();
        Camera = FindCamera(runtime);
        Background = Camera?.BackgroundColor ?? Color.Black;
        // Without a camera the world and the extras are both skipped, while the UI is still
        // collected.
        if (Camera is not null) BuildWorld(runtime, Camera);
        BuildUi(runtime);
    }

    internal static Camera2D? FindCamera(Runtime runtime)
    {
        Camera2D? best = null;
        // The strict comparison keeps the first camera found at a given depth, so on a tie the
        // active scene wins over the persistent one.
        Search(runtime.Scenes.ActiveScene.RootList, ref best);
        Search(runtime.Scenes.PersistentScene.RootList, ref best);
        return best;

        static void Search(List<SceneObject> objects, ref Camera2D? best)
        {
            for (var i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (!o.ActiveSelf || o.IsDestroyed) continue;
                if (o.Get<Camera2D>() is { Enabled: true } cam && (best is null || cam.Depth < best.Depth)) best = cam;
                Search(o.ChildList, ref best);
            }
        }
    }

    // ---- world -------------------------------------------------------------------------------------

    List<Sortable> RentLevel()
    {
        if (_levelsInUse == _levels.Count) _levels.Add([]);
        var level = _levels[_levelsInUse++];
        level.Clear();
        return level;
    }

    void BuildWorld(Runtime runtime, Camera2D camera)
    {
        _world.Clear();
        _levelsInUse = 0;
        var toScreen = camera.WorldToScreen;
        var top = RentLevel();
        var seq = 0;
        CollectRoots(runtime.Scenes.PersistentScene.RootList, toScreen, top, ref seq);
        CollectRoots(runtime.Scenes.ActiveScene.RootList, toScreen, top, ref seq);
        Emit(top);
        CollectWorldExtras?.Invoke(this, runtime, camera);
    }

    void CollectRoots(List<SceneObject> roots, Matrix3x2 toScreen, List<Sortable> into, ref int seq)
    {
        for (var i = 0; i < roots.Count; i++) CollectWorld(roots[i], toScreen, into, ref seq, null);
    }

    /// <summary>
    /// Bypasses the sort and lands at the current end of _items, so calls belong inside
    /// CollectWorldExtras, after the world and before the UI.
    /// </summary>
    internal void AddWorldItem(DrawItem item) => _items.Add(item);

    void CollectWorld(SceneObject o, Matrix3x2 toScreen, List<Sortable> into, ref int seq, Rect? clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform.Rect is not null || o.Get<Canvas>() is not null) return;

        var target = into;
        SortingGroup? group = o.Get<SortingGroup>() is { Enabled: true } g ? g : null;
        // Everything below the group now sorts in its own list, so no outside drawing can land
        // between two of its members.
        if (group is not null) target = RentLevel();

        CollectOwn(o, toScreen, target, ref seq, clip);
        var children = o.ChildList;
        if (children.Count > 0)
        {
            // A mask reaches its siblings and their subtrees, its own object included. A nearer
            // mask replaces the outer one instead of intersecting it, and only the first found
            // among siblings counts.
            var childClip = MaskAmong(children) ?? clip;
            for (var i = 0; i < children.Count; i++) CollectWorld(children[i], toScreen, target, ref seq, childClip);
        }

        // The group takes its number after its members: with sprites at 3 and 4 it gets 5 and the
        // next sibling 6, so hierarchy order still holds in the outer list.
        if (group is not null)
            into.Add(new Sortable { Layer = SortingLayers.IndexOf(group.SortingLayerName), Order = group.SortingOrder, Sequence = seq++, ItemIndex = -1, Group = target });
    }

    static Rect? MaskAmong(List<SceneObject> siblings)
    {
        for (var i = 0; i < siblings.Count; i++)
            if (siblings[i].ActiveInHierarchy && siblings[i].Get<SpriteMask>() is { Enabled: true } mask) return mask.WorldBounds;
        return null;
    }

    void CollectOwn(SceneObject o, Matrix3x2 toScreen, List<Sortable> into, ref int seq, Rect? clip)
    {
        var components = o.ComponentList;
        // Computed at most once per object, and only when something on it draws.
        Matrix3x2? m = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case SpriteView { Sprite: not null } sv when sv.Color.A > 0:
                    m ??= o.Transform.LocalToWorld * toScreen;
                    // Mask bounds are in world units, whereas Clip is in screen pixels, hence the
                    // transform.
                    Rect? screenClip = sv.MaskInteraction == MaskInteraction.VisibleInsideMask && clip is { } wc ? wc.Transformed(toScreen) : null;
                    _world.Add(new DrawItem
                    {
                        Kind = DrawKind.Sprite, Source = o, Sprite = sv.Sprite, LocalRect = sv.LocalBounds, ToScreen = m.Value,
                        Color = sv.Color, MaterialLeft = sv.HasMaterial ? sv.Material.Left : Color.White,
                        MaterialRight = sv.HasMaterial ? sv.Material.Right : Color.White, FlipX = sv.FlipX, FlipY = sv.FlipY,
                        Clip = screenClip, Alpha = sv.Color.A,
                    });
                    into.Add(new Sortable { Layer = SortingLayers.IndexOf(sv.SortingLayerName), Order = sv.SortingOrder, Sequence = seq++, ItemIndex = _world.Count - 1 });
                    break;
                case TextLabel tl when tl.HasText && tl.Color.A > 0:
                    m ??= o.Transform.LocalToWorld * toScreen;
                    _world.Add(new DrawItem { Kind = DrawKind.Text, Source = o, Text = tl, LocalRect = tl.Box, ToScreen = m.Value, Color = tl.Color, Alpha = tl.Color.A });
                    into.Add(new Sortable { Layer = SortingLayers.IndexOf(tl.SortingLayerName), Order = tl.SortingOrder, Sequence = seq++, ItemIndex = _world.Count - 1 });
                    break;
            }
        }
    }

    void Emit(List<Sortable> level)
    {
        level.Sort(ByDrawOrder);
        for (var i = 0; i < level.Count; i++)
        {
            var s = level[i];
            // A group's whole sorted subtree is written out at the group's own place.
            if (s.ItemIndex >= 0) _items.Add(_world[s.ItemIndex]);
            else Emit(s.Group!);
        }
    }

    // ---- UI ----------------------------------------------------------------------------------------

    void BuildUi(Runtime runtime)
    {
        _canvases.Clear();
        FindCanvases(runtime.Scenes.PersistentScene.RootList);
        FindCanvases(runtime.Scenes.ActiveScene.RootList);
        if (_canvases.Count > 1) _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var children = canvas.SceneObject.ChildList;
            for (var k = 0; k < children.Count; k++) CollectUi(children[k], 1f);
        }
    }

    void FindCanvases(List<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            // A canvas ends the search down this branch, so one nested inside another is not
            // listed and gets no sort order of its own. Enabled is not tested here; BuildUi does
            // that and skips the children.
            if (o.Get<Canvas>() is { } canvas) { _canvases.Add(canvas); continue; }
            if (o.Transform.Rect is null) FindCanvases(o.ChildList);
        }
    }

    void CollectUi(SceneObject o, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform.Rect is null) return;
        // Nested groups multiply: 0.5 inside 0.5 gives 0.25, while one ignoring its parents
        // restarts from its own alpha.
        if (o.Get<UiGroup>() is { Enabled: true } g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
        // Ends the whole subtree, so a child group that ignores its parents cannot show again
        // under a fully faded one.
        if (alpha <= 0f) return;
        var components = o.ComponentList;
        Matrix3x2? m = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case UiImage img when img.Color.A * alpha > 0:
                    // UI world space is already screen pixels, so no camera matrix is applied.
                    m ??= o.Transform.LocalToWorld;
                    _items.Add(new DrawItem
                    {
                        Kind = img.Sprite is null ? DrawKind.Rectangle : DrawKind.Sprite, Source = o, Sprite = img.Sprite,
                        LocalRect = img.DrawRect, ToScreen = m.Value, Color = img.Color.WithAlpha(img.Color.A * alpha),
                        MaterialLeft = img.HasMaterial ? img.Material.Left : Color.White,
                        MaterialRight = img.HasMaterial ? img.Material.Right : Color.White, CornerRadius = img.CornerRadius,
                        Alpha = img.Color.A * alpha,
                    });
                    break;
                case TextLabel tl when tl.HasText && tl.Color.A * alpha > 0:
                    m ??= o.Transform.LocalToWorld;
                    // The group fade goes only into Alpha here; Color keeps the label's own alpha,
                    // unlike images, where both carry it.
                    _items.Add(new DrawItem { Kind = DrawKind.Text, Source = o, Text = tl, LocalRect = tl.Box, ToScreen = m.Value, Color = tl.Color, Alpha = tl.Color.A * alpha });
                    break;
            }
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) CollectUi(children[i], alpha);
    }

    /// <summary>The items drawn for one object (the sprite of a block, the text of a label).</summary>
    public IEnumerable<DrawItem> For(SceneObject o)
    {
        // Runs lazily over the live list, so a Build during the enumeration makes it throw.
        foreach (var item in _items)
            if (item.Source == o) yield return item;
    }
}
