namespace Vexo.Generic;

// Stand-in until the framework's own observable value lands on main; dropped at that merge.
public class VObservable<T>
{
    readonly List<Action<T>> _observers = [];

    public VObservable(T v) => Value = v;

    public T Value { get; private set; }

    public void Subscribe(Action<T> observer) => _observers.Add(observer);

    public void Unsubscribe(Action<T> observer)
    {
        var idx = _observers.LastIndexOf(observer);
        if (idx >= 0) _observers.RemoveAt(idx);
    }

    public void Next(T v)
    {
        Value = v;
        Broadcast();
    }

    public void Broadcast()
    {
        for (var i = 0; i < _observers.Count; i++) _observers[i](Value);
    }

    public void Clear() => _observers.Clear();
}
