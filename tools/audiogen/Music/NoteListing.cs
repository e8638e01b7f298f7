using System.Text;

namespace Numbo.Tools.AudioGen.Music;

/// <summary>Writes a loop's tune and bass out bar by bar as note names, to read it without hearing it.</summary>
public static class NoteListing
{
    /// <summary>
    /// Indexed by semitones above C, so the order is fixed.
    /// </summary>
    private static readonly string[] Names = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];

    public static string Describe(SongPlan plan)
    {
        var arrangement = Composer.Compose(plan);
        var text = new StringBuilder();
        for (int bar = 0; bar < plan.Bars; bar++)
        {
            double from = bar * plan.BeatsPerBar, to = from + plan.BeatsPerBar;
            // A note is listed only in the bar where it starts, even if it rings on; in 4/4, beat
            // 4 opens bar 2.
            string Line(IEnumerable<Note> notes) => string.Join(" ", notes
                .Where(n => n.Beat >= from && n.Beat < to)
                .Select(n => FormattableString.Invariant($"{Name(n.Midi)}/{n.Length:0.#}")));
            text.AppendLine(FormattableString.Invariant(
                $"bar {bar + 1,2} chord {plan.Chords[bar]}: {Line(arrangement.Lead),-40} | bass {Line(arrangement.Bass)}"));
        }
        return text.ToString();
    }

    /// <summary>
    /// MIDI 60 gives index 0 and octave 60 / 12 - 1 = 4, so C4; 70 gives Bb4.
    /// </summary>
    private static string Name(int midi) => Names[midi % 12] + (midi / 12 - 1);
}
