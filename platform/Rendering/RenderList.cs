using System.Numerics;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>
/// Everything the window would draw this frame, back to front: the world through the main camera
/// (sorted by layer, order, then hierarchy; sorting groups keep their subtree together), then each
/// canvas by sort order, in hierarchy order. The desktop backend draws it; the headless host inspects it.
/// </summary>
public sealed class RenderList
{
    readonly List<DrawItem> _items = [];
    readonly List<Sortable> _scratch = [];

    public IReadOnlyList<DrawItem> Items => _items;
    public Camera2D? Camera { get; private set; }
    public Color Background { get; private set; } = Color.Black;

    /// <summary>Per-frame extras (particles) append here after the world pass is sorted.</summary>
    public static event Action<RenderList, Runtime, Camera2D>? CollectWorldExtras;

    struct Sortable
    {
        public int Layer;
        public int Order;
        public int Sequence;
        public int ItemIndex;      // a leaf when >= 0
        public int GroupStart;     // a group's children in _scratch when ItemIndex < 0
        public int GroupCount;
    }

    public void Build(Runtime runtime)
    {
        _items.Clear();
        Camera = Camera2D.Main(runtime);
        Background = Camera?.BackgroundColor ?? Color.Black;
        if (Camera is not null) BuildWorld(runtime, Camera);
        BuildUi(runtime);
    }

    // ---- world -------------------------------------------------------------------------------------

    readonly List<DrawItem> _world = [];

    void BuildWorld(Runtime runtime, Camera2D camera)
    {
        _world.Clear();
        _scratch.Clear();
        var toScreen = camera.WorldToScreen;
        var top = new List<Sortable>();
        var seq = 0;
        foreach (var scene in new[] { runtime.Scenes.PersistentScene, runtime.Scenes.ActiveScene })
            foreach (var root in scene.Roots)
                CollectWorld(root, toScreen, top, ref seq, null);
        Emit(top);
        CollectWorldExtras?.Invoke(this, runtime, camera);
    }

    internal void AddWorldItem(DrawItem item) => _items.Add(item);

    void CollectWorld(SceneObject o, Matrix3x2 toScreen, List<Sortable> into, ref int seq, Rect? clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Get<Canvas>() is not null || o.Transform.Rect is not null) return;

        if (o.Get<SortingGroup>() is { Enabled: true } group)
        {
            var children = new List<Sortable>();
            CollectOwn(o, toScreen, children, ref seq, clip);
            foreach (var child in o.Children) CollectWorld(child, toScreen, children, ref seq, MaskFor(child, clip));
            into.Add(new Sortable { Layer = SortingLayers.IndexOf(group.SortingLayerName), Order = group.SortingOrder, Sequence = seq++, ItemIndex = -1, GroupStart = StoreGroup(children), GroupCount = children.Count });
            return;
        }
        CollectOwn(o, toScreen, into, ref seq, clip);
        foreach (var child in o.Children) CollectWorld(child, toScreen, into, ref seq, MaskFor(child, clip));
    }

    static Rect? MaskFor(SceneObject child, Rect? inherited)
    {
        var parent = child.Parent;
        if (parent is null) return inherited;
        foreach (var sibling in parent.Children)
            if (sibling.ActiveInHierarchy && sibling.Get<SpriteMask>() is { Enabled: true } mask) return mask.WorldBounds;
        return inherited;
    }

    int StoreGroup(List<Sortable> children)
    {
        var start = _scratch.Count;
        _scratch.AddRange(children);
        return start;
    }

    void CollectOwn(SceneObject o, Matrix3x2 toScreen, List<Sortable> into, ref int seq, Rect? clip)
    {
        var m = o.Transform.LocalToWorld * toScreen;
        foreach (var c in o.Components)
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case SpriteView { Sprite: not null } sv when sv.Color.A > 0:
                    Rect? screenClip = sv.MaskInteraction == MaskInteraction.VisibleInsideMask && clip is { } wc ? wc.Transformed(toScreen) : null;
                    _world.Add(new DrawItem
                    {
                        Kind = DrawKind.Sprite, Source = o, Sprite = sv.Sprite, LocalRect = sv.LocalBounds, ToScreen = m,
                        Color = sv.Color, MaterialLeft = sv.HasMaterial ? sv.Material.Left : Color.White,
                        MaterialRight = sv.HasMaterial ? sv.Material.Right : Color.White, FlipX = sv.FlipX, FlipY = sv.FlipY,
                        Clip = screenClip, Alpha = sv.Color.A,
                    });
                    into.Add(new Sortable { Layer = SortingLayers.IndexOf(sv.SortingLayerName), Order = sv.SortingOrder, Sequence = seq++, ItemIndex = _world.Count - 1 });
                    break;
                case TextLabel tl when tl.Text.Length > 0 && tl.Color.A > 0:
                    _world.Add(new DrawItem { Kind = DrawKind.Text, Source = o, Text = tl, LocalRect = tl.Box, ToScreen = m, Color = tl.Color, Alpha = tl.Color.A });
                    into.Add(new Sortable { Layer = SortingLayers.IndexOf(tl.SortingLayerName), Order = tl.SortingOrder, Sequence = seq++, ItemIndex = _world.Count - 1 });
                    break;
            }
        }
    }

    void Emit(List<Sortable> level)
    {
        level.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var s in level)
        {
            if (s.ItemIndex >= 0) _items.Add(_world[s.ItemIndex]);
            else Emit(_scratch.GetRange(s.GroupStart, s.GroupCount));
        }
    }

    // ---- UI ----------------------------------------------------------------------------------------

    readonly List<Canvas> _canvases = [];

    void BuildUi(Runtime runtime)
    {
        _canvases.Clear();
        foreach (var scene in new[] { runtime.Scenes.PersistentScene, runtime.Scenes.ActiveScene })
            foreach (var root in scene.Roots)
                _canvases.AddRange(root.GetAllInChildren<Canvas>());
        _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var canvas in _canvases)
            if (canvas.IsActiveAndEnabled)
                foreach (var child in canvas.SceneObject.Children) CollectUi(child, 1f);
    }

    void CollectUi(SceneObject o, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform.Rect is null) return;
        if (o.Get<UiGroup>() is { Enabled: true } g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
        if (alpha <= 0f) return;
        var m = o.Transform.LocalToWorld;
        foreach (var c in o.Components)
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case UiImage img when img.Color.A * alpha > 0:
                    _items.Add(new DrawItem
                    {
                        Kind = img.Sprite is null ? DrawKind.Rectangle : DrawKind.Sprite, Source = o, Sprite = img.Sprite,
                        LocalRect = img.DrawRect, ToScreen = m, Color = img.Color.WithAlpha(img.Color.A * alpha),
                        MaterialLeft = img.HasMaterial ? img.Material.Left : Color.White,
                        MaterialRight = img.HasMaterial ? img.Material.Right : Color.White, CornerRadius = img.CornerRadius,
                        Alpha = img.Color.A * alpha,
                    });
                    break;
                case TextLabel tl when tl.Text.Length > 0 && tl.Color.A * alpha > 0:
                    _items.Add(new DrawItem { Kind = DrawKind.Text, Source = o, Text = tl, LocalRect = tl.Box, ToScreen = m, Color = tl.Color, Alpha = tl.Color.A * alpha });
                    break;
            }
        }
        foreach (var child in o.Children) CollectUi(child, alpha);
    }

    /// <summary>The items drawn for one object (the sprite of a block, the text of a label).</summary>
    public IEnumerable<DrawItem> For(SceneObject o)
    {
        foreach (var item in _items)
            if (item.Source == o) yield return item;
    }
}
