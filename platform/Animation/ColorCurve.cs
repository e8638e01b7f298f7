using Numbo.Platform.Rendering;

namespace Numbo.Platform.Animation;

/// <summary>A tint over time through keyframes, each eased towards the next. Holds its end values outside the keys.</summary>
public sealed class ColorCurve
{
    readonly ColorKeyframe[] _keys;
    readonly float[] _times;

    public ColorCurve(params ColorKeyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        _keys = [.. keys.OrderBy(k => k.Time)];
        _times = CurveSegments.SortedTimes(_keys, k => k.Time);
    }

    public IReadOnlyList<ColorKeyframe> Keys => _keys;
    public float Duration => _times[^1];

    public Color Evaluate(float time)
    {
        var i = CurveSegments.Find(_times, time, out var f);
        var a = _keys[i];
        if (f <= 0f || i == _keys.Length - 1) return a.Value;
        return Color.LerpUnclamped(a.Value, _keys[i + 1].Value, EaseCurves.Apply(a.Ease, f));
    }
}
