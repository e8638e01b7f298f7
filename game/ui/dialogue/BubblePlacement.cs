using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Dialogue;

/// <summary>
/// Where the tutor's bubble stands: somewhere in the view where neither the speech bubble nor the tutor beside it
/// covers what must stay clear (what the tutor talks about, the arrow, every name, the buttons at the edges),
/// as large as the space allows, covering as little else as it can, and near where it would stand by choice.
/// </summary>
public static class BubblePlacement
{
    /// <summary>The bubble and the tutor, each a box relative to the dialogue's position at scale 1.</summary>
    public readonly record struct Shape(Rect Bubble, Rect Tutor)
    {
        public Rect BubbleAt(Vector2 pos, float scale) => Scaled(Bubble, pos, scale);
        public Rect TutorAt(Vector2 pos, float scale) => Scaled(Tutor, pos, scale);
        public Rect Whole => Bubble.Encapsulate(Tutor);

        /// <summary>The same with the bubble grown to the right by <paramref name="extra"/> (the tutor stays on its left).</summary>
        public Shape Widened(float extra) => extra == 0f ? this : this with { Bubble = Bubble with { Width = Bubble.Width + extra } };

        static Rect Scaled(Rect r, Vector2 pos, float s) => new(pos.X + r.X * s, pos.Y + r.Y * s, r.Width * s, r.Height * s);
    }

    /// <summary>What the bubble keeps off: <see cref="KeepClear"/> always, <see cref="RatherClear"/> where it can.</summary>
    public sealed record Surroundings(IReadOnlyList<Rect> KeepClear, IReadOnlyList<Rect> RatherClear, Vector2 Preferred);

    /// <summary>Where the dialogue stands, at what size, and how much wider than at rest its bubble is drawn.</summary>
    public readonly record struct Spot(Vector2 Position, float Scale, bool IsClear, float ExtraWidth = 0f);

    /// <summary>Whether the tutor's words can be read in a bubble of that scale and extra width.</summary>
    public delegate bool Readable(float scale, float extraWidth);

    /// <summary>The sizes tried, largest first: below the last the text would be too small to read.</summary>
    public static readonly float[] Scales = [.. Enumerable.Range(0, 16).Select(i => 1f - i * 0.03f)];

    /// <summary>Positions tried across the view in each direction.</summary>
    const int Steps = 48;

    // Weights of what a spot costs: covering other things (per bubble area), shrinking, and straying from the
    // preferred spot (per view diagonal). A tenth of the bubble over another place weighs more than text a
    // third smaller: a parent notices a covered place sooner than slightly smaller letters.
    const float CoverWeight = 12f;
    const float ShrinkWeight = 3f;
    const float StrayWeight = 1f;
    // A bubble drawn wider than it needs looks empty: widening costs a little, so it grows only for its words.
    const float WidenWeight = 0.5f;

    /// <summary>World units kept between the bubble and anything it must keep clear of.</summary>
    public const float Gap = 0.15f;

    public static Spot Find(Rect view, Shape shape, Surroundings around, float margin) =>
        Find(view, shape, around, margin, [0f], null);

    /// <summary>
    /// The best spot, trying each extra width of the bubble: a spot where the words cannot be read (too small, or more
    /// lines than the bubble holds) counts only when no size and width anywhere would do.
    /// </summary>
    public static Spot Find(Rect view, Shape shape, Surroundings around, float margin, IReadOnlyList<float> extraWidths, Readable? readable,
        float maxScale = 1f)
    {
        var keep = around.KeepClear.Select(r => new Rect(r.X - Gap, r.Y - Gap, r.Width + 2 * Gap, r.Height + 2 * Gap)).ToList();
        var inner = new Rect(view.X + margin, view.Y + margin, MathF.Max(view.Width - 2 * margin, 0), MathF.Max(view.Height - 2 * margin, 0));
        var search = new Search(around, keep, inner, MathF.Max(new Vector2(view.Width, view.Height).Length(), 1e-3f), shape.Bubble.Width);
        if (extraWidths.Count == 0) extraWidths = [0f];
        foreach (var mustRead in readable is null ? [false] : new[] { true, false })
        {
            foreach (var extra in extraWidths)
                foreach (var k in Scales)
                {
                    var scale = k * maxScale;
                    if (!mustRead || readable!(scale, extra)) search.Try(shape.Widened(extra), scale, extra);
                }
            if (search.Best is { } found) return found;
        }
        // Nowhere is quite clear (a tiny window): the spot that covers least, so the child still reads the tutor.
        return search.LeastBad ?? new Spot(around.Preferred, Scales[^1] * maxScale, false);
    }

    /// <summary>Whether the bubble and the tutor at that spot keep <see cref="Gap"/> away from everything in <paramref name="keepClear"/>.</summary>
    public static bool IsClear(Shape shape, Vector2 pos, float scale, IReadOnlyList<Rect> keepClear)
    {
        var keep = keepClear.Select(r => new Rect(r.X - Gap, r.Y - Gap, r.Width + 2 * Gap, r.Height + 2 * Gap)).ToList();
        return Cover(shape.BubbleAt(pos, scale), shape.TutorAt(pos, scale), keep) <= 0f;
    }

    /// <summary>The spots tried so far: the cheapest clear one, and the one covering least of what must stay clear.</summary>
    sealed class Search(Surroundings around, List<Rect> keep, Rect inner, float diagonal, float restWidth)
    {
        float _bestCost = float.MaxValue;
        float _leastBadCover = float.MaxValue;

        public Spot? Best { get; private set; }
        public Spot? LeastBad { get; private set; }

        public void Try(Shape shape, float scale, float extra)
        {
            var whole = shape.Whole;
            // The dialogue positions at which the whole shape lies inside the view.
            var minX = inner.X - whole.X * scale;
            var maxX = inner.XMax - whole.XMax * scale;
            var minY = inner.Y - whole.Y * scale;
            var maxY = inner.YMax - whole.YMax * scale;
            if (maxX < minX || maxY < minY) return;
            var bubbleArea = MathF.Max(shape.Bubble.Width * shape.Bubble.Height * scale * scale, 1e-6f);
            var fixedCost = ShrinkWeight * (1f - scale) + WidenWeight * extra / MathF.Max(restWidth, 1e-3f);
            if (fixedCost >= _bestCost) return;
            for (var i = 0; i <= Steps; i++)
                for (var j = 0; j <= Steps; j++)
                {
                    var pos = new Vector2(Lerp(minX, maxX, i / (float)Steps), Lerp(minY, maxY, j / (float)Steps));
                    var b = shape.BubbleAt(pos, scale);
                    var t = shape.TutorAt(pos, scale);
                    var hard = Cover(b, t, keep);
                    if (hard > 0f)
                    {
                        if (hard < _leastBadCover)
                        {
                            _leastBadCover = hard;
                            LeastBad = new Spot(pos, scale, false, extra);
                        }
                        continue;
                    }
                    var cost = fixedCost
                        + CoverWeight * Cover(b, t, around.RatherClear) / bubbleArea
                        + StrayWeight * Vector2.Distance(pos, around.Preferred) / diagonal;
                    if (cost < _bestCost)
                    {
                        _bestCost = cost;
                        Best = new Spot(pos, scale, true, extra);
                    }
                }
        }
    }

    /// <summary>How much of <paramref name="rects"/> the bubble and the tutor cover together.</summary>
    public static float Cover(Rect bubble, Rect tutor, IReadOnlyList<Rect> rects)
    {
        var sum = 0f;
        foreach (var r in rects) sum += Area(bubble, r) + Area(tutor, r);
        return sum;
    }

    static float Area(Rect a, Rect b)
    {
        var w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return w > 0 && h > 0 ? w * h : 0f;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
