using Numbo.Platform.Core;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The parts of the window that changed since the last frame, as a few whole-pixel rectangles. Overlapping
/// rectangles merge; beyond <see cref="MaxRects"/>, the two whose merge adds the least area are merged, so
/// redrawing stays a handful of scissored passes however many small things move.
/// </summary>
public sealed class DamageRegion
{
    public const int MaxRects = 12;

    readonly List<Rect> _rects = [];

    public IReadOnlyList<Rect> Rects => _rects;

    public float Area
    {
        get
        {
            float a = 0;
            foreach (var r in _rects) a += r.Width * r.Height;
            return a;
        }
    }

    public void Clear() => _rects.Clear();

    /// <summary>Adds a changed area, grown to whole pixels and cut to the window; an area outside it adds nothing.</summary>
    public void Add(Rect changed, Rect window)
    {
        var x0 = MathF.Floor(MathF.Max(changed.X, window.X));
        var y0 = MathF.Floor(MathF.Max(changed.Y, window.Y));
        var x1 = MathF.Ceiling(MathF.Min(changed.XMax, window.XMax));
        var y1 = MathF.Ceiling(MathF.Min(changed.YMax, window.YMax));
        if (x1 <= x0 || y1 <= y0) return;
        var r = new Rect(x0, y0, x1 - x0, y1 - y0);
        for (var i = 0; i < _rects.Count; i++)
        {
            if (!Touches(_rects[i], r)) continue;
            r = r.Encapsulate(_rects[i]);
            _rects.RemoveAt(i);
            i = -1; // the grown rectangle may now reach ones already passed
        }
        _rects.Add(r);
        while (_rects.Count > MaxRects) MergeCheapestPair();
    }

    static bool Touches(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    static float AreaOf(Rect r) => r.Width * r.Height;

    void MergeCheapestPair()
    {
        var (bi, bj, best) = (0, 1, float.MaxValue);
        for (var i = 0; i < _rects.Count; i++)
            for (var j = i + 1; j < _rects.Count; j++)
            {
                var cost = AreaOf(_rects[i].Encapsulate(_rects[j])) - AreaOf(_rects[i]) - AreaOf(_rects[j]);
                if (cost < best) (bi, bj, best) = (i, j, cost);
            }
        var merged = _rects[bi].Encapsulate(_rects[bj]);
        _rects.RemoveAt(bj);
        _rects.RemoveAt(bi);
        Add(merged, new Rect(merged.X, merged.Y, merged.Width, merged.Height));
    }
}
