namespace Numbo.Platform.Animation;

/// <summary>
/// A named state of an animator: the clip it plays and, for a clip that does not loop, the state it goes on
/// to when the clip ends (none: it holds the last pose).
/// </summary>
public sealed class AnimatorState(string name, AnimationClip clip, string? nextState = null)
{
    public string Name { get; } = name;
    public AnimationClip Clip { get; } = clip;
    public string? NextState { get; } = nextState;
    public float Speed { get; init; } = 1f;
    public bool IsLooping => Clip.IsLooping;

    public override string ToString() => $"State {Name} ({Clip})";
}
