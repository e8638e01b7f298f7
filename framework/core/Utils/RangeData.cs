namespace Numbo.Framework.Core.Utils;

/// <summary>
/// A random duration from scene data (blink gaps, animation pauses). Bounds are kept to 0..1000 seconds and
/// max never below min, checked once on first use.
/// </summary>
public class RangeData
{
    const float Limit = 1000f;

    public float min;
    public float max;
    bool _hasClamped;

    public RangeData(float def)
    {
        min = def;
        max = def;
    }

    public RangeData(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public void Clamp()
    {
        if (_hasClamped) return;
        // NaN from a hand-edited file would slip past a clamp; it becomes 0.
        min = float.IsNaN(min) ? 0f : Math.Clamp(min, 0f, Limit);
        max = float.IsNaN(max) ? min : Math.Clamp(max, min, Limit);
        _hasClamped = true;
    }

    public float GetRand()
    {
        Clamp();
        if (FloatExt.Approximately(min, max)) return max;
        return min + (max - min) * (float)MathExtensions.GetRandom().NextDouble();
    }
}
