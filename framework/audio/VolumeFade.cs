namespace Vexo.Audio;

/// <summary>
/// A straight-line volume change over a time, stepped by its owner's frame. The players keep one in a
/// slot and replace it to start another; a duration of 0 or less lands on the end value at the first step.
/// </summary>
public sealed class VolumeFade(float from, float to, float duration, Action<float> onValue, Action? onDone = null)
{
    float _elapsed;

    public float From { get; } = from;
    public float To { get; } = to;
    public float Duration { get; } = duration;
    public bool IsDone { get; private set; }

    /// <summary>Advances and applies the value; false once finished (the done callback has then run).</summary>
    public bool Update(float dt)
    {
        if (IsDone) return false;
        _elapsed += Math.Max(dt, 0f);
        var t = Duration <= 0f ? 1f : Math.Clamp(_elapsed / Duration, 0f, 1f);
        onValue(From + (To - From) * t);
        if (t < 1f) return true;
        IsDone = true;
        onDone?.Invoke();
        return false;
    }
}
