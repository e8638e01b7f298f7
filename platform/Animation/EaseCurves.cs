/*
 * Turns linear progress between two keys into eased progress, clamping the input first so that
 * values outside 0..1 give an end value.
 */
namespace Numbo.Platform.Animation;

/// <summary>The shapes of <see cref="Ease"/>: each maps 0..1 to 0..1, ending exactly at 1.</summary>
public static class EaseCurves
{
    const float BackOvershoot = 1.70158f;

    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InOut => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
            Ease.In => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Ease.Out => MathF.Sin(t * MathF.PI * 0.5f),
            Ease.BackOut => BackOut(t),
            Ease.Hold => t >= 1f ? 1f : 0f,
            _ => t,
        };
    }

    /// <summary>
    /// Passes 1 before settling: t = 0.5 gives u = -0.5 and 1 + 0.25 * 0.35079, about 1.088.
    /// </summary>
    static float BackOut(float t)
    {
        var u = t - 1f;
        return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
    }
}
