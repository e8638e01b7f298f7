namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>The one format every clip is written in: mono, 16-bit PCM at 22050 Hz.</summary>
public static class AudioFormat
{
    public const int SampleRate = 22050;

    /// <summary>Partials above this are skipped so nothing folds back below Nyquist.</summary>
    public const double MaxPartialHz = 0.45 * SampleRate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Seconds(int samples) => samples / (double)SampleRate;
}
