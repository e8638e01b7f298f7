using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Menu;

/// <summary>The view of the intro and the menu: 32 units across at 16:9, the near hills' grass where places stand.</summary>
public static class MenuScenery
{
    public const string Layer = "Background";

    /// <summary>The world is 32 units across and 18 high at the game's 16:9 shape.</summary>
    public const float WorldHalfHeight = 9f;

    /// <summary>Where the near hills' grass top lies; places stand on it.</summary>
    public const float NearHillsTop = -4.9f;

    public static Camera2D Camera()
    {
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.OrthographicSize = WorldHalfHeight;
        camera.BackgroundColor = Palette.Sky;
        camera.SceneObject.Add<MenuCameraFit>();
        return camera;
    }
}
