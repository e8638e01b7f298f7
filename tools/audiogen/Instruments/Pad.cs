using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen.Instruments;

/// <summary>
/// A soft sustained chord: each note is two slightly detuned voices of a few quiet harmonics,
/// swelling in and out so it starts and ends on silence.
/// </summary>
public static class Pad
{
    private static readonly double[] Harmonics = [1.0, 0.30, 0.10, 0.04];
    private const double DetuneCents = 5;

    /// <param name="straightEdges">At a loop's point: the swell and the fall run straight to zero instead of easing in,
    /// so the pad is heard until a moment before the point and again a moment after it.</param>
    public static void Chord(Signal into, double start, double duration, IReadOnlyList<double> hz,
        double level, double attack, double release, bool straightEdges = false)
    {
        int n = AudioFormat.Samples(duration);
        int offset = AudioFormat.Samples(start);
        double spread = Math.Pow(2, DetuneCents / 1200.0);
        double perVoice = level / (2 * Math.Max(1, hz.Count));
        foreach (double f0 in hz)
        {
            foreach (double f in new[] { f0 / spread, f0 * spread })
            {
                for (int h = 0; h < Harmonics.Length; h++)
                {
                    double fh = f * (h + 1);
                    if (fh > AudioFormat.MaxPartialHz)
                        continue;
                    double w = 2 * Math.PI * fh / AudioFormat.SampleRate;
                    double amp = perVoice * Harmonics[h];
                    for (int i = 0; i < n; i++)
                    {
                        double t = AudioFormat.Seconds(i);
                        var swell = straightEdges ? Env.StraightSwell(t, duration, attack, release) : Env.Swell(t, duration, attack, release);
                        into.Add(offset + i, amp * swell * Math.Sin(w * i));
                    }
                }
            }
        }
    }
}
