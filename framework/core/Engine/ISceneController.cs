namespace Numbo.Framework.Core.Engine;

/// <summary>A scene's own manager (a game, a screen, its music or sounds), started and ticked by the scene starter.</summary>
public interface ISceneController
{
    void InitSceneController(ISceneStarter sceneStarter);
    void UpdateSceneController(float dt);
}

public delegate void StartSceneController(ISceneStarter sceneStarter);

public interface ISceneStarter
{
    GameEngine Engine { get; }
    StartSceneController? OnStartSceneController { get; set; }
    T? GetController<T>(bool assertIfNull) where T : class;
}
