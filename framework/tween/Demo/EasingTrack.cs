using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Framework.Tween.Demo;

/// <summary>Runs a dot along one row with one easing curve, for ever; the Back curves visibly swing past the ends.</summary>
public sealed class EasingTrack : Component
{
    public Easing easing;
    public UiRect? dot;
    public float fromX;
    public float toX;
    public float duration = 2f;

    /// <summary>A rest at the start of each pass, so the eye can catch the curve's beginning.</summary>
    public float rest = 0.6f;

    InterpolationFloat? _lerp;

    public InterpolationFloat? Lerp => _lerp;

    public override void Start()
    {
        _lerp = new InterpolationFloat(new Timing(duration, rest, easing, -1), 0f, 1f);
        // The raw eased progress, so overshoot shows; the typed value would clamp it away.
        _lerp.Time.Subscribe(Place);
        Place(0f);
    }

    public override void Update(float dt) => _lerp?.Run(dt);

    void Place(float t)
    {
        if (dot is null) return;
        dot.AnchoredPosition = new Vector2(fromX + (toX - fromX) * t, dot.AnchoredPosition.Y);
    }
}
