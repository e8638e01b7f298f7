using Numbo.Platform.Rendering;

namespace Numbo.Platform.Animation;

/// <summary>A tint at a time in a clip; <see cref="Ease"/> shapes the way to the next key.</summary>
public readonly record struct ColorKeyframe(float Time, Color Value, Ease Ease = Ease.InOut);
