namespace Numbo.Platform.Animation;

/// <summary>
/// Moves the animator from a state (or from any state when <see cref="From"/> is null) to another when a
/// parameter changes and every condition then holds, blending the pose over <see cref="Fade"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, float Fade);
