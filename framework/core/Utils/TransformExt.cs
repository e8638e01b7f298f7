/*
 * Moves, scales, turns and mirrors transforms in the x-y plane while leaving depth alone. The
 * single-axis setters read the other axis and go through the two-axis ones, which carry the
 * current z over. Each call writes to the transform at once and returns that same transform, so
 * chained calls apply from left to right.
 */
using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Framework.Core.Utils;

/// <summary>Placement shorthands. Setters return the transform so a placement reads as one line.</summary>
public static class TransformExt
{
    public static Transform SetPosition(this Transform t, Vector2 p)
    {
        // The whole vector is replaced, so the old z must be passed back in or the depth would
        // change.
        t.Position = new Vector3(p, t.Position.Z);
        return t;
    }

    public static Transform SetLocalPosition(this Transform t, Vector2 p)
    {
        t.LocalPosition = new Vector3(p, t.LocalPosition.Z);
        return t;
    }

    public static Transform AddPosition(this Transform t, Vector2 d)
    {
        t.Position += new Vector3(d, 0f);
        return t;
    }

    public static Transform AddLocalPosition(this Transform t, Vector2 d)
    {
        t.LocalPosition += new Vector3(d, 0f);
        return t;
    }

    public static Transform SetX(this Transform t, float x) => t.SetPosition(new Vector2(x, t.Position.Y));

    public static Transform SetY(this Transform t, float y) => t.SetPosition(new Vector2(t.Position.X, y));

    public static Transform SetLocalX(this Transform t, float x) => t.SetLocalPosition(new Vector2(x, t.LocalPosition.Y));

    public static Transform SetLocalY(this Transform t, float y) => t.SetLocalPosition(new Vector2(t.LocalPosition.X, y));

    /// <summary>Sets x and y scale; the depth scale is kept.</summary>
    public static Transform SetScale(this Transform t, float x, float y)
    {
        t.LocalScale = new Vector3(x, y, t.LocalScale.Z);
        return t;
    }

    public static Transform SetScale(this Transform t, Vector2 s) => t.SetScale(s.X, s.Y);

    public static Transform SetScale(this Transform t, float uniform) => t.SetScale(uniform, uniform);

    public static Transform SetRotation(this Transform t, float degrees)
    {
        t.LocalRotation = degrees;
        return t;
    }

    /// <summary>Faces left (true) or right (false) by the sign of the x scale.</summary>
    public static Transform FlipX(this Transform t, bool flipped)
    {
        var s = t.LocalScale;
        // Taking the absolute value first makes repeated calls harmless: an x of -2 gives -2 for
        // true and 2 for false. The flip lives only in this sign, so a later SetScale with a
        // positive x undoes it.
        t.LocalScale = s with { X = flipped ? -MathF.Abs(s.X) : MathF.Abs(s.X) };
        return t;
    }

    public static Transform FlipY(this Transform t, bool flipped)
    {
        var s = t.LocalScale;
        t.LocalScale = s with { Y = flipped ? -MathF.Abs(s.Y) : MathF.Abs(s.Y) };
        return t;
    }
}
