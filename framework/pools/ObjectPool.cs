namespace Numbo.Framework.Pools;

/// <summary>
/// Idle objects by id, oldest first. <see cref="Take"/> hands one out (asking <see cref="OnPoolEmpty"/> to refill
/// an empty queue), <see cref="GiveBack"/> takes it back. An object already idle is not taken back twice, so
/// one object can never be handed to two callers.
/// </summary>
public sealed class ObjectPool
{
    readonly Dictionary<string, Queue<IPoolObject>> _poolObjects = new(StringComparer.Ordinal);
    readonly HashSet<IPoolObject> _idle = new(ReferenceEqualityComparer.Instance);

    /// <summary>Asked when an id's queue is empty; answers whether it put something in.</summary>
    public Func<string, bool>? OnPoolEmpty { get; set; }

    public event Action<IPoolObject>? OnGivenBack;

    /// <summary>Objects handed out, in hand-out order.</summary>
    public List<IPoolObject> ActiveObjects { get; } = [];

    public int IdleCount(string id) => _poolObjects.TryGetValue(id, out var q) ? q.Count : 0;

    public void Add(IPoolObject obj)
    {
        obj.InitPoolObject(this);
        Enqueue(obj);
    }

    public IPoolObject? Take(string id)
    {
        if (!_poolObjects.TryGetValue(id, out var queue)) return null;
        // A hook that says it refilled but added nothing must not make us take from an empty queue.
        if (queue.Count == 0 && (OnPoolEmpty is not { } refill || !refill(id) || queue.Count == 0)) return null;
        var obj = queue.Dequeue();
        _idle.Remove(obj);
        obj.OnActivated();
        ActiveObjects.Add(obj);
        return obj;
    }

    public void GiveBack(IPoolObject obj)
    {
        if (_idle.Contains(obj)) return;
        obj.OnGivenBack();
        OnGivenBack?.Invoke(obj);
        ActiveObjects.Remove(obj);
        Enqueue(obj);
    }

    /// <summary>Releases the first active object with that id; false when none is active.</summary>
    public bool TryGiveBack(string id)
    {
        foreach (var obj in ActiveObjects)
        {
            if (obj.ObjId != id) continue;
            GiveBack(obj);
            return true;
        }
        return false;
    }

    void Enqueue(IPoolObject obj)
    {
        if (!_poolObjects.TryGetValue(obj.ObjId, out var queue))
        {
            queue = new Queue<IPoolObject>();
            _poolObjects[obj.ObjId] = queue;
        }
        queue.Enqueue(obj);
        _idle.Add(obj);
    }
}
