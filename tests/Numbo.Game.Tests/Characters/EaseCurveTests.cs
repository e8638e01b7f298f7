/*
 * Checks the easing functions alone, then the curves and clips built from keyframes. No host or
 * character is needed, since each test calls the animation types directly and compares numbers.
 */
using Numbo.Platform.Animation;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>The curves keyframes travel along, and how a curve reads between and beyond its keys.</summary>
public sealed class EaseCurveTests
{
    [Theory]
    [InlineData(Ease.InOut)]
    [InlineData(Ease.In)]
    [InlineData(Ease.Out)]
    [InlineData(Ease.BackOut)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.Hold)]
    public void Every_ease_starts_at_0_and_ends_at_1_even_outside_0_to_1(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Apply(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Apply(ease, 1f), 5);
        // Input outside 0 to 1 is held at the nearer end, so a time that overshoots can't push a
        // value past its last key. Hold also gives 1 here, although it stays at 0 until the very
        // end.
        Assert.Equal(0f, EaseCurves.Apply(ease, -2f), 5);
        Assert.Equal(1f, EaseCurves.Apply(ease, 3f), 5);
    }

    /// <summary>
    /// The sine-shaped rows can be worked by hand: InOut at 0.25 is (1 - cos 45°) / 2 = 0.1464, In
    /// at 0.5 is 1 - cos 45° = 0.2929, and Out at 0.5 is sin 45° = 0.7071.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOut, 0.25f, 0.1464f)]
    [InlineData(Ease.InOut, 0.5f, 0.5f)]
    [InlineData(Ease.In, 0.5f, 0.2929f)]
    [InlineData(Ease.Out, 0.5f, 0.7071f)]
    [InlineData(Ease.Hold, 0.99f, 0f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void Eases_have_their_shape(Ease ease, float t, float expected) => Assert.Equal(expected, EaseCurves.Apply(ease, t), 3);

    [Fact]
    public void Back_out_overshoots_and_settles()
    {
        // Samples 0, 0.01, up to 1. A peak above 1 proves the overshoot, while the end value of 1
        // is checked with the other eases.
        var peak = Enumerable.Range(0, 101).Max(i => EaseCurves.Apply(Ease.BackOut, i / 100f));
        Assert.InRange(peak, 1.05f, 1.15f);
    }

    [Theory]
    [InlineData(-1f, 2f)]      // before the first key: its value
    [InlineData(0.5f, 2f)]
    [InlineData(1.5f, 3f)]     // half way along a linear segment
    [InlineData(2f, 4f)]
    [InlineData(2.5f, 4f)]     // a held key keeps its value until the next
    [InlineData(9f, 0f)]       // after the last key: its value
    public void A_curve_reads_between_and_beyond_its_keys(float time, float expected)
    {
        // The keys are passed out of order, so the curve has to sort them by time: 0.5, 1, 2, 3. A
        // key's ease rules the segment that starts at it: at 1.5 the linear key at 1 gives 2 + (4
        // - 2) * 0.5 = 3, and at 2.5 the held key at 2 still gives 4.
        var curve = new AnimationCurve(new Keyframe(3f, 0f), new Keyframe(1f, 2f, Ease.Linear), new Keyframe(2f, 4f, Ease.Hold), new Keyframe(0.5f, 2f, Ease.Hold));
        Assert.Equal(expected, curve.Evaluate(time), 4);
        // Duration is the time of the last key, not the 2.5 between first and last.
        Assert.Equal(3f, curve.Duration);
    }

    [Fact]
    public void A_clip_without_a_length_lasts_as_long_as_its_longest_track()
    {
        // A length of 0 means "take it from the tracks": the longer of 0.4 and 1.2 wins.
        var clip = new AnimationClip("c", 0f, loop: false)
            .Animate("a", AnimatedProperty.PositionX, new Keyframe(0, 0), new Keyframe(0.4f, 1))
            .Animate("b", AnimatedProperty.Rotation, new Keyframe(0, 0), new Keyframe(1.2f, 1));
        Assert.Equal(1.2f, clip.Length);
    }
}
