using System.Numerics;

namespace Numbo.Framework.Core.Utils;

public static class Vector2Ext
{
    /// <summary>Each component times its own random factor in -range..range.</summary>
    public static Vector2 Randomize(this Vector2 v, float range) => Randomize(v, -range, range);

    /// <summary>Each component times its own random factor in from..to.</summary>
    public static Vector2 Randomize(this Vector2 v, float from, float to) =>
        new(v.X * FloatExt.Random(from, to), v.Y * FloatExt.Random(from, to));

    /// <summary>a + (b - a) × clamp(t, 0, 1) + offset.</summary>
    public static Vector2 LerpWithOffset(Vector2 a, Vector2 b, float t, Vector2 offset) => a + (b - a) * Math.Clamp(t, 0f, 1f) + offset;

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    public static Vector2 AddX(this Vector2 v, float x) => v with { X = v.X + x };

    public static Vector2 AddY(this Vector2 v, float y) => v with { Y = v.Y + y };

    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
}
