/*
 * Turns linear progress into eased progress with pure arithmetic and no stored state.
 * InterpolationBase calls GetEasing on each moving frame and publishes the raw result through Time
 * and Percent, while typed values clamp it to 0..1. Every curve starts at 0 and ends at 1, up to
 * float rounding.
 */
using Numbo.Framework.Core.Utils;

namespace Numbo.Framework.Tween.Easings;

/// <summary>The easing curves, each mapping linear progress 0..1 to eased progress (Back curves overshoot).</summary>
public static class CEasings
{
    public static float GetEasing(float t, Easing easeType)
    {
        // In-out curves split at d = 1, the halfway point, where both halves meet at 0.5.
        // InOutQuad at t = 0.75 has d = 1.5 and gives 0.875.
        var d = 2f * t;
        switch (easeType)
        {
            case Easing.InQuad: return t * t;
            case Easing.OutQuad: return t * (2f - t);
            case Easing.InOutQuad: return d < 1f ? 0.5f * d * d : -0.5f * ((d - 1f) * (d - 3f) - 1f);

            case Easing.InCubic: return t * t * t;
            case Easing.OutCubic: return Pow3(t - 1f) + 1f;
            case Easing.InOutCubic: return d < 1f ? 0.5f * d * d * d : 0.5f * (Pow3(d - 2f) + 2f);

            case Easing.InQuart: return Pow4(t);
            // An even power drops the sign of t - 1, so this subtracts from 1 where the odd powers
            // add 1.
            case Easing.OutQuart: return 1f - Pow4(t - 1f);
            case Easing.InOutQuart: return d < 1f ? 0.5f * Pow4(d) : -0.5f * (Pow4(d - 2f) - 2f);

            // The power alone gives 2^-10, about 0.001, at t = 0, so the expo curves pin their
            // ends to exact values.
            case Easing.InExpo: return FloatExt.Approximately(t, 0f) ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Easing.OutExpo: return FloatExt.Approximately(t, 1f) ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Easing.InOutExpo:
                if (FloatExt.Approximately(t, 0f)) return 0f;
                if (FloatExt.Approximately(t, 1f)) return 1f;
                return d < 1f ? 0.5f * MathF.Pow(2f, 10f * (d - 1f)) : 0.5f * (2f - MathF.Pow(2f, -10f * (d - 1f)));

            // Progress must stay within 0..1 for the circ curves; beyond it the root can turn
            // negative and yield NaN.
            case Easing.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Easing.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Easing.InOutCirc:
                return d < 1f ? -0.5f * (MathF.Sqrt(1f - d * d) - 1f) : 0.5f * (MathF.Sqrt(1f - (d - 2f) * (d - 2f)) + 1f);

            case Easing.InQuint: return Pow5(t);
            case Easing.OutQuint: return Pow5(t - 1f) + 1f;
            case Easing.InOutQuint: return d < 1f ? 0.5f * Pow5(d) : 0.5f * (Pow5(d - 2f) + 2f);

            case Easing.InBounce: return 1f - Bounce.Out(1f - t);
            case Easing.OutBounce: return Bounce.Out(t);
            // Each half is a bounce at half size: t = 0.25 gives 0.5 * (1 - Bounce.Out(0.5)),
            // about 0.117.
            case Easing.InOutBounce: return t < 0.5f ? 0.5f * (1f - Bounce.Out(1f - 2f * t)) : 0.5f * Bounce.Out(2f * t - 1f) + 0.5f;

            // Negative while t is below s / (s + 1), about 0.63; t = 0.5 gives about -0.088.
            case Easing.InBack: return t * t * ((Back.s + 1f) * t - Back.s);
            case Easing.OutBack:
            {
                var u = t - 1f;
                return u * u * ((Back.s + 1f) * u + Back.s) + 1f;
            }
            case Easing.InOutBack:
            {
                if (d < 1f) return 0.5f * (d * d * ((Back.s2 + 1f) * d - Back.s2));
                var u = d - 2f;
                return 0.5f * (u * u * ((Back.s2 + 1f) * u + Back.s2) + 2f);
            }

            // Linear lands here, as does any value without a case.
            default: return t;
        }
    }

    static float Pow3(float x) => x * x * x;

    static float Pow4(float x) => x * x * x * x;

    static float Pow5(float x) => x * x * x * x * x;
}
