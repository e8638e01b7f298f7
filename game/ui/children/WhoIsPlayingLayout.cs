namespace Numbo.Game.UI.Children;

/// <summary>
/// Where each child stands on "who is playing?": a row across the meadow, centred, as large as the number of
/// children allows, spread wider in a wide window; in a tall window four to six children stand in two rows, so
/// they stay large. Six in one row still leave each child about five units (some 200 pixels at 1280x720).
/// </summary>
public static class WhoIsPlayingLayout
{
    /// <summary>The world units between two children's middles, and the size of each podium with its child, by how many share a row.</summary>
    static readonly (float Spacing, float Scale)[] ByRow =
    [
        (0f, 1.8f), (9.5f, 1.7f), (8.6f, 1.6f), (7.2f, 1.45f), (5.9f, 1.28f), (5f, 1.12f),
    ];

    /// <summary>The middle of the podium's top, where the feet go, in the only or the back row.</summary>
    public const float RowY = -3.3f;

    /// <summary>How far in front the second row stands, in a tall window.</summary>
    public const float FrontRowDrop = 6.4f;

    /// <summary>The width the game's view is laid out for; a wider view spreads the row, by at most a third.</summary>
    const float DesignWidth = 32f;

    const float DesignHeight = 18f;

    /// <summary>The podium's width in world units at scale 1.</summary>
    const float PodiumWidth = 3.62f;

    /// <summary>A view this high or more has room for two rows.</summary>
    const float TwoRowHeight = 24f;

    public readonly record struct Place(float X, float Y, float Scale, float TapWidth);

    public static Place Spot(int index, int count, float viewWidth, float viewHeight)
    {
        count = Math.Clamp(count, 1, ByRow.Length);
        var rows = count >= 4 && viewHeight >= TwoRowHeight ? 2 : 1;
        var perRow = (count + rows - 1) / rows;
        var row = index / perRow;
        var inRow = row == rows - 1 ? count - row * perRow : perRow;
        var (spacing, scale) = ByRow[perRow - 1];
        spacing *= Math.Clamp(viewWidth / DesignWidth, 1f, 4f / 3f);
        // One row in a tall window: the children grow into the height, never so wide that podiums touch.
        if (rows == 1) scale = Math.Min(scale * Math.Clamp(viewHeight / DesignHeight, 1f, 1.3f), perRow == 1 ? 2.4f : spacing * 0.78f / PodiumWidth);
        var x = (index % perRow - (inRow - 1) / 2f) * spacing;
        var tap = perRow == 1 ? 8f : spacing * 0.92f;
        return new Place(x, RowY - row * FrontRowDrop, scale, tap);
    }
}
