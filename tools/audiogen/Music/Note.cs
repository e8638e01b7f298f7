namespace Numbo.Tools.AudioGen.Music;

/// <summary>One note of a part, in beats from the loop start; Length is how long it is held.</summary>
public readonly record struct Note(double Beat, double Length, int Midi, double Velocity);
