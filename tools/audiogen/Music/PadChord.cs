namespace Numbo.Tools.AudioGen.Music;

/// <summary>A held chord of the pad, in beats from the loop start.</summary>
public readonly record struct PadChord(double Beat, double Length, int[] Midis);
