using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters.Config;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Select;

/// <summary>What the character screens share: their camera and the builder configuration they show.</summary>
public static class CharacterScenery
{
    /// <summary>The progress store's configuration (the one saved characters were checked against), else the shipped file.</summary>
    public static BuilderConfig BuilderConfig(Runtime runtime) =>
        GameEngine.Instance?.GetSystem<ProgressSystem>(false)?.CharacterConfig is { partModels.Count: > 0 } config
            ? config
            : BuilderConfigReader.LoadShipped(runtime.Resources, runtime.Log);

    public static Camera2D Camera(float orthographicSize = 9f)
    {
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = Palette.Sky;
        return camera;
    }
}
