namespace Numbo.Tools.AudioGen.Instruments;

/// <summary>One sine component of a struck tone: frequency ratio to the fundamental, level, and decay time at A4.</summary>
public readonly record struct Partial(double Ratio, double Amp, double Decay);
