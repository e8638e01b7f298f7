using Numbo.Framework.Core.Generic;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Framework.Core.Engine;

/// <summary>
/// The one object that lives for the whole run. It creates the app's systems from their templates,
/// initialises each as it is made, starts them all, ticks them every frame and reports scene changes.
/// Entering the first scene again makes a second engine, which removes itself.
/// </summary>
public sealed class GameEngine : Component
{
    readonly List<ISystem> _systems = [];
    ChangeWatcher<Vector2Int>? _screenSizeChecker;

    /// <summary>The live engine of the running game.</summary>
    public static GameEngine? Instance
    {
        get => Runtime.CurrentOrNull?.GetSingleton<GameEngine>();
        private set => Runtime.Current.SetSingleton(value);
    }

    public event Action<ChangeSceneEv>? OnChangeScene;
    public event Action? OnStarted;
    public event Action? OnScreenSizeChanged;

    public string PrevSceneName { get; private set; } = "";
    public string CurSceneName { get; private set; } = "";
    public bool IsStarted { get; private set; }

    /// <summary>Scene data: one template per system, in start order.</summary>
    public List<Template> systemTemplates = [];

    public IReadOnlyList<ISystem> Systems => _systems;

    public override void Awake()
    {
        if (Instance is { } live && live != this && !live.SceneObject.IsDestroyed)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        InitSystems();
        foreach (var system in _systems) Runtime.RunGuarded(system, this, static (s, engine) => s.StartSystem(engine), "system");
        IsStarted = true;
        OnStarted?.Invoke();
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
        var screen = Runtime.Screen;
        _screenSizeChecker = new ChangeWatcher<Vector2Int>([new ObservableValue<Vector2Int>(new Vector2Int(screen.Width, screen.Height))]);
        _screenSizeChecker.OnChange += () => OnScreenSizeChanged?.Invoke();
        SceneObject.DontDestroyOnLoad();
    }

    void InitSystems()
    {
        foreach (var template in systemTemplates)
        {
            var copy = template.Instantiate(SceneObject, template.Name);
            if (copy.Get<ISystem>() is not { } system)
            {
                Runtime.Log.Error($"system template {template.Name} has no system");
                continue;
            }
            Runtime.RunGuarded(system, 0, static (s, _) => s.InitSystem(), "system");
            _systems.Add(system);
        }
    }

    public override void Update(float dt)
    {
        for (var i = 0; i < _systems.Count; i++)
            Runtime.RunGuarded(_systems[i], dt, static (s, d) => s.UpdateSystem(d), "system");
    }

    /// <summary>The first system that is a <typeparamref name="T"/>, in start order; null when none is.</summary>
    public T? GetSystem<T>(bool assertIfNull) where T : class
    {
        foreach (var system in _systems)
            if (system is T t) return t;
        if (assertIfNull) Assert.If(true, $"no system of type {typeof(T).Name}");
        return null;
    }

    /// <summary>Compares the window size with the last one seen and raises <see cref="OnScreenSizeChanged"/> when it differs.</summary>
    public void CheckScreenSize() => _screenSizeChecker?.Check(new Vector2Int(Runtime.Screen.Width, Runtime.Screen.Height));

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (Instance != this) return;
        PrevSceneName = CurSceneName;
        OnChangeScene?.Invoke(new ChangeSceneEv(scene, PrevSceneName));
        CurSceneName = scene.Name;
    }

    public override void OnDestroy()
    {
        Runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        if (Instance == this) Instance = null;
    }
}
