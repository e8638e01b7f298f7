namespace Numbo.Framework.Core.Generic;

/// <summary>A value whose observers are told it whenever it is set, even to the same value.</summary>
public sealed class ObservableValue<T>(T value)
{
    Action<T>? _observers;

    public T Value { get; private set; } = value;

    public void Subscribe(Action<T> observer) => _observers += observer;

    /// <summary>Removes the most recent subscription of that observer; an unknown one is ignored.</summary>
    public void Unsubscribe(Action<T> observer) => _observers -= observer;

    public void Next(T value)
    {
        Value = value;
        Broadcast();
    }

    public void Broadcast() => _observers?.Invoke(Value);

    public void Clear() => _observers = null;
}
