namespace Numbo.Framework.Core.Utils;

public static class FloatExt
{
    /// <summary>Equal within float rounding: closer than a millionth of the larger magnitude, or within a few of the smallest floats.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static float Half(this float v) => v * 0.5f;

    /// <summary>x of the first of count items laid out in a row centred on 0.</summary>
    public static float FirstHorizontalCenterX(int count, float itemWidth, float spacing) =>
        spacing / 2f + itemWidth / 2f - (count * itemWidth + count * spacing) / 2f;

    /// <summary>x of the first of count items in a row that ends at the container's right edge.</summary>
    public static float FirstHorizontalRightX(float containerWidth, int count, float itemWidth, float spacing) =>
        spacing / 2f + itemWidth / 2f + containerWidth / 2f - (count * itemWidth + count * spacing);

    /// <summary>The value nearest to the candidate; the earliest wins a tie; the candidate itself for no values.</summary>
    public static float GetNearestPointf(float candidate, IReadOnlyList<float>? values)
    {
        if (values is null || values.Count == 0) return candidate;
        var best = values[0];
        for (var i = 1; i < values.Count; i++)
        {
            if (MathF.Abs(values[i] - candidate) < MathF.Abs(best - candidate)) best = values[i];
        }
        return best;
    }

    public static float NormalizeAngle(float a) => a < 0f ? a + 360f : a;

    /// <summary>The angle in -180..180.</summary>
    public static float WrapAngle(float a)
    {
        var r = a % 360f;
        return r > 180f ? r - 360f : r;
    }

    /// <summary>Direction of (x, y) in degrees plus offset, within 0..360.</summary>
    public static float AngleBetween(float x, float y, float offset = 0f)
    {
        var a = (MathF.Atan2(y, x) * (180f / MathF.PI) + offset) % 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>min &lt; v &lt; max, both ends excluded.</summary>
    public static bool IsWithin(this float v, float min, float max) => v > min && v < max;

    /// <summary>Rounded to digits decimals (0..6, what a float holds), halves to even.</summary>
    public static float Round(float f, int digits) => MathF.Round(f, Math.Clamp(digits, 0, 6), MidpointRounding.ToEven);

    /// <summary>Uniform between min and max, both included.</summary>
    public static float Random(float min, float max) => min + (max - min) * Random01();

    /// <summary>Uniform between -v and v.</summary>
    public static float Random(float v) => Random(-v, v);

    // 2^24 + 1 evenly spaced steps from 0 to 1, so 1 itself can come as well as 0.
    static float Random01() => MathExtensions.GetRandom().Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
