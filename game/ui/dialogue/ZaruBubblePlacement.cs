using System.Numerics;
using Platform;

namespace Zaru;

/// <summary>
/// Where the tutor's bubble stands: somewhere in the view where neither the speech bubble nor the tutor beside it
/// covers what must stay clear (what the tutor talks about, the arrow, every name, the buttons at the edges),
/// as large as the space allows, covering as little else as it can, and near where it would stand by choice.
/// </summary>
public static class ZaruBubblePlacement
{
    /// <summary>The bubble and the tutor, each a box relative to the dialogue's position at scale 1.</summary>
    public readonly record struct Shape(Rect Bubble, Rect Tutor)
    {
        public Rect BubbleAt(Vector2 pos, float scale) => Scaled(Bubble, pos, scale);
        public Rect TutorAt(Vector2 pos, float scale) => Scaled(Tutor, pos, scale);
        public Rect Whole => Bubble.Encapsulate(Tutor);

        static Rect Scaled(Rect r, Vector2 pos, float s) => new(pos.X + r.X * s, pos.Y + r.Y * s, r.Width * s, r.Height * s);
    }

    /// <summary>What the bubble keeps off: <see cref="KeepClear"/> always, <see cref="RatherClear"/> where it can.</summary>
    public sealed record Surroundings(IReadOnlyList<Rect> KeepClear, IReadOnlyList<Rect> RatherClear, Vector2 Preferred);

    public readonly record struct Spot(Vector2 Position, float Scale, bool IsClear);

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

    /// <summary>World units kept between the bubble and anything it must keep clear of.</summary>
    public const float Gap = 0.15f;

    public static Spot Find(Rect view, Shape shape, Surroundings around, float margin)
    {
        var keep = around.KeepClear.Select(r => new Rect(r.X - Gap, r.Y - Gap, r.Width + 2 * Gap, r.Height + 2 * Gap)).ToList();
        var inner = new Rect(view.X + margin, view.Y + margin, MathF.Max(view.Width - 2 * margin, 0), MathF.Max(view.Height - 2 * margin, 0));
        var diagonal = MathF.Max(new Vector2(view.Width, view.Height).Length(), 1e-3f);
        Spot? best = null;
        var bestCost = float.MaxValue;
        Spot? leastBad = null;
        var leastBadCover = float.MaxValue;
        foreach (var scale in Scales)
        {
            var whole = shape.Whole;
            // The dialogue positions at which the whole shape lies inside the view.
            var minX = inner.X - whole.X * scale;
            var maxX = inner.XMax - whole.XMax * scale;
            var minY = inner.Y - whole.Y * scale;
            var maxY = inner.YMax - whole.YMax * scale;
            if (maxX < minX || maxY < minY) continue;
            var bubbleArea = MathF.Max(shape.Bubble.Width * shape.Bubble.Height * scale * scale, 1e-6f);
            for (var i = 0; i <= Steps; i++)
                for (var j = 0; j <= Steps; j++)
                {
                    var pos = new Vector2(Lerp(minX, maxX, i / (float)Steps), Lerp(minY, maxY, j / (float)Steps));
                    var b = shape.BubbleAt(pos, scale);
                    var t = shape.TutorAt(pos, scale);
                    var hard = Cover(b, t, keep);
                    if (hard > 0f)
                    {
                        if (hard < leastBadCover)
                        {
                            leastBadCover = hard;
                            leastBad = new Spot(pos, scale, false);
                        }
                        continue;
                    }
                    var cost = CoverWeight * Cover(b, t, around.RatherClear) / bubbleArea
                        + ShrinkWeight * (1f - scale)
                        + StrayWeight * Vector2.Distance(pos, around.Preferred) / diagonal;
                    if (cost < bestCost)
                    {
                        bestCost = cost;
                        best = new Spot(pos, scale, true);
                    }
                }
        }
        // Nowhere is quite clear (a tiny window): the spot that covers least, so the child still reads the tutor.
        return best ?? leastBad ?? new Spot(around.Preferred, Scales[^1], false);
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
