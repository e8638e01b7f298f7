using System.Numerics;

namespace Numbo.Framework.Tween.Motion;

/// <summary>Where a launched object is and how far along its flight (0..1). A value, so a flight makes no garbage.</summary>
public readonly record struct LaunchEv(Vector2 Pos, float LerpProgress);
