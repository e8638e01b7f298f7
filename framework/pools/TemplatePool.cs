using Numbo.Platform.Core;

namespace Numbo.Framework.Pools;

/// <summary>
/// Copies of one template, made ahead (<see cref="Reserve"/>) or when needed, put into use one at a time
/// (<see cref="Take"/>) and all given back together (<see cref="GiveBackAll"/>). Taken-back items are reused
/// oldest first, so after warm-up no copy is made. With <see cref="HideIdle"/> idle items are also made
/// inactive, so they can neither be seen nor tapped while they wait.
/// </summary>
public sealed class TemplatePool<T> where T : Component
{
    readonly Queue<T> _poolItems = new();
    readonly Template _template;
    readonly SceneObject? _parent;

    public TemplatePool(Template template, SceneObject? parent)
    {
        _template = template;
        _parent = parent;
    }

    public event Action<T>? OnCreate;

    public List<T> ActiveItems { get; } = [];

    public int IdleCount => _poolItems.Count;

    /// <summary>How many copies were ever made.</summary>
    public int CreatedCount { get; private set; }

    public bool HideIdle { get; set; }

    /// <summary>Makes <paramref name="count"/> new copies; they are not queued as idle.</summary>
    public void Reserve(int count, Action<T>? eachItem)
    {
        for (var i = 0; i < count; i++)
        {
            var item = Create();
            eachItem?.Invoke(item);
        }
    }

    /// <summary>Makes <paramref name="count"/> new copies and keeps them idle, oldest first.</summary>
    public void Fill(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var item = Create();
            if (HideIdle) item.SceneObject.SetActive(false);
            _poolItems.Enqueue(item);
        }
    }

    T Create()
    {
        var copy = _template.Instantiate(_parent);
        if (copy.GetInChildren<T>(includeInactive: true) is not { } item)
        {
            copy.Destroy();
            throw new InvalidOperationException($"{_template.Name} makes no {typeof(T).Name}");
        }
        CreatedCount++;
        OnCreate?.Invoke(item);
        return item;
    }

    /// <summary>The oldest idle item, or a new one.</summary>
    public T GetOrCreate()
    {
        if (!_poolItems.TryDequeue(out var item)) return Create();
        if (HideIdle) item.SceneObject.SetActive(true);
        return item;
    }

    /// <summary>Puts one item into use and hands it to <paramref name="theItem"/>.</summary>
    public void Take(Action<T>? theItem)
    {
        var item = GetOrCreate();
        ActiveItems.Add(item);
        theItem?.Invoke(item);
    }

    /// <summary>The oldest idle item put into use, or false when every item is in use (none is made).</summary>
    public bool TryTake(out T item)
    {
        if (!_poolItems.TryDequeue(out item!)) return false;
        if (HideIdle) item.SceneObject.SetActive(true);
        ActiveItems.Add(item);
        return true;
    }

    /// <summary>Gives one item in use back; one already idle is not taken twice.</summary>
    public bool GiveBack(T item)
    {
        if (!ActiveItems.Remove(item)) return false;
        if (HideIdle) item.SceneObject.SetActive(false);
        _poolItems.Enqueue(item);
        return true;
    }

    /// <summary>Gives every item in use back, in order, letting <paramref name="eachItem"/> reset each first.</summary>
    public void GiveBackAll(Action<T>? eachItem)
    {
        foreach (var item in ActiveItems)
        {
            eachItem?.Invoke(item);
            if (HideIdle) item.SceneObject.SetActive(false);
            _poolItems.Enqueue(item);
        }
        ActiveItems.Clear();
    }
}
