using Numbo.Platform.Core;

namespace Numbo.Platform.Scenes;

/// <summary>A loaded scene: its name and its root objects in creation order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = [];

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistentScene = persistent;
    }

    public string Name { get; }
    public bool IsPersistentScene { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The roots without an interface in between, so the frame loop walks them without allocating.</summary>
    internal List<SceneObject> RootList => _roots;

    internal void AddRoot(SceneObject o) => _roots.Add(o);
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    /// <summary>A root object of this scene by name, or an object below one by path ("Root/Child").</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
