namespace Numbo.Platform.Animation;

/// <summary>Finds which pair of keys a time falls between, for the float and colour curves alike.</summary>
internal static class CurveSegments
{
    /// <summary>
    /// The key at or before <paramref name="time"/> and how far (0..1, before easing) it is towards the next.
    /// Before the first key it is the first key; at or after the last key it is the last key with 0.
    /// </summary>
    public static int Find(float[] times, float time, out float fraction)
    {
        fraction = 0f;
        var last = times.Length - 1;
        if (last <= 0 || time <= times[0]) return 0;
        if (time >= times[last]) return last;
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        var span = times[hi] - times[lo];
        fraction = span > 0f ? (time - times[lo]) / span : 1f;
        return lo;
    }

    public static float[] SortedTimes<T>(T[] keys, Func<T, float> timeOf)
    {
        var times = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++) times[i] = timeOf(keys[i]);
        return times;
    }
}
