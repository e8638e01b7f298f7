namespace Numbo.Platform.Animation;

/// <summary>
/// A tint over a clip for the sprite view of one child. It multiplies the colour the game gave the view, so a
/// flash or a fade keeps the child's chosen colour underneath.
/// </summary>
public sealed record ColorTrack(string Path, ColorCurve Curve);
