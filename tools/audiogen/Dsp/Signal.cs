namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>A mono buffer of samples in the range -1..1 that voices are mixed into.</summary>
public sealed class Signal
{
    public Signal(int length) => Data = new double[length];

    public static Signal OfSeconds(double seconds) => new(AudioFormat.Samples(seconds));

    public double[] Data { get; }

    public int Length => Data.Length;

    public double DurationSeconds => AudioFormat.Seconds(Length);

    /// <summary>Adds a value at a sample index; writes past either end are dropped.</summary>
    public void Add(int index, double value)
    {
        if ((uint)index < (uint)Data.Length)
            Data[index] += value;
    }

    public void Scale(double gain)
    {
        for (int i = 0; i < Data.Length; i++)
            Data[i] *= gain;
    }

    /// <summary>Mixes another signal in, starting at a time in seconds.</summary>
    public void Mix(Signal other, double startSeconds, double gain = 1.0)
    {
        int offset = AudioFormat.Samples(startSeconds);
        for (int i = 0; i < other.Length; i++)
            Add(offset + i, other.Data[i] * gain);
    }
}
