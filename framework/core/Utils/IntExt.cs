namespace Numbo.Framework.Core.Utils;

public static class IntExt
{
    /// <summary>each(i) for i = 0 .. n - 1.</summary>
    public static void Loop(this int n, Action<int> each)
    {
        for (var i = 0; i < n; i++) each(i);
    }

    /// <summary>
    /// An index drawn with chances proportional to the weights. Negative weights count as 0; when nothing
    /// has weight the first index comes back.
    /// </summary>
    public static int GetRandomIdxByWeights(IReadOnlyList<int>? weights)
    {
        if (weights is null || weights.Count == 0) return 0;
        long total = 0;
        for (var i = 0; i < weights.Count; i++) total += Math.Max(weights[i], 0);
        if (total <= 0) return 0;

        // An exact draw over 0..total-1: with a total of 1 the one weighted index must always win.
        var a = MathExtensions.GetRandom().NextInt64(0, total);
        long running = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            running += Math.Max(weights[i], 0);
            if (running >= a + 1) return i;
        }
        return 0;
    }

    /// <summary>The value nearest to the candidate; the earliest wins a tie; the candidate itself for no values.</summary>
    public static int GetNearestPointi(int candidate, IReadOnlyList<int>? values)
    {
        if (values is null || values.Count == 0) return candidate;
        var best = values[0];
        for (var i = 1; i < values.Count; i++)
        {
            if (Math.Abs((long)values[i] - candidate) < Math.Abs((long)best - candidate)) best = values[i];
        }
        return best;
    }

    /// <summary>lower ≤ v ≤ upper.</summary>
    public static bool IsWithin(this int v, int lower, int upper) => v >= lower && v <= upper;

    /// <summary>"m:ss"; whole hours are dropped, as a countdown of under an hour never shows them.</summary>
    public static string SecToClockDigit(int sec)
    {
        sec = Math.Max(sec, 0);
        return string.Format("{0}:{1}", sec % 3600 / 60, (sec % 60).ToString("00"));
    }

    /// <summary>"1m 5s", "1m ", "5s", or "" for no time; whole hours are dropped.</summary>
    public static string SecToReadableTime(int sec)
    {
        Span<char> text = stackalloc char[ReadableTimeLength];
        return new string(text[..FormatReadableTime(sec, text)]);
    }

    /// <summary>The longest text <see cref="FormatReadableTime"/> writes ("59m 59s").</summary>
    public const int ReadableTimeLength = 7;

    /// <summary>Writes what <see cref="SecToReadableTime"/> returns into <paramref name="into"/>, without making a string; returns its length.</summary>
    public static int FormatReadableTime(int sec, Span<char> into)
    {
        sec = Math.Max(sec, 0);
        var minutes = sec % 3600 / 60;
        var seconds = sec % 60;
        var n = 0;
        if (minutes >= 1)
        {
            n = Append(minutes, 'm', into);
            into[n++] = ' ';
        }
        if (seconds > 0) n += Append(seconds, 's', into[n..]);
        return n;

        static int Append(int value, char unit, Span<char> into)
        {
            value.TryFormat(into, out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
            into[digits] = unit;
            return digits + 1;
        }
    }
}
