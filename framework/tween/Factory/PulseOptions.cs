using System.Numerics;
using Numbo.Framework.Tween.Easings;

namespace Numbo.Framework.Tween.Factory;

/// <summary>A quick grow-and-settle of a scale, used to make a tapped thing answer the tap.</summary>
public class PulseOptions
{
    public Vector2 InitScale = Vector2.One;
    public float ScaleDelta = 0.05f;

    /// <summary>Stretches both legs: 2 plays the pulse at half speed.</summary>
    public float TimeMultiplier = 1f;

    public int Count = 1;
    public Easing Easing = Easing.Linear;
}
