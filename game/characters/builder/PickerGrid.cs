using System.Numerics;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Builder;

/// <summary>Lays picker tiles out in rows centred on their parent, the last row centred too.</summary>
public static class PickerGrid
{
    public static void Place(UiRect? rect, int index, int count, int columns, Vector2 cell)
    {
        if (rect is null) return;
        var cols = Math.Max(1, columns);
        var rows = (count + cols - 1) / cols;
        var row = index / cols;
        var col = index % cols;
        var inRow = Math.Min(cols, count - row * cols);
        rect.AnchoredPosition = new Vector2((col - (inRow - 1) / 2f) * cell.X, ((rows - 1) / 2f - row) * cell.Y);
    }
}
