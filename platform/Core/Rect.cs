/*
 * Holds a rectangle as its minimum corner and size; the combining methods work on corners and
 * return through FromMinMax.
 */
using System.Numerics;

namespace Numbo.Platform.Core;

/// <summary>An axis-aligned rectangle; y grows upward, as in world and screen space.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);
    public float XMax => X + Width;
    public float YMax => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>
    /// Edges count, so rectangles that only touch overlap.
    /// </summary>
    public bool Overlaps(Rect o) => o.X <= XMax && o.XMax >= X && o.Y <= YMax && o.YMax >= Y;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Rect Encapsulate(Rect o) => FromMinMax(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    public Rect Intersect(Rect o)
    {
        var min = Vector2.Max(Min, o.Min);
        var max = Vector2.Min(Max, o.Max);
        // Raising max to min keeps disjoint inputs from giving a negative size: X spans 0..2 and
        // 5..8 yield X 5, width 0.
        return FromMinMax(min, Vector2.Max(min, max));
    }

    /// <summary>The bounding box of this rectangle's four corners after <paramref name="m"/>.</summary>
    public Rect Transformed(Matrix3x2 m)
    {
        // Rotation can make any corner the extreme, so all four are mapped: a 2 x 1 rectangle at
        // the origin turned 90 degrees spans x -1..0, y 0..2.
        var a = Vector2.Transform(Min, m);
        var b = Vector2.Transform(new Vector2(XMax, Y), m);
        var c = Vector2.Transform(Max, m);
        var d = Vector2.Transform(new Vector2(X, YMax), m);
        return FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
