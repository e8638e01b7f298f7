namespace Numbo.Platform.Desktop;

/// <summary>
/// Holds the mixed output under a ceiling, so effects that pile up (a purchase's coins over a fanfare over the
/// voice) get quieter together instead of clipping. It looks a little ahead: the output is delayed by
/// <c>lookahead</c> frames, and the gain glides down over that time to what the loudest frame coming needs, then
/// back up over the release. Sound under the ceiling passes unchanged, only delayed.
/// </summary>
public sealed class PeakLimiter
{
    readonly int _channels;
    readonly float _ceiling;
    readonly float _releaseStep;
    readonly float[] _delayed;
    readonly float[] _needs;
    int _at;
    float _gain = 1f;

    /// <param name="channels">Interleaved channels of each frame.</param>
    /// <param name="lookahead">Frames of delay, and of the glide down.</param>
    /// <param name="releaseFrames">Frames for the gain to come back from half to whole.</param>
    /// <param name="ceiling">The highest sample value let out (linear).</param>
    public PeakLimiter(int channels, int lookahead, int releaseFrames, float ceiling)
    {
        _channels = channels;
        _ceiling = ceiling;
        _releaseStep = 0.5f / Math.Max(releaseFrames, 1);
        _delayed = new float[Math.Max(lookahead, 1) * channels];
        _needs = new float[Math.Max(lookahead, 1)];
        Array.Fill(_needs, 1f);
    }

    /// <summary>The gain applied to the frame last let out (1 when nothing is held down).</summary>
    public float Gain => _gain;

    /// <summary>Limits interleaved samples in place.</summary>
    public void Process(Span<float> samples)
    {
        var window = _needs.Length;
        var glide = 1f / window;
        for (var frame = 0; frame + _channels <= samples.Length; frame += _channels)
        {
            var peak = 0f;
            for (var c = 0; c < _channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[frame + c]));
            // The window runs from the frame going out (its need still in the slot) to the one coming in.
            var need = _needs[_at];
            _needs[_at] = peak > _ceiling ? _ceiling / peak : 1f;
            for (var i = 0; i < window; i++) need = MathF.Min(need, _needs[i]);
            _gain = need < _gain ? MathF.Max(need, _gain - glide) : MathF.Min(need, _gain + _releaseStep);
            for (var c = 0; c < _channels; c++)
            {
                var slot = _at * _channels + c;
                var outgoing = _delayed[slot] * _gain;
                _delayed[slot] = samples[frame + c];
                // The glide may not have reached a sudden peak's need yet; nothing passes the ceiling all the same.
                samples[frame + c] = Math.Clamp(outgoing, -_ceiling, _ceiling);
            }
            _at = (_at + 1) % window;
        }
    }
}
