namespace Numbo.Platform.Animation;

/// <summary>A transition waits until this bool parameter has this value.</summary>
public readonly record struct AnimatorCondition(string Parameter, bool Value);
