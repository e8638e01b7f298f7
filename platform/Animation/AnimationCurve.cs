namespace Numbo.Platform.Animation;

/// <summary>A number over time through keyframes, each eased towards the next. Holds its end values outside the keys.</summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] _keys;
    readonly float[] _times;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        _keys = [.. keys.OrderBy(k => k.Time)];
        _times = CurveSegments.SortedTimes(_keys, k => k.Time);
    }

    public IReadOnlyList<Keyframe> Keys => _keys;
    public float Duration => _times[^1];

    public float Evaluate(float time)
    {
        var i = CurveSegments.Find(_times, time, out var f);
        var a = _keys[i];
        if (f <= 0f || i == _keys.Length - 1) return a.Value;
        var b = _keys[i + 1];
        return a.Value + (b.Value - a.Value) * EaseCurves.Apply(a.Ease, f);
    }
}
