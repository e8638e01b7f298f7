/*
 * Copies a Vector3 with one component replaced or shifted, and blends between two points; the
 * argument is passed by value, so callers must use the returned vector.
 */
using System.Numerics;

namespace Numbo.Framework.Core.Utils;

public static class Vector3Ext
{
    /// <summary>
    /// Drops Z, so (3, 4, 5) gives (3, 4).
    /// </summary>
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 AddX(this Vector3 v, float x) => v with { X = v.X + x };

    public static Vector3 AddY(this Vector3 v, float y) => v with { Y = v.Y + y };

    /// <summary>a + (b - a) × clamp(t, 0, 1) + offset.</summary>
    public static Vector3 LerpWithOffset(Vector3 a, Vector3 b, float t, Vector3 offset) => a + (b - a) * Math.Clamp(t, 0f, 1f) + offset;
}
