using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Instruments;

namespace Numbo.Tools.AudioGen.Music;

/// <summary>
/// Plays an arrangement into a buffer exactly one loop long. Every note is damped so that it has
/// died away before the loop point, and the first notes start from silence, so the loop joins
/// without a click and the file begins and ends on zero.
/// </summary>
public static class SongRenderer
{
    private const double LeadLevel = 0.50;
    private const double CounterLevel = 0.22;
    private const double BassLevel = 0.36;
    private const double PadLevel = 0.16;
    private const double ShakerLevel = 0.045;
    private const double KickLevel = 0.20;
    private const double TickLevel = 0.05;
    private const double Release = 0.06;
    private const double TimingJitterSeconds = 0.004;

    /// <summary>The pad lets go over this long before the loop point and swells in over this long after it.</summary>
    private const double PadEdgeSeconds = 0.35;

    public static Signal Render(SongPlan plan)
    {
        var arrangement = Composer.Compose(plan);
        int loopSamples = AudioFormat.Samples(plan.Bars * plan.BeatsPerBar * plan.SecondsPerBeat);
        double loopEnd = AudioFormat.Seconds(loopSamples - 1);
        var rng = new Rng(plan.Seed ^ 0xA5A5A5A5UL);
        var signal = new Signal(loopSamples);

        double Time(double beat) => SwungBeat(beat, plan.Swing) * plan.SecondsPerBeat;
        double Jitter(double beat) => beat == 0 ? 0 : rng.Range(0, TimingJitterSeconds);

        void Play(Mallet mallet, IEnumerable<Note> notes, double level, double holdFactor)
        {
            foreach (var note in notes)
            {
                double start = Time(note.Beat) + Jitter(note.Beat);
                double gate = Math.Min(note.Length * plan.SecondsPerBeat * holdFactor, loopEnd - start - Release);
                if (gate > 0)
                    mallet.Strike(signal, start, Pitch.Hz(note.Midi), level * note.Velocity, gate, Release);
            }
        }

        Play(plan.Lead, arrangement.Lead, LeadLevel, 1.6);
        Play(plan.Counter, arrangement.Counter, CounterLevel, 1.2);
        Play(Mallets.Bass, arrangement.Bass, BassLevel, 1.0);

        foreach (var chord in arrangement.Pad)
        {
            bool first = chord.Beat == 0;
            double start = first ? 0 : Time(chord.Beat) - 0.15;
            double end = Math.Min(Time(chord.Beat + chord.Length) + 0.35, loopEnd);
            bool last = end >= loopEnd;
            double attack = first ? PadEdgeSeconds : 0.4;
            double release = last ? PadEdgeSeconds : 0.5;
            // Straight edges at the loop point, so the pad is silent there for a moment only (a join under 3 ms).
            Pad.Chord(signal, start, end - start, chord.Midis.Select(Pitch.Hz).ToArray(), PadLevel, attack, release, straightEdges: first || last);
        }

        foreach (var hit in arrangement.Hits)
        {
            double start = Time(hit.Beat) + Jitter(hit.Beat);
            if (start > loopEnd - 0.25)
                continue;
            switch (hit.Kind)
            {
                case HitKind.Shaker: Percussion.Shaker(signal, rng, start, ShakerLevel * hit.Velocity); break;
                case HitKind.Kick: Percussion.Kick(signal, start, KickLevel * hit.Velocity); break;
                default: Percussion.Tick(signal, start, TickLevel * hit.Velocity); break;
            }
        }
        return signal;
    }

    /// <summary>Off-beat eighths move later by the swing amount (1 = a full triplet feel).</summary>
    private static double SwungBeat(double beat, double swing)
    {
        double whole = Math.Floor(beat);
        return Math.Abs(beat - whole - 0.5) < 1e-9 ? whole + 0.5 + swing / 6.0 : beat;
    }
}
