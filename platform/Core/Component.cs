namespace Numbo.Platform.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The runtime calls the lifecycle in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, the first time the object is active in the hierarchy (after the scene
/// or template that made it has finished building, so scene data fields are already set).</item>
/// <item><see cref="OnEnable"/>: after Awake, and whenever the component or its object becomes active again.</item>
/// <item><see cref="Start"/>: once, before the component's first <see cref="Update"/>.</item>
/// <item><see cref="Update"/>: every frame with the scaled delta time, in hierarchy order.</item>
/// <item><see cref="FixedUpdate"/>: zero or more times a frame, one call per fixed step of 0.02 s.</item>
/// <item><see cref="LateUpdate"/>: every frame after every Update and fixed step.</item>
/// <item><see cref="OnApplicationPause"/>: when the app is paused (minimised, closing) or resumed.</item>
/// <item><see cref="OnApplicationQuit"/>: once when the app closes, before the final OnDisable.</item>
/// <item><see cref="OnDisable"/>: when the component or its object stops being active, and before destruction.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which the object was destroyed, even for a component
/// whose object was never active (it may have been set up, and have listeners to remove, all the same).</item>
/// </list>
/// Components override only what they use.
/// </summary>
public abstract class Component
{
    bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    /// <summary>A disabled component keeps its state but gets no per-frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.Runtime?.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && SceneObject is { ActiveInHierarchy: true, IsDestroyed: false };

    public Runtime Runtime => SceneObject.Runtime;

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update(float dt) { }
    public virtual void FixedUpdate(float step) { }
    public virtual void LateUpdate(float dt) { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Which lifecycle methods a subclass overrides, found once per type, so the frame loop skips the rest.</summary>
    LifecycleMask? _overrides;
    internal LifecycleMask Overrides => _overrides ??= LifecycleMasks.Of(GetType());

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Path}";
}
