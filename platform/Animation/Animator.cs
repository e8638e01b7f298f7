using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on the children of its object: one state at a
/// time, each a keyframed clip that loops or plays once, with a short blend between states so a character
/// never jumps from one pose to the next. Bool parameters drive the controller's transitions.
/// <para>
/// Playing the looping state that is already playing lets it go on; playing a one-shot state starts it again.
/// Transitions are taken when a bool they watch changes value, so a state played by name is never pulled
/// away by a parameter that was merely left as it was.
/// A one-shot that ends goes on to its next state, or holds its last pose. Disabled, the animator puts every
/// child back in the pose it was built in.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    AnimatorController? _controller;
    AnimatorBinding? _binding;
    AnimatorState? _state;
    float _time;
    bool _finished;
    bool _parametersChanged;
    float _fade;
    float _fadeTime;
    float[] _target = [], _current = [], _from = [];
    Color[] _targetTint = [], _currentTint = [], _fromTint = [];

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _binding?.Restore();
            _binding = null;
            _controller = value;
            _state = null;
            _bools.Clear();
            if (value is not null)
                foreach (var (name, initial) in value.Bools) _bools[name] = initial;
        }
    }

    /// <summary>Multiplies the frame time of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _state;
    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds since the current state began (before looping wraps it).</summary>
    public float StateTime => _time;

    /// <summary>How far through its clip the current state is, 0..1; a looping state starts again at 0.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_state is null) return 0f;
            var length = _state.Clip.Length;
            if (length <= 0f) return 1f;
            return _state.IsLooping ? _time % length / length : Math.Min(_time / length, 1f);
        }
    }

    /// <summary>True once a one-shot state has played to its end (and is holding its last pose).</summary>
    public bool IsStateFinished => _finished;

    /// <summary>True while the pose is still blending from the previous state.</summary>
    public bool IsBlending => _fade > 0f && _fadeTime < _fade;

    /// <summary>Raised with the state's name when a one-shot state reaches its end.</summary>
    public event Action<string>? OnStateEnd;

    public bool HasState(string name) => _controller?.HasState(name) ?? false;

    /// <summary>Plays a state by name with the controller's blend; false (and a warning) when there is none.</summary>
    public bool Play(string stateName) => Play(stateName, _controller?.DefaultFade ?? 0f);

    public bool Play(string stateName, float fade)
    {
        if (_controller?.GetState(stateName) is not { } state)
        {
            WarnOnce($"no state \"{stateName}\"");
            return false;
        }
        if (state == _state && state.IsLooping) return true;
        Enter(state, fade);
        return true;
    }

    public void SetBool(string name, bool value)
    {
        if (!_bools.ContainsKey(name))
        {
            WarnOnce($"no bool parameter \"{name}\"");
            return;
        }
        if (_bools[name] == value) return;
        _bools[name] = value;
        _parametersChanged = true;
    }

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public override void Update(float dt)
    {
        if (_controller is null || !EnsureBound()) return;
        if (_parametersChanged)
        {
            _parametersChanged = false;
            FollowTransitions();
        }
        var state = _state!;
        var step = dt * Speed * state.Speed;
        _time += step;

        var length = state.Clip.Length;
        var endedNow = false;
        float sampleAt;
        if (state.IsLooping) sampleAt = length > 0f ? _time % length : 0f;
        else
        {
            if (!_finished && _time >= length)
            {
                _finished = true;
                endedNow = true;
            }
            sampleAt = Math.Min(_time, length);
        }
        Evaluate(state.Clip, sampleAt, dt * Speed);

        if (!endedNow) return;
        OnStateEnd?.Invoke(state.Name);
        if (_state == state && state.NextState is { } next) Play(next);
    }

    public override void OnDisable()
    {
        if (_binding is null) return;
        _binding.Restore();
        _binding.FillIdentity(_current, _currentTint);
        _fade = 0f;
    }

    bool EnsureBound()
    {
        if (_binding is null)
        {
            _binding = new AnimatorBinding(_controller!, SceneObject, WarnOnce);
            _target = new float[_binding.FloatCount];
            _current = new float[_binding.FloatCount];
            _from = new float[_binding.FloatCount];
            _targetTint = new Color[_binding.TintCount];
            _currentTint = new Color[_binding.TintCount];
            _fromTint = new Color[_binding.TintCount];
            _binding.FillIdentity(_current, _currentTint);
        }
        if (_state is null)
        {
            if (_controller!.GetState(_controller.DefaultState) is not { } first)
            {
                WarnOnce($"no default state \"{_controller.DefaultState}\"");
                return false;
            }
            Enter(first, 0f);
        }
        return true;
    }

    void Enter(AnimatorState state, float fade)
    {
        _state = state;
        _time = 0f;
        _finished = false;
        _fade = _binding is null ? 0f : Math.Max(fade, 0f);
        _fadeTime = 0f;
        if (_fade <= 0f) return;
        Array.Copy(_current, _from, _current.Length);
        Array.Copy(_currentTint, _fromTint, _currentTint.Length);
    }

    void FollowTransitions()
    {
        foreach (var transition in _controller!.Transitions)
        {
            if (transition.From is { } from && from != _state!.Name) continue;
            if (transition.To == _state!.Name || !ConditionsHold(transition)) continue;
            if (_controller.GetState(transition.To) is not { } to)
            {
                WarnOnce($"transition to a missing state \"{transition.To}\"");
                continue;
            }
            Enter(to, transition.Fade);
            return;
        }
    }

    bool ConditionsHold(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
            if (GetBool(condition.Parameter) != condition.Value) return false;
        return true;
    }

    void Evaluate(AnimationClip clip, float time, float dt)
    {
        var binding = _binding!;
        binding.Sample(clip, time, _target, _targetTint);
        if (IsBlending)
        {
            _fadeTime += dt;
            var w = EaseCurves.Apply(Ease.InOut, _fadeTime / _fade);
            for (var i = 0; i < _target.Length; i++) _current[i] = _from[i] + (_target[i] - _from[i]) * w;
            for (var i = 0; i < _targetTint.Length; i++) _currentTint[i] = Color.LerpUnclamped(_fromTint[i], _targetTint[i], w);
        }
        else
        {
            Array.Copy(_target, _current, _target.Length);
            Array.Copy(_targetTint, _currentTint, _targetTint.Length);
        }
        binding.Write(_current, _currentTint);
    }

    void WarnOnce(string message)
    {
        if (_warned.Add(message)) Runtime.Log.Warn($"animator on {SceneObject.Path}: {message}");
    }
}
