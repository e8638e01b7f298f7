using Numbo.Platform.Audio;
using Numbo.Platform.Input;
using Numbo.Platform.Resources;
using Numbo.Platform.Scenes;
using Numbo.Platform.Services;
using Numbo.Platform.UI;

namespace Numbo.Platform.Core;

/// <summary>
/// The engine stand-in: owns the scenes, time, resources and services, and runs one frame at a time.
/// A frame is: input, Start for new components, Update, fixed steps, LateUpdate, destruction, scene load.
/// The window backend and the headless host both drive it through <see cref="Step"/>.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] static Runtime? _current;

    readonly List<Component> _pendingActivation = [];
    readonly List<Component> _unstarted = [];
    readonly List<Component> _frameList = [];
    readonly List<SceneObject> _destroyQueue = [];
    readonly List<IFrameHook> _hooks = [];
    readonly Dictionary<Type, object> _singletons = [];
    int _suspend;

    public Runtime(RuntimeOptions options)
    {
        Log = options.Log;
        CatchExceptions = options.CatchExceptions;
        Services = options.Services;
        Audio = new OneCopyPerFrame(options.AudioDevice);
        TextMeasurer = options.TextMeasurer;
        Time = new GameTime();
        Screen = new Screen();
        Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(options.AssetsRoot, Log, Audio);
        Pointer = new PointerQueue();
        Events = new EventSystem(this);
        // The keyboard's taps join the frame's pointer samples before the event system routes them.
        Focus = new FocusNavigator(this);
        AddHook(Focus);
        AddHook(Events);
        Random = new RandomSeeds(options.Seed);
        MakeCurrent();
    }

    /// <summary>The runtime driving the calling thread.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running on this thread.");
    public static Runtime? CurrentOrNull => _current;

    public ILog Log { get; }
    public GameTime Time { get; }
    public Screen Screen { get; }
    public SceneManager Scenes { get; }
    public ResourceStore Resources { get; }
    public PlatformServices Services { get; }
    /// <summary>The sound output, starting each clip at most once a frame.</summary>
    public OneCopyPerFrame Audio { get; }
    public ITextMeasurer TextMeasurer { get; set; }
    public PointerQueue Pointer { get; }

    /// <summary>The generators behind every random draw (seeded by --seed).</summary>
    public RandomSeeds Random { get; }

    /// <summary>Keys pressed this frame (Esc as "back"), cleared by the host after the frame.</summary>
    public KeyQueue Keys { get; } = new();

    /// <summary>Routes the pointer samples to scene objects at the start of every frame.</summary>
    public EventSystem Events { get; }

    /// <summary>Keyboard focus over the tappable things (Tab, arrows, Enter) and what the mouse rests on.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Desktop: a failing callback is logged with its object's path and the frame goes on. Tests: it is rethrown.</summary>
    public bool CatchExceptions { get; set; }

    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    public void MakeCurrent() => _current = this;

    /// <summary>A slot for a type's one live instance, scoped to this runtime (the engine object, for one).</summary>
    public T? GetSingleton<T>() where T : class => _singletons.TryGetValue(typeof(T), out var o) ? (T)o : null;
    public void SetSingleton<T>(T? value) where T : class
    {
        if (value is null) _singletons.Remove(typeof(T));
        else _singletons[typeof(T)] = value;
    }

    /// <summary>Systems that work on the whole frame, before components update (pointer routing).</summary>
    public void AddHook(IFrameHook hook)
    {
        if (!_hooks.Contains(hook)) _hooks.Add(hook);
    }

    public T? GetHook<T>() where T : class, IFrameHook
    {
        foreach (var h in _hooks)
            if (h is T t) return t;
        return null;
    }

    /// <summary>Runs one frame with <paramref name="rawDt"/> seconds of wall time (clamped).</summary>
    public void Step(float rawDt)
    {
        MakeCurrent();
        Time.Advance(rawDt);
        Audio.NewFrame();
        FlushActivation();

        RunHooks(before: true);
        FlushActivation();
        RunStarts();

        RunPass(LifecycleMask.Update, Time.DeltaTime);
        FlushActivation();

        var step = Time.FixedDeltaTime;
        Time.FixedAccumulator += Time.DeltaTime;
        while (step > 0 && Time.FixedAccumulator >= step)
        {
            Time.FixedAccumulator -= step;
            RunPass(LifecycleMask.FixedUpdate, step);
        }

        RunPass(LifecycleMask.LateUpdate, Time.DeltaTime);
        FlushActivation();
        RunHooks(before: false);

        ProcessDestroyQueue();
        Scenes.EndOfFrame();
        FlushActivation();
        Time.EndFrame();
    }

    /// <summary>Minimise and restore. Pausing twice or resuming twice is ignored.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        MakeCurrent();
        // Lambdas that capture nothing: the host asks every frame, and a captured flag would be a new object each time.
        ForEachLive(paused ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false));
    }

    /// <summary>Asks the host to close the window at the end of this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The app is closing: the pause path runs first so everything saves, then the quit callbacks.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        SetPaused(true);
        MakeCurrent();
        ForEachLive(c => c.OnApplicationQuit());
        HasQuit = true;
    }

    // ---- activation bookkeeping -------------------------------------------------------------------

    internal void SuspendActivation() => _suspend++;

    internal void ResumeActivation()
    {
        if (--_suspend == 0) FlushActivation();
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy) _pendingActivation.Add(c);
    }

    internal void OnActivationChanged(SceneObject root, bool active)
    {
        if (active)
        {
            CollectActivation(root);
            if (_suspend == 0) FlushActivation();
        }
        else
        {
            DisableTree(root);
        }
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled)
        {
            _pendingActivation.Add(c);
            if (_suspend == 0) FlushActivation();
        }
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Invoke(c, static x => x.OnDisable());
        }
    }

    void CollectActivation(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var c in o.Components) _pendingActivation.Add(c);
        foreach (var child in o.Children) CollectActivation(child);
    }

    void DisableTree(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (!c.EnabledCalled) continue;
            c.EnabledCalled = false;
            Invoke(c, static x => x.OnDisable());
        }
        foreach (var child in o.Children)
            if (child.ActiveSelf) DisableTree(child);
    }

    /// <summary>Awake then OnEnable for everything that became active, in the order it became so.</summary>
    void FlushActivation()
    {
        if (_suspend > 0) return;
        for (var i = 0; i < _pendingActivation.Count; i++)
        {
            var c = _pendingActivation[i];
            var o = c.SceneObject;
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            if (!c.Awoken)
            {
                c.Awoken = true;
                Invoke(c, static x => x.Awake());
            }
            if (c.Enabled && !c.EnabledCalled && o.ActiveInHierarchy && !o.IsDestroyed)
            {
                c.EnabledCalled = true;
                Invoke(c, static x => x.OnEnable());
                if (!c.Started) _unstarted.Add(c);
            }
        }
        _pendingActivation.Clear();
    }

    void RunStarts()
    {
        if (_unstarted.Count == 0) return;
        _frameList.Clear();
        _frameList.AddRange(_unstarted);
        _unstarted.Clear();
        foreach (var c in _frameList)
        {
            // A component whose object is gone can never start: kept, it would hold its whole scene for good.
            if (c.Started || c.SceneObject.IsDestroyed) continue;
            if (!c.IsActiveAndEnabled) { _unstarted.Add(c); continue; }
            c.Started = true;
            Invoke(c, static x => x.Start());
        }
        _frameList.Clear();
        FlushActivation();
    }

    void RunPass(LifecycleMask pass, float dt)
    {
        _frameList.Clear();
        var persistent = Scenes.PersistentScene.RootList;
        for (var i = 0; i < persistent.Count; i++) Collect(persistent[i], pass);
        var roots = Scenes.ActiveScene.RootList;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], pass);
        for (var i = 0; i < _frameList.Count; i++)
        {
            var c = _frameList[i];
            if (!c.IsActiveAndEnabled) continue;
            if (CatchExceptions)
            {
                try { Call(c, pass, dt); }
                catch (Exception e) { Report(c, e); }
            }
            else Call(c, pass, dt);
        }
        _frameList.Clear();
    }

    static void Call(Component c, LifecycleMask pass, float dt)
    {
        switch (pass)
        {
            case LifecycleMask.Update: c.Update(dt); break;
            case LifecycleMask.FixedUpdate: c.FixedUpdate(dt); break;
            case LifecycleMask.LateUpdate: c.LateUpdate(dt); break;
        }
    }

    void Collect(SceneObject o, LifecycleMask pass)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Started && c.Enabled && (c.Overrides & pass) != 0) _frameList.Add(c);
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i], pass);
    }

    void ForEachLive(Action<Component> action)
    {
        var list = new List<Component>();
        foreach (var root in Scenes.PersistentScene.Roots) list.AddRange(root.GetAllInChildren<Component>());
        foreach (var root in Scenes.ActiveScene.Roots) list.AddRange(root.GetAllInChildren<Component>());
        foreach (var c in list)
            if (c.Awoken && c.IsActiveAndEnabled) Invoke(c, action);
    }

    internal void QueueDestroy(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyQueued) return;
        o.DestroyQueued = true;
        _destroyQueue.Add(o);
    }

    void ProcessDestroyQueue()
    {
        // Destroying may queue more (an OnDestroy that destroys another object); those go in the same frame.
        for (var i = 0; i < _destroyQueue.Count; i++) _destroyQueue[i].DestroyNow();
        _destroyQueue.Clear();
    }

    // ---- faults ------------------------------------------------------------------------------------

    /// <summary>
    /// Calls <paramref name="call"/> on <paramref name="target"/>; on the desktop a failure is logged as
    /// "<paramref name="kind"/> TypeName: ..." and the game goes on, in tests it is rethrown.
    /// </summary>
    public void RunGuarded<T, TArg>(T target, TArg arg, Action<T, TArg> call, string kind) where T : notnull
    {
        if (!CatchExceptions) { call(target, arg); return; }
        try { call(target, arg); }
        catch (Exception e) { Log.Error($"{kind} {target.GetType().Name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    internal void Invoke(Component c, Action<Component> call)
    {
        if (!CatchExceptions)
        {
            call(c);
            return;
        }
        try { call(c); }
        catch (Exception e) { Report(c, e); }
    }

    void RunHooks(bool before)
    {
        for (var i = 0; i < _hooks.Count; i++)
        {
            var hook = _hooks[i];
            try
            {
                if (before) hook.BeforeUpdate(this);
                else hook.AfterUpdate(this);
            }
            catch (Exception e) when (CatchExceptions)
            {
                Log.Error($"{hook.GetType().Name}: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    void Report(Component c, Exception e) =>
        Log.Error($"{c.GetType().Name} on {c.SceneObject.Path}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
