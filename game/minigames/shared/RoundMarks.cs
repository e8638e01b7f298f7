using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Shared;

/// <summary>The row of round marks at the top of a game; one mark fills for every finished round.</summary>
public sealed class RoundMarks : Component
{
    /// <summary>Scene data.</summary>
    public Template<RoundMark>? markTemplate;
    public float spacing = 5f;

    readonly List<RoundMark> _items = [];
    int _max;
    int _cur;

    public event Action? OnDone;

    public int CorrectRound { get; private set; }
    public bool AllCorrect => _max > 0 && CorrectRound == _max;
    public IReadOnlyList<RoundMark> Items => _items;

    public void Init(int count, int initProgress)
    {
        foreach (var item in _items) item.SceneObject.Destroy();
        _items.Clear();
        _max = Math.Max(count, 0);
        _cur = Math.Clamp(initProgress, 0, _max);
        CorrectRound = 0;
        if (markTemplate is null) return;
        for (var i = 0; i < _max; i++)
        {
            var item = markTemplate.Instantiate(SceneObject, $"Mark{i}");
            item.Init(this);
            _items.Add(item);
        }
        Align();
    }

    /// <summary>Marks stand right-aligned in the row.</summary>
    void Align()
    {
        if (_items.Count == 0) return;
        var rowWidth = Transform.Rect?.Width ?? 0f;
        var s = spacing;
        var w = _items[0].Width;
        var count = _items.Count;
        var x = s / 2f + w / 2f + rowWidth / 2f - (count * w + count * s) - s;
        foreach (var item in _items)
        {
            if (item.Transform.Rect is { } rect) rect.AnchoredPosition = new Vector2(x, 0f);
            x += item.Width + s;
        }
    }

    /// <summary>Fills the next mark; past the last one it does nothing.</summary>
    public void Add(bool isComplete)
    {
        if (_cur >= _max) return;
        if (isComplete) CorrectRound++;
        _items.ElementAtOrDefault(_cur)?.SetComplete(isComplete);
        _cur++;
        if (_cur == _max) OnDone?.Invoke();
    }
}
