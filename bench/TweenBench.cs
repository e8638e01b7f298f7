using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Sequence;

namespace Numbo.Bench;

/// <summary>
/// One frame of a busy scene's animations: 10,000 live interpolations, each advanced once and reporting its
/// value. A steady frame (no interpolation starting or ending) should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenBench
{
    const int Count = 10_000;
    const float Frame = 1f / 60f;

    // Long enough that no pass ends during the measurement, so every frame is a steady one.
    const float LongPass = 1e7f;

    InterpolationFloat[] _floats = [];
    InterpolationVec2[] _vectors = [];
    InterpolationSequence<InterpolationFloat, float>[] _sequences = [];
    float _sink;
    Vector2 _vsink;

    [GlobalSetup]
    public void Setup()
    {
        var curves = Enum.GetValues<Easing>();
        _floats = new InterpolationFloat[Count];
        _vectors = new InterpolationVec2[Count];
        _sequences = new InterpolationSequence<InterpolationFloat, float>[Count];
        for (var i = 0; i < Count; i++)
        {
            var easing = curves[i % curves.Length];
            _floats[i] = new InterpolationFloat(new Timing(LongPass, easing), 0f, 1f);
            _floats[i].OnLerp += v => _sink += v;
            _vectors[i] = new InterpolationVec2(new Timing(LongPass, easing), Vector2.Zero, Vector2.One);
            _vectors[i].OnLerp += v => _vsink += v;
            _sequences[i] = new InterpolationSequence<InterpolationFloat, float>(
                new InterpolationFloat(new Timing(LongPass, easing), 0f, 1f, false),
                new InterpolationFloat(new Timing(LongPass, easing), 1f, 0f, false));
            _sequences[i].OnLerp += v => _sink += v;
        }
    }

    [Benchmark(Baseline = true, Description = "10,000 float interpolations, one frame")]
    public float Floats()
    {
        for (var i = 0; i < _floats.Length; i++) _floats[i].Run(Frame);
        return _sink;
    }

    [Benchmark(Description = "10,000 2D interpolations, one frame")]
    public Vector2 Vectors()
    {
        for (var i = 0; i < _vectors.Length; i++) _vectors[i].Run(Frame);
        return _vsink;
    }

    [Benchmark(Description = "10,000 two-step sequences, one frame")]
    public float Sequences()
    {
        for (var i = 0; i < _sequences.Length; i++) _sequences[i].Update(Frame);
        return _sink;
    }
}
