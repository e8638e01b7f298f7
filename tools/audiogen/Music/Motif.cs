namespace Numbo.Tools.AudioGen.Music;

/// <summary>
/// A two-bar tune shape: note lengths in beats (a negative length is a rest) and the scale step
/// each note takes from the one before. The same shape played over other chords is how a tune repeats.
/// </summary>
public sealed record Motif(double[][] Rhythm, int[][] Steps);
