using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// The row of numbered characters below the train. Each round they hop in from the left in a line, spread out
/// evenly under the train; afterwards the ones nobody put on the train hop off to the right.
/// </summary>
public sealed class PassengerRow : Component
{
    /// <summary>Scene data.</summary>
    public Template<Passenger>? characterTemplate;
    public int maxCharacter = 5;
    public float spacing = 2f;

    /// <summary>The row's feet stand this far above the bottom of the view.</summary>
    public float aboveBottom = 3f;

    /// <summary>In a narrow view the gaps shrink down to this before anything is cut off.</summary>
    public float minSpacing = 0.4f;
    public float margin = 0.5f;
    public float walkInDuration = 2f;
    public float walkInDelay = 0.1f;
    public float walkOutDuration = 2f;
    public float walkOutStagger = 0.1f;

    OrderingGameController? _controller;
    int _rowCount;
    readonly List<Passenger> _characters = [];

    public IReadOnlyList<Passenger> Characters => _characters;

    /// <summary>The characters of this round (a row may be shorter when the numbers offer few distractors).</summary>
    public IEnumerable<Passenger> InPlay => _characters.Where(c => c.SceneObject.ActiveSelf);

    public float CharWidth { get; private set; } = 2.7f;

    public bool IsAnyCharMoving
    {
        get
        {
            foreach (var c in _characters)
                if (c.IsActive) return true;
            return false;
        }
    }

    public void Init(OrderingGameController controller)
    {
        _controller = controller;
        PlaceRow();
        if (characterTemplate is null) return;
        for (var i = 0; i < maxCharacter; i++)
        {
            var c = characterTemplate.Instantiate(SceneObject, $"Character{i}");
            c.Init(controller, controller.LookFor(i));
            _characters.Add(c);
            if (i == 0) CharWidth = Math.Max(c.Width, 0.5f);
            c.SceneObject.SetActive(false);
        }
    }

    /// <summary>The round's numbers, one a character, in this order from the left.</summary>
    public void Show(IReadOnlyList<int> numbers)
    {
        PlaceRow();
        var xs = RowXs(Math.Min(numbers.Count, _characters.Count));
        _rowCount = xs.Length;
        var y = Transform.Position.Y;
        var left = View(new Vector2(0f, 0.5f)).X;
        for (var i = 0; i < _characters.Count; i++)
        {
            var c = _characters[i];
            c.SetBackToContainer();
            if (i >= xs.Length)
            {
                c.SceneObject.SetActive(false);
                continue;
            }
            c.SetData(numbers[i]);
            // The row walks in as a line: the last one in front, each keeping its place behind the next.
            var startX = left - CharWidth - (xs[^1] - xs[i]);
            c.Transform.Position = new Vector3(startX, y, c.Transform.Position.Z);
            c.MoveX(xs[i], walkInDuration, walkInDelay, null);
        }
    }

    /// <summary>The window changed shape: the row stands on the new ground, spaced for the new width, each in its place.</summary>
    public void Refit()
    {
        PlaceRow();
        var xs = RowXs(_rowCount);
        var y = Transform.Position.Y;
        for (var i = 0; i < xs.Length; i++) _characters[i].Rehome(new Vector2(xs[i], y));
    }

    float[] RowXs(int count) => PassengerRowLayout.Xs(count, CharWidth, spacing, minSpacing, ViewWidth - 2f * margin);

    /// <summary>The characters still in the row hop off to the right, the last one first; onDone once all are gone.</summary>
    public void MoveOut(Action? onDone)
    {
        var leaving = InPlay.Where(c => !c.IsInSlot).OrderByDescending(c => c.Transform.Position.X).ToList();
        if (leaving.Count == 0)
        {
            onDone?.Invoke();
            return;
        }
        var right = View(new Vector2(1f, 0.5f)).X;
        var left = leaving.Count;
        for (var i = 0; i < leaving.Count; i++)
            leaving[i].MoveX(right + leaving[i].Width, walkOutDuration, (i + 1) * walkOutStagger, () =>
            {
                if (--left == 0) onDone?.Invoke();
            });
    }

    /// <summary>Every character back under the row, for the next round.</summary>
    public void ResetCharacters()
    {
        foreach (var c in _characters) c.SetBackToContainer();
    }

    void PlaceRow()
    {
        var bottom = View(new Vector2(0.5f, 0f)).Y;
        Transform.Position = new Vector3(0f, bottom + aboveBottom, Transform.Position.Z);
    }

    float ViewWidth => View(new Vector2(1f, 0.5f)).X - View(new Vector2(0f, 0.5f)).X;

    Vector3 View(Vector2 viewport) => _controller?.renderCamera?.ViewportToWorldPoint(viewport) ?? new Vector3((viewport.X - 0.5f) * 32f, (viewport.Y - 0.5f) * 18f, 0f);
}
