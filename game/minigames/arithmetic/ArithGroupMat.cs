using System.Numerics;
using Numbo.Framework.Pools;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// One group of a round: a coloured mat with a square of cells, each cell room for one character. The child
/// counts the characters standing on it.
/// </summary>
public sealed class ArithGroupMat : Component
{
    /// <summary>Distance between the centres of two neighbouring cells.</summary>
    public const float CellPitch = 2.5f;

    /// <summary>A character stands this far below its cell's centre, so it fills its square.</summary>
    public const float FeetOffset = -0.95f;

    /// <summary>Scene data: one cell, and one mat drawing per grid side (index 0 for a single cell).</summary>
    public Template<ArithMatCell>? cellTemplate;
    public List<Sprite> matSprites = [];
    public SpriteView? matSprite;

    TemplatePool<ArithMatCell>? _cells;

    public GridModel Grid { get; private set; } = new(1);
    public IReadOnlyList<ArithMatCell> Cells => _cells?.ActiveItems ?? [];
    public IEnumerable<ArithCountedFriend> Characters => Cells.Where(c => c.IsFilled).Select(c => c.Character!);

    /// <summary>The group's size in its own units: its cells and the mat's rim.</summary>
    public Vector2 Size => new(Grid.row * CellPitch + 0.6f, Grid.col * CellPitch + 0.6f);

    public void Init()
    {
        if (cellTemplate is not null) _cells = new TemplatePool<ArithMatCell>(cellTemplate, SceneObject) { HideIdle = true };
    }

    /// <summary>Shows an empty grid of <paramref name="grid"/>: row cells across, col lines up, centred on the group.</summary>
    public void SetModel(GridModel grid)
    {
        SceneObject.SetActive(true);
        Grid = grid;
        _cells?.GiveBackAll(null);
        if (matSprite is not null && matSprites.Count > 0) matSprite.Sprite = matSprites[Math.Clamp(Math.Max(grid.row, grid.col) - 1, 0, matSprites.Count - 1)];
        var x0 = CellPitch / 2f - grid.row * CellPitch / 2f;
        var y = CellPitch / 2f - grid.col * CellPitch / 2f;
        for (var line = 0; line < grid.col; line++, y += CellPitch)
        {
            var x = x0;
            for (var cell = 0; cell < grid.row; cell++, x += CellPitch)
            {
                var at = new Vector2(x, y);
                _cells?.Take(c => c.InitItem(this, at));
            }
        }
    }

    /// <summary>
    /// Sends each character to its own cell, picked at random; the k-th picked cell takes the k-th character.
    /// Characters beyond the number of cells get none and stay where they are.
    /// </summary>
    public void AddCharacters(IReadOnlyList<ArithCountedFriend> characters, RoundRandom random, float duration, Vector2 control)
    {
        var free = Cells.Where(c => !c.IsFilled).ToList();
        random.Shuffle(free);
        var n = Math.Min(free.Count, characters.Count);
        for (var k = 0; k < n; k++)
        {
            var cell = free[k];
            var character = characters[k];
            cell.AddCharacter(character);
            character.Cell = cell;
            character.StandInFrontOf(cell.StandPoint.Y);
            character.MoveTo(cell.StandPoint, duration, control, null);
        }
    }

    /// <summary>The mat's colour; each group of a round has its own.</summary>
    public void SetColour(Color colour)
    {
        if (matSprite is not null) matSprite.Color = colour;
    }

    /// <summary>Out of sight until the next round asks for it.</summary>
    public void Hide()
    {
        _cells?.GiveBackAll(null);
        SceneObject.SetActive(false);
    }
}
