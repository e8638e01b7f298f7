namespace Numbo.Platform.Animation;

/// <summary>One property of one child over a clip. The path is relative to the animator's object ("" is itself).</summary>
public sealed record FloatTrack(string Path, AnimatedProperty Property, AnimationCurve Curve);
