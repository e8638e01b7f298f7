namespace Numbo.Game.Minigames.Ordering;

/// <summary>Where the characters of a row stand: centred, evenly spaced, the gaps narrowing in a narrow view.</summary>
public static class PassengerRowLayout
{
    /// <summary>The centres of <paramref name="count"/> characters of width w, a gap s apart when the view allows it.</summary>
    public static float[] Xs(int count, float w, float spacing, float minSpacing, float available)
    {
        if (count <= 0) return [];
        var s = spacing;
        if (count > 1 && count * w + (count - 1) * s > available)
            s = Math.Max(minSpacing, (available - count * w) / (count - 1));
        var pitch = w + s;
        var first = -(count - 1) * pitch / 2f;
        var xs = new float[count];
        for (var i = 0; i < count; i++) xs[i] = first + i * pitch;
        return xs;
    }
}
