using Numbo.Framework.Tween.Easings;

namespace Numbo.Framework.Tween.Factory;

/// <summary>A small side-to-side wobble of an angle, the "no, not that one" shake.</summary>
public class ShakeRotateOptions
{
    /// <summary>Seconds for each of the three legs of one shake.</summary>
    public float Duration = 0.1f;

    /// <summary>Degrees to each side.</summary>
    public float Rotation = 5f;

    public int Count = 1;
    public Easing Easing = Easing.Linear;
}
