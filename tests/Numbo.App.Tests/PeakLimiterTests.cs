using Numbo.Platform.Desktop;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>The limiter on the mixed output: a pile-up never passes the ceiling, and sound under it is left alone.</summary>
public sealed class PeakLimiterTests
{
    const int Rate = 48000;
    const int Lookahead = 48;
    const int Release = 4800;
    const float Ceiling = 0.891f;

    static PeakLimiter NewLimiter() => new(2, Lookahead, Release, Ceiling);

    /// <summary>Stereo frames of a tone at <paramref name="amplitude"/> (the same in both channels).</summary>
    static float[] Tone(float amplitude, float hz, int frames, int start = 0)
    {
        var x = new float[frames * 2];
        for (var i = 0; i < frames; i++) x[2 * i] = x[2 * i + 1] = amplitude * MathF.Sin(2 * MathF.PI * hz * (start + i) / Rate);
        return x;
    }

    static float[] Concat(params float[][] parts) => [.. parts.SelectMany(p => p)];

    public static TheoryData<string, float[]> PileUps => new()
    {
        // what, the mix handed over (stereo, interleaved)
        { "four coins in phase", Tone(4 * 0.52f, 1975, Rate / 4) },
        { "a fanfare over a voice", Concat(Tone(0.6f, 440, Rate / 8), Tone(1.7f, 523, Rate / 8)) },
        { "one sample far over", Concat(new float[200], [3.5f, -3.5f], new float[200]) },
        { "a square wave at full scale", [.. Enumerable.Range(0, 4000).Select(i => i / 2 / 40 % 2 == 0 ? 1f : -1f)] },
    };

    [Theory]
    [MemberData(nameof(PileUps))]
    public void A_pile_up_never_passes_the_ceiling_and_is_not_silenced(string what, float[] mix)
    {
        var limited = (float[])mix.Clone();
        NewLimiter().Process(limited);
        Assert.True(limited.Max(MathF.Abs) <= Ceiling, what);
        // Held down to the ceiling, not far under it: the loudest part still reaches most of the way.
        Assert.True(limited.Max(MathF.Abs) > 0.6f * Ceiling, what);
    }

    [Fact]
    public void Sound_under_the_ceiling_comes_out_unchanged_only_later()
    {
        var tone = Tone(0.8f, 440, 2000);
        var limited = (float[])tone.Clone();
        NewLimiter().Process(limited);
        for (var i = 0; i < tone.Length - 2 * Lookahead; i++) Assert.Equal(tone[i], limited[i + 2 * Lookahead]);
        Assert.All(limited.Take(2 * Lookahead), s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(47)]
    [InlineData(480)]
    [InlineData(4096)]
    public void Blocks_of_any_size_give_what_one_long_block_gives(int frames)
    {
        var mix = Concat(Tone(0.5f, 300, 3000), Tone(2.5f, 300, 3000, 3000), Tone(0.5f, 300, 3000, 6000));
        var whole = (float[])mix.Clone();
        NewLimiter().Process(whole);
        var blocks = (float[])mix.Clone();
        var limiter = NewLimiter();
        for (var at = 0; at < blocks.Length; at += frames * 2)
            limiter.Process(blocks.AsSpan(at, Math.Min(frames * 2, blocks.Length - at)));
        Assert.Equal(whole, blocks);
    }

    [Fact]
    public void After_a_pile_up_the_gain_comes_back_within_its_release()
    {
        var limiter = NewLimiter();
        limiter.Process(Tone(2f, 500, 2000));
        Assert.True(limiter.Gain < 0.5f);
        // From 0.45 back to whole takes a little over the release (half of it, twice): well before three.
        limiter.Process(Tone(0.3f, 500, 3 * Release));
        Assert.Equal(1f, limiter.Gain);
    }
}
