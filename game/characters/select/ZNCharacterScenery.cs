using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Vexo.Core;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>What the character screens share: their camera and the builder configuration they show.</summary>
public static class ZNCharacterScenery
{
    /// <summary>The progress store's configuration (the one saved characters were checked against), else the shipped file.</summary>
    public static ZChBuilderConfig BuilderConfig(Runtime runtime) =>
        VEngine.Instance?.GetSystem<ZNSystem>(false)?.CharacterConfig is { partModels.Count: > 0 } config
            ? config
            : ZChBuilderConfigReader.LoadShipped(runtime.Resources, runtime.Log);

    public static Camera2D Camera(float orthographicSize = 9f)
    {
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = ZNPalette.Sky;
        return camera;
    }
}
