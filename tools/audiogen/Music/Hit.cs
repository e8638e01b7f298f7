namespace Numbo.Tools.AudioGen.Music;

/// <summary>One stroke of the quiet rhythm section.</summary>
public readonly record struct Hit(double Beat, HitKind Kind, double Velocity);
