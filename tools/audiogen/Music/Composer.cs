using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen.Music;

/// <summary>
/// Writes a loop from its plan: a tune built from repeated two-bar shapes whose strong beats land
/// on chord tones, a broken-chord or waltz accompaniment, a plucked bass, a pad and quiet rhythm.
/// The same plan and seed always give the same notes.
/// </summary>
public sealed class Composer
{
    /// <summary>
    /// Lengths are in beats and each row must fill a four-beat bar, since Realise doesn't check for
    /// overrun. Half-beat multiples keep its exact test for beat 2 reliable.
    /// </summary>
    private static readonly double[][] Rhythms4 =
    [
        [1, 1, 1, 1],
        [1, 0.5, 0.5, 1, 1],
        [0.5, 0.5, 1, 0.5, 0.5, 1],
        [1.5, 0.5, 1, 1],
        [1, 1, 2],
        [2, 1, 1],
        [0.5, 0.5, 0.5, 0.5, 2],
        [1, 0.5, 0.5, 2],
    ];

    /// <summary>
    /// A negative length is a rest: [1, 1, 1, -1] plays three notes and leaves the last beat
    /// silent.
    /// </summary>
    private static readonly double[][] Endings4 =
    [
        [1, 1, 2],
        [2, 2],
        [1.5, 0.5, 2],
        [1, 1, 1, -1],
        [0.5, 0.5, 1, 2],
    ];

    private static readonly double[][] Rhythms3 =
    [
        [1, 1, 1],
        [2, 1],
        [1, 0.5, 0.5, 1],
        [1.5, 0.5, 1],
        [0.5, 0.5, 1, 1],
    ];

    private static readonly double[][] Endings3 =
    [
        [2, 1],
        [3],
        [1, 1, -1],
        [1.5, 0.5, 1],
    ];

    private static readonly int[] Steps = [-3, -2, -1, 0, 1, 2, 3];
    /// <summary>
    /// Runs parallel to Steps, so both need the same length and order. A move of one degree up or
    /// down weighs 3.0 each, against 0.4 for a drop of three.
    /// </summary>
    private static readonly double[] StepWeights = [0.4, 1.3, 3.0, 0.7, 3.0, 1.5, 0.5];

    private const int LowestDegree = -2;
    private const int HighestDegree = 9;

    private readonly SongPlan _plan;
    private readonly Rng _rng;
    private readonly int _tonic;
    private readonly Dictionary<string, Motif> _motifs = [];

    private Composer(SongPlan plan)
    {
        _plan = plan;
        _rng = new Rng(plan.Seed);
        _tonic = Pitch.Midi(plan.Tonic);
    }

    public static Arrangement Compose(SongPlan plan) => new Composer(plan).Build();

    private int BeatsPerBar => _plan.BeatsPerBar;

    /// <summary>
    /// Arguments are evaluated left to right, and lead, counter and hits can draw from the
    /// generator, so reordering them would change the notes.
    /// </summary>
    private Arrangement Build() =>
        new(ComposeLead(), ComposeCounter(), ComposeBass(), ComposePad(), ComposeHits());

    private List<Note> ComposeLead()
    {
        var notes = new List<Note>();
        // Only a starting point: the first step is added to it and the result pulled onto the
        // chord.
        int degree = _rng.Pick(new[] { 2, 4 });
        for (int unit = 0; unit < _plan.Form.Length; unit++)
        {
            string token = _plan.Form[unit];
            int bar = unit * 2;
            if (token == "C")
            {
                var opening = MotifFor("A");
                degree = Realise(notes, bar, opening.Rhythm[0], opening.Steps[0], degree);
                // Closes on the nearer tonic: degree 3 falls to 0, degree 4 rises to 7.
                degree = Math.Abs(degree) <= Math.Abs(degree - 7) ? 0 : 7;
                notes.Add(new Note(BarStart(bar + 1), 2, Pitch.Degree(_tonic, degree), 0.9));
                continue;
            }
            var motif = MotifFor(token);
            degree = Realise(notes, bar, motif.Rhythm[0], motif.Steps[0], degree);
            degree = Realise(notes, bar + 1, motif.Rhythm[1], motif.Steps[1], degree);
        }
        return notes;
    }

    /// <summary>A tune's shape, made once; an answer ("A'") keeps the first bar of its tune and ends differently.</summary>
    private Motif MotifFor(string token)
    {
        // A repeated token reuses its shape without new draws, though its pitches can differ
        // because the chords and the degree carried in differ.
        if (_motifs.TryGetValue(token, out var known))
            return known;
        Motif motif;
        if (token.EndsWith('\''))
        {
            var call = MotifFor(token[..^1]);
            var ending = NewBar(ending: true);
            motif = new Motif([call.Rhythm[0], ending.Rhythm], [call.Steps[0], ending.Steps]);
        }
        else
        {
            var first = NewBar(ending: false);
            var second = NewBar(ending: true);
            motif = new Motif([first.Rhythm, second.Rhythm], [first.Steps, second.Steps]);
        }
        _motifs[token] = motif;
        return motif;
    }

    private (double[] Rhythm, int[] Steps) NewBar(bool ending)
    {
        double[][] pool = (BeatsPerBar, ending) switch
        {
            (3, false) => Rhythms3,
            (3, true) => Endings3,
            (_, false) => Rhythms4,
            _ => Endings4,
        };
        double[] rhythm = _rng.Pick(pool);
        // One step per entry, rests included, keeps the two arrays aligned; a rest's step goes
        // unused.
        int[] steps = rhythm.Select(_ => Steps[_rng.PickWeighted(StepWeights)]).ToArray();
        return (rhythm, steps);
    }

    /// <summary>Plays one bar of a shape over that bar's chord; strong beats are pulled onto chord tones.</summary>
    private int Realise(List<Note> notes, int bar, double[] rhythm, int[] steps, int degree)
    {
        int root = _plan.Chords[bar];
        double beat = 0;
        for (int k = 0; k < rhythm.Length; k++)
        {
            double length = rhythm[k];
            if (length < 0)
            {
                beat -= length;
                continue;
            }
            int next = degree + steps[k];
            // A step beyond the range is turned round: from degree 8, +3 would reach 11, so the
            // line drops to 5. Steps of at most three keep the mirrored note in range.
            if (next < LowestDegree || next > HighestDegree)
                next = degree - steps[k];
            bool strong = beat == 0 || (BeatsPerBar == 4 && beat == 2);
            if (strong)
                next = NearestChordTone(next, root);
            double velocity = (strong ? 0.9 : 0.72) + _rng.Range(-0.05, 0.05);
            notes.Add(new Note(BarStart(bar) + beat, length, Pitch.Degree(_tonic, next), velocity));
            // The degree after any pull to the chord is carried on, into the next bar too, so the
            // tune stays connected.
            degree = next;
            beat += length;
        }
        return degree;
    }

    private static int NearestChordTone(int degree, int root)
    {
        // Nearer degrees come first, and the lower one wins a tie: degree 3 over root 0 becomes 2,
        // not 4.
        foreach (int offset in new[] { 0, -1, 1, -2, 2, -3, 3 })
        {
            int d = degree + offset;
            // Adding 7 handles degrees below the root, where C# leaves a negative remainder: -2
            // over root 0 gives 5, which is no chord tone.
            int fromRoot = ((d - root) % 7 + 7) % 7;
            if (d >= LowestDegree && d <= HighestDegree && fromRoot is 0 or 2 or 4)
                return d;
        }
        return degree;
    }

    private List<Note> ComposeCounter()
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < _plan.Bars; bar++)
        {
            int root = _plan.Chords[bar];
            double start = BarStart(bar);
            // Scale steps above the chord's root: root, third, fifth and octave. Patterns below
            // hold indexes into this array, not degrees.
            int[] tones = [0, 2, 4, 7];
            int Tone(int i) => Pitch.Degree(_tonic - 12, root + tones[i]);
            switch (_plan.Accompaniment)
            {
                case Accompaniment.Broken:
                    int[] pattern = BeatsPerBar == 3 ? [0, 1, 2, 3, 2, 1] : [0, 1, 2, 3, 2, 1, 2, 1];
                    for (int i = 0; i < pattern.Length; i++)
                    {
                        double accent = i % 2 == 0 ? 0.55 : 0.42;
                        notes.Add(new Note(start + 0.5 * i, 0.5, Tone(pattern[i]), accent + _rng.Range(-0.04, 0.04)));
                    }
                    break;
                case Accompaniment.Waltz:
                    for (int beat = 1; beat < BeatsPerBar; beat++)
                        for (int i = 1; i < 4; i++)
                            notes.Add(new Note(start + beat, 0.8, Tone(i), 0.3 + _rng.Range(-0.03, 0.03)));
                    break;
                default:
                    // The 24 semitones outweigh the 12 taken off in Tone, leaving these notes an
                    // octave above the tonic's own register.
                    for (int beat = 0; beat < BeatsPerBar; beat += 2)
                        notes.Add(new Note(start + beat, 2, Tone(_rng.Pick(new[] { 1, 2, 3 })) + 24, 0.35));
                    break;
            }
        }
        return notes;
    }

    private List<Note> ComposeBass()
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < _plan.Bars; bar++)
        {
            int root = _plan.Chords[bar];
            int low = InBassRange(Pitch.Degree(_tonic - 24, root));
            int fifth = InBassRange(Pitch.Degree(_tonic - 24, root + 4));
            double start = BarStart(bar);
            if (BeatsPerBar == 3)
            {
                notes.Add(new Note(start, 2.6, low, 0.9));
            }
            else
            {
                notes.Add(new Note(start, 1.7, low, 0.9));
                notes.Add(new Note(start + 2, 1.7, fifth, 0.75));
            }
        }
        return notes;
    }

    /// <summary>
    /// Moves by whole octaves to keep the note's name: 44 becomes 56. The range spans 13 semitones,
    /// so a jump from either side can't miss it.
    /// </summary>
    private static int InBassRange(int midi)
    {
        while (midi > 57) midi -= 12;
        while (midi < 45) midi += 12;
        return midi;
    }

    /// <summary>One pad chord per run of bars on the same chord, voiced close around middle C.</summary>
    private List<PadChord> ComposePad()
    {
        var chords = new List<PadChord>();
        int bar = 0;
        while (bar < _plan.Bars)
        {
            int root = _plan.Chords[bar];
            int end = bar + 1;
            // Roots 0, 0, 3 in four give one chord of eight beats and one of four. Runs aren't
            // joined across the loop point.
            while (end < _plan.Bars && _plan.Chords[end] == root)
                end++;
            // Each tone is folded on its own, which can upset their order, hence the sort: 60, 64,
            // 67 becomes 55, 60, 64.
            int[] midis = new[] { 0, 2, 4 }
                .Select(i => InPadRange(Pitch.Degree(_tonic - 12, root + i)))
                .Order()
                .ToArray();
            chords.Add(new PadChord(BarStart(bar), (end - bar) * BeatsPerBar, midis));
            bar = end;
        }
        return chords;
    }

    private static int InPadRange(int midi)
    {
        while (midi > 66) midi -= 12;
        while (midi < 54) midi += 12;
        return midi;
    }

    private List<Hit> ComposeHits()
    {
        var hits = new List<Hit>();
        for (int bar = 0; bar < _plan.Bars; bar++)
        {
            double start = BarStart(bar);
            if (_plan.Shaker)
            {
                // Odd steps fall between the beats and are the louder ones, at about 0.8 against
                // 0.45.
                for (int i = 0; i < BeatsPerBar * 2; i++)
                    hits.Add(new Hit(start + 0.5 * i, HitKind.Shaker, (i % 2 == 1 ? 0.8 : 0.45) + _rng.Range(-0.08, 0.08)));
            }
            if (_plan.Kick)
            {
                hits.Add(new Hit(start, HitKind.Kick, 1.0));
                // Ticks depend on the Kick setting and land on beats 1 and 3 in four, but only on
                // beat 1 in three, counting from 0.
                for (int beat = 1; beat < BeatsPerBar; beat += 2)
                    hits.Add(new Hit(start + beat, HitKind.Tick, 0.5));
            }
        }
        return hits;
    }

    private double BarStart(int bar) => bar * (double)BeatsPerBar;
}
