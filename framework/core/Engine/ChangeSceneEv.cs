using Numbo.Platform.Scenes;

namespace Numbo.Framework.Core.Engine;

/// <summary>Raised on every scene load: the scene just loaded and the name of the one before it.</summary>
public readonly record struct ChangeSceneEv(Scene Scene, string PrevScene)
{
    public string SceneName => Scene.Name;

    /// <summary>True for the app's first scene.</summary>
    public bool IsInitial => string.IsNullOrEmpty(PrevScene);
}
