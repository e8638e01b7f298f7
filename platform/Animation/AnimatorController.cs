namespace Numbo.Platform.Animation;

/// <summary>
/// The states an animator can be in, its bool parameters with their starting values, and the transitions the
/// parameters drive. Shared by every animator that uses it; each animator keeps its own parameter values.
/// </summary>
public sealed class AnimatorController(string defaultState)
{
    /// <summary>Seconds over which a change of state blends one pose into the next, so nothing pops.</summary>
    public const float StandardFade = 0.15f;

    readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> _transitions = [];

    /// <summary>The state an animator starts in.</summary>
    public string DefaultState { get; } = defaultState;

    public float DefaultFade { get; init; } = StandardFade;

    public IReadOnlyCollection<AnimatorState> States => _states.Values;
    public IReadOnlyDictionary<string, bool> Bools => _bools;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorController AddState(AnimatorState state)
    {
        _states[state.Name] = state;
        return this;
    }

    public AnimatorController AddState(string name, AnimationClip clip, string? nextState = null) => AddState(new AnimatorState(name, clip, nextState));

    public AnimatorController AddBool(string name, bool initial = false)
    {
        _bools[name] = initial;
        return this;
    }

    /// <param name="from">The state the transition leaves, or null for any state.</param>
    public AnimatorController AddTransition(string? from, string to, AnimatorCondition condition, float? fade = null)
    {
        _transitions.Add(new AnimatorTransition(from, to, [condition], fade ?? DefaultFade));
        return this;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);
    public bool HasState(string name) => _states.ContainsKey(name);
}
