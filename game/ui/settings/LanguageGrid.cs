using System.Numerics;

namespace Numbo.Game.UI.Settings;

/// <summary>
/// Where the settings' language chips stand: up to four in a row, as wide as the row allows, the rows centred.
/// Each row past the first makes the panel taller, so the switches above and the buttons below keep their room.
/// </summary>
public readonly record struct LanguageGrid(int Count, int Columns, int Rows)
{
    public const int MaxColumns = 4;

    /// <summary>The width the chips share, in canvas units.</summary>
    public const float Width = 560f;

    const float Gap = 12f;
    const float OneRowHeight = 70f;
    const float RowHeight = 58f;
    const float WideChip = 230f;

    public static LanguageGrid For(int count)
    {
        var columns = Math.Clamp(count, 1, MaxColumns);
        return new LanguageGrid(count, columns, Math.Max(1, (count + columns - 1) / columns));
    }

    public Vector2 Chip => new(MathF.Min(WideChip, (Width - Gap * (Columns - 1)) / Columns), Rows == 1 ? OneRowHeight : RowHeight);

    public float Height => Rows * Chip.Y + (Rows - 1) * Gap;

    /// <summary>How much taller than with one row the panel is.</summary>
    public float ExtraHeight => Height - OneRowHeight;

    /// <summary>The names are smaller when four chips share a row.</summary>
    public float FontSize => Columns >= MaxColumns ? 24f : 30f;

    /// <summary>The middle of chip i from the middle of the grid; a short last row stands centred.</summary>
    public Vector2 Centre(int i)
    {
        var row = i / Columns;
        var inRow = row < Rows - 1 ? Columns : Count - row * Columns;
        var column = i % Columns;
        var x = (column - (inRow - 1) / 2f) * (Chip.X + Gap);
        var y = ((Rows - 1) / 2f - row) * (Chip.Y + Gap);
        return new Vector2(x, y);
    }
}
