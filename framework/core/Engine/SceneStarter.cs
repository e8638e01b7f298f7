using Numbo.Platform.Core;

namespace Numbo.Framework.Core.Engine;

/// <summary>
/// One per scene: collects the scene's controllers from the listed objects, initialises each once,
/// raises the start callbacks once every controller is initialised, then ticks them every frame.
/// </summary>
public sealed class SceneStarter : Component, ISceneStarter
{
    readonly List<ISceneController> _controllers = [];

    /// <summary>Scene data: the objects that carry this scene's controllers, in order.</summary>
    public SceneObject[] sceneControllerObjects = [];

    public GameEngine Engine { get; private set; } = null!;
    public StartSceneController? OnStartSceneController { get; set; }
    public IReadOnlyList<ISceneController> Controllers => _controllers;

    public override void Start()
    {
        Engine = GameEngine.Instance!;
        foreach (var obj in sceneControllerObjects)
        {
            if (obj?.Get<ISceneController>() is not { } controller)
            {
                Runtime.Log.Error("scene controller objects " + obj?.Name + " is not a scene controller");
                continue;
            }
            if (!_controllers.Contains(controller)) _controllers.Add(controller);
        }
        foreach (var controller in _controllers)
            Runtime.RunGuarded(controller, (ISceneStarter)this, static (c, starter) => c.InitSceneController(starter), "scene controller");
        OnStartSceneController?.Invoke(this);
    }

    public override void Update(float dt)
    {
        for (var i = 0; i < _controllers.Count; i++)
            Runtime.RunGuarded(_controllers[i], dt, static (c, d) => c.UpdateSceneController(d), "scene controller");
    }

    public T? GetController<T>(bool assertIfNull) where T : class
    {
        foreach (var controller in _controllers)
            if (controller is T t) return t;
        if (assertIfNull) Assert.If(true, $"no scene controller of type {typeof(T).Name}");
        return null;
    }
}
