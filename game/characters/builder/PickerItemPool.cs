using Numbo.Platform.Core;

namespace Numbo.Game.Characters.Builder;

/// <summary>
/// Keeps the picker's item views for reuse: switching parts hides the shown items and takes them again, so
/// browsing the builder makes no new objects once every view has been made.
/// </summary>
public sealed class PickerItemPool<T>(Template template, SceneObject parent) where T : Component
{
    readonly List<T> _all = [];
    readonly List<T> _active = [];

    public IReadOnlyList<T> Active => _active;
    public int Created => _all.Count;

    /// <summary>Hides every shown item and gives it back to the pool.</summary>
    public void GiveBackAll(Action<T>? onHide = null)
    {
        foreach (var item in _active)
        {
            onHide?.Invoke(item);
            item.SceneObject.SetActive(false);
        }
        _active.Clear();
    }

    /// <summary>An item from the pool, or a new one, shown.</summary>
    public T Take()
    {
        var item = _all.Find(i => !i.SceneObject.ActiveSelf && !_active.Contains(i));
        if (item is null)
        {
            item = template.Instantiate<T>(parent, template.Name + " " + _all.Count);
            _all.Add(item);
        }
        item.SceneObject.SetActive(true);
        item.Transform.SetAsLastSibling();
        _active.Add(item);
        return item;
    }
}
