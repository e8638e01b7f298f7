using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru.Numbo;

/// <summary>
/// The outdoor picture behind the intro and the menu: a soft sky, the sun, clouds drifting at their own
/// pace, and two rows of hills, the far one paler, the near one where the places stand.
/// </summary>
public static class ZNMenuScenery
{
    public const string Layer = "Background";

    /// <summary>The world is 32 units across and 18 high at the game's 16:9 shape.</summary>
    public const float WorldHalfHeight = 9f;

    /// <summary>Where the near hills' grass top lies; places stand on it.</summary>
    public const float NearHillsTop = -4.9f;

    static readonly (string Sprite, Vector2 At, float Scale, float Speed)[] Clouds =
    [
        ("backgrounds/cloud_a", new(-11f, 6.3f), 1.1f, 0.22f),
        ("backgrounds/cloud_b", new(1.5f, 7.3f), 0.9f, 0.32f),
        ("backgrounds/cloud_c", new(11.5f, 5.6f), 1f, 0.18f),
        ("backgrounds/cloud_b", new(-3.5f, 4.6f), 0.6f, 0.4f),
    ];

    public static Camera2D Camera()
    {
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.OrthographicSize = WorldHalfHeight;
        camera.BackgroundColor = Color.FromBytes(0x8f, 0xd3, 0xff);
        camera.SceneObject.Add<ZTCameraFitter>();
        return camera;
    }

    public static SceneObject Build(string name = "Scenery")
    {
        var root = new SceneObject(name);
        Sprite(root, "Sky", "backgrounds/sky", Vector2.Zero, 1f, 0);
        Sprite(root, "Sun", "backgrounds/sun", new Vector2(12.6f, 6.4f), 1f, 1).SceneObject.Add<Zaru.Numbo.UI.GentleBob>().height = 0.12f;
        var i = 0;
        foreach (var (sprite, at, scale, speed) in Clouds)
        {
            var cloud = Sprite(root, "Cloud" + i++, sprite, at, scale, 2);
            cloud.SceneObject.Add<ZNCloudDrift>().speed = speed;
        }
        Sprite(root, "HillsFar", "backgrounds/hills_far", new Vector2(0, -7.8f), 1.05f, 3);
        Sprite(root, "HillsNear", "backgrounds/hills_near", new Vector2(0, -WorldHalfHeight - 0.2f), 1.05f, 4);
        return root;
    }

    static SpriteView Sprite(SceneObject parent, string name, string sprite, Vector2 at, float scale, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var view = o.Add<SpriteView>();
        view.Sprite = Runtime.Current.Resources.Load<Sprite>(sprite);
        view.SortingLayerName = Layer;
        view.SortingOrder = order;
        return view;
    }
}
