using System.Numerics;
using System.Text;
using Numbo.Platform.Scenes;

namespace Numbo.Platform.Core;

/// <summary>
/// A node of the scene: a name, a transform, components and ordered children. Created active; a root
/// object belongs to the scene that is being built or shown, unless it is marked to survive scene loads.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> _components = [];
    readonly List<SceneObject> _children = [];
    bool _activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null) : this(name, parent, Runtime.Current) { }

    public SceneObject(string name, Transform? parent) : this(name, parent?.SceneObject, Runtime.Current) { }

    internal SceneObject(string name, SceneObject? parent, Runtime? runtime)
    {
        // A parent's runtime wins over the one passed in, so a tree stays within one runtime.
        Runtime = parent?.Runtime ?? runtime ?? throw new InvalidOperationException("No runtime is running on this thread.");
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            Scene = Runtime.Scenes.SceneForNewRoots;
            Scene.AddRoot(this);
        }
        else
        {
            Parent = parent;
            Scene = parent.Scene;
            parent._children.Add(this);
        }
    }

    public string Name { get; set; }
    public Runtime Runtime { get; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public Scene Scene { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    internal List<SceneObject> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>The template this object was made from, so it can be cloned again.</summary>
    public Template? SourceTemplate { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// Computed up the parent chain on each read: an object whose own flag is true still reads
    /// false under an inactive ancestor.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true);
    public bool IsDestroyed { get; private set; }
    /// <summary>
    /// Set by the runtime when it queues the object, so destroying it twice in a frame queues it
    /// once.
    /// </summary>
    internal bool DestroyQueued;
    public bool IsPersistent => Scene.IsPersistentScene;

    /// <summary>"Root/Child/Grandchild": how tests and scripted input name an object.</summary>
    public string Path
    {
        get
        {
            if (Parent is null) return Name;
            var sb = new StringBuilder();
            AppendPath(sb);
            return sb.ToString();
        }
    }

    void AppendPath(StringBuilder sb)
    {
        if (Parent is not null)
        {
            Parent.AppendPath(sb);
            sb.Append('/');
        }
        sb.Append(Name);
    }

    public int SiblingIndex => Parent is null ? Scene.IndexOfRoot(this) : Parent._children.IndexOf(this);

    public T Add<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>
    /// The owner must be set before the runtime is told, because the runtime reads it to see
    /// whether the object is active. If it is, the component is only queued here, so Awake has not
    /// run when Add returns; if not, it is collected when the object becomes active.
    /// </summary>
    void Attach(Component c)
    {
        c.SceneObject = this;
        _components.Add(c);
        if (c is UI.UiRect rect) Transform.Rect = rect;
        Runtime.OnComponentAdded(c);
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>
    /// On false, component is null despite its non-nullable type.
    /// </summary>
    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first in child order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        // This tests the whole ancestor chain, so a search started below an inactive parent finds
        // nothing unless includeInactive is set.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below, in hierarchy order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// The search starts on this object itself and ignores whether objects are active.
    /// </summary>
    public T? GetInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.Get<T>() is { } found) return found;
        return null;
    }

    /// <summary>A descendant by relative path ("Panel/Button"), or null.</summary>
    public SceneObject? Find(string relativePath)
    {
        // Empty parts are dropped, so an empty path returns this object.
        var current = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            // The first live child with the name is taken and there is no backtracking: with two
            // children called "Panel", only the first is searched for "Button".
            foreach (var child in current._children)
                if (child.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        // Under an inactive parent only the flag changes and no callback runs; the new value takes
        // effect once the ancestors are active.
        if (wasActive != ActiveInHierarchy) Runtime.OnActivationChanged(this, ActiveInHierarchy);
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || parent == this) return;
        // A cycle would make the walks up the parent chain endless.
        if (parent is not null && parent.IsDescendantOf(this)) throw new InvalidOperationException($"{Path} cannot become a child of its own descendant {parent.Path}.");
        // Both values must be read before the parent changes, as they are compared with or
        // restored against the new one below.
        var wasActive = ActiveInHierarchy;
        var world = Transform.LocalToWorld;

        if (Parent is null) Scene.RemoveRoot(this);
        else Parent._children.Remove(this);

        Parent = parent;
        if (parent is null)
        {
            // Keeps persistence: a detached persistent child stays in the persistent set.
            Scene.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
            // A move under a persistent parent makes the whole subtree persistent, and a move out
            // of one ends that.
            SetSceneRecursive(parent.Scene);
        }

        if (worldPositionStays && Transform.Rect is null) KeepWorldPlacement(world);
        if (wasActive != ActiveInHierarchy) Runtime.OnActivationChanged(this, ActiveInHierarchy);
    }

    void KeepWorldPlacement(Matrix3x2 world)
    {
        var parentWorld = Parent?.Transform.LocalToWorld ?? Matrix3x2.Identity;
        // A parent scaled to zero has no inverse; the local values then stay as they were.
        if (!Matrix3x2.Invert(parentWorld, out var inv)) return;
        var local = world * inv;
        // The first row's length gives the x scale, and determinant / sx gives the y scale with
        // its sign, so mirroring survives as a negative y. Example: rows (0, 2) and (-3, 0) give
        // sx = 2, determinant 6, sy = 3 and a rotation of 90 degrees. Z values are kept.
        var sx = new Vector2(local.M11, local.M12).Length();
        var det = local.M11 * local.M22 - local.M12 * local.M21;
        var sy = sx == 0 ? 0 : det / sx;
        var t = Transform;
        t.LocalRotation = MathF.Atan2(local.M12, local.M11) * 180f / MathF.PI;
        t.LocalScale = new Vector3(sx, sy, t.LocalScale.Z);
        t.LocalPosition = new Vector3(local.M31, local.M32, t.LocalPosition.Z);
    }

    internal bool IsDescendantOf(SceneObject other)
    {
        // Starts at the parent, so an object is not its own descendant; SetParent tests that case
        // separately.
        for (var o = Parent; o is not null; o = o.Parent)
            if (o == other) return true;
        return false;
    }

    internal void SetSceneRecursive(Scene scene)
    {
        // Each object stores its scene, so the whole subtree has to be updated.
        Scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    internal void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list is null)
        {
            Scene.MoveRoot(this, index);
            return;
        }
        list.Remove(this);
        // The index counts positions after removal: in A, B, C, moving A to 1 gives B, A, C, and
        // an index of 5 is clamped to 2, the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Marks this root object (and everything below it) to survive scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent is not null)
        {
            Runtime.Log.Warn($"{Path}: only a root object can survive scene loads; marking its root instead");
            Root.DontDestroyOnLoad();
            return;
        }
        if (IsPersistent) return;
        // The order matters: the object must leave the old scene's root list before Scene is
        // switched, and AddRoot then acts on the persistent scene.
        Scene.RemoveRoot(this);
        SetSceneRecursive(Runtime.Scenes.PersistentScene);
        Scene.AddRoot(this);
    }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Queues this object and its children for destruction at the end of the frame.</summary>
    public void Destroy() => Runtime.QueueDestroy(this);

    /// <summary>Called by the runtime at the end of the frame.</summary>
    internal void DestroyNow()
    {
        // An object queued along with its ancestor may already have been destroyed as part of that
        // tree.
        if (IsDestroyed) return;
        // Disabling comes first, so OnDisable runs over the active tree before any OnDestroy and
        // while the object is still attached.
        if (ActiveInHierarchy) Runtime.OnActivationChanged(this, false);
        DestroyTree();
        if (Parent is null) Scene.RemoveRoot(this);
        else Parent._children.Remove(this);
        Parent = null;
    }

    void DestroyTree()
    {
        foreach (var child in _children.ToArray()) child.DestroyTree();
        // Every component hears it, woken or not: one set up by its scene while still hidden (a coin counter not
        // yet shown) has listeners on systems that outlive the scene, and must take them away.
        foreach (var c in _components) Runtime.Invoke(c, static x => x.OnDestroy());
        IsDestroyed = true;
    }

    public override string ToString() => Path;
}
