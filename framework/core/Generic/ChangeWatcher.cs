namespace Numbo.Framework.Core.Generic;

/// <summary>
/// Watches several values: <see cref="Check"/> takes fresh ones and, at the first that differs, stores it
/// and raises <see cref="OnChange"/> once. Later differences are picked up by later checks.
/// </summary>
public sealed class ChangeWatcher<T>(ObservableValue<T>[] values)
{
    public event Action? OnChange;

    public IReadOnlyList<ObservableValue<T>> Values { get; } = [.. values];

    public void Check(params T[] values)
    {
        if (values.Length != Values.Count) return;
        var eq = EqualityComparer<T>.Default;
        for (var i = 0; i < values.Length; i++)
        {
            if (eq.Equals(Values[i].Value, values[i])) continue;
            Values[i].Next(values[i]);
            OnChange?.Invoke();
            return;
        }
    }
}
