namespace Numbo.Tools.AudioGen.Music;

/// <summary>Note names, MIDI numbers and the major scale.</summary>
public static class Pitch
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>"C5", "F#4", "Bb3" to its frequency.</summary>
    public static double Hz(string name) => Hz(Midi(name));

    public static int Midi(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new ArgumentException($"not a note name: {name}"),
        };
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>The MIDI note of a scale degree (0 = the tonic; 7 = an octave up; negatives go down).</summary>
    public static int Degree(int tonicMidi, int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int step = degree - 7 * octave;
        return tonicMidi + 12 * octave + MajorSteps[step];
    }
}
