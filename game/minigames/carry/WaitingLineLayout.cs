namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// Where the waiting groups stand in their line: side by side, each by its own width with a gap between,
/// the line centred; only as many as fit the view join it.
/// </summary>
public static class WaitingLineLayout
{
    /// <summary>
    /// The centre x of each group that fits, left to right, for groups of the given widths standing
    /// <paramref name="spacing"/> apart in a view <paramref name="span"/> wide centred on <paramref name="centre"/>.
    /// The first group always has a place, so the line is never empty.
    /// </summary>
    public static List<float> Layout(IReadOnlyList<float> widths, float spacing, float span, float centre = 0f)
    {
        var count = 0;
        var total = 0f;
        for (var i = 0; i < widths.Count; i++)
        {
            var next = total + (i > 0 ? spacing : 0f) + widths[i];
            if (i > 0 && next > span) break;
            total = next;
            count++;
        }
        var xs = new List<float>(count);
        var x = centre - total / 2f;
        for (var i = 0; i < count; i++)
        {
            xs.Add(x + widths[i] / 2f);
            x += widths[i] + spacing;
        }
        return xs;
    }
}
