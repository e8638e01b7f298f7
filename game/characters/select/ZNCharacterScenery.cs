using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Vexo.Core;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>What the character screens stand on: sky, sun, drifting clouds and two rows of hills, plus small UI helpers.</summary>
public static class ZNCharacterScenery
{
    public static readonly Color Sky = Color.FromBytes(0x8f, 0xd3, 0xff);
    public static readonly Color Ink = Color.FromBytes(0x2b, 0x23, 0x40);

    /// <summary>The progress store's configuration (the one saved characters were checked against), else the shipped file.</summary>
    public static ZChBuilderConfig BuilderConfig(Runtime runtime) =>
        VEngine.Instance?.GetSystem<ZNSystem>(false)?.CharacterConfig is { partModels.Count: > 0 } config
            ? config
            : ZChBuilderConfigReader.LoadShipped(runtime.Resources, runtime.Log);

    public static Camera2D Camera(float orthographicSize = 9f)
    {
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = Sky;
        return camera;
    }

    /// <summary>
    /// The backdrop, with the hills' bottom on the bottom of a view of <paramref name="halfHeight"/>; the far ridge can be
    /// lifted (the near hills still cover its foot) so things can stand on it.
    /// </summary>
    public static SceneObject Backdrop(float halfHeight = 9f, Vector2? sunAt = null, float farLift = 0.4f)
    {
        var resources = Runtime.Current.Resources;
        var root = new SceneObject("Scenery");
        Layer(root, "Sky", resources.Load<Sprite>("backgrounds/sky"), new Vector2(0, 0), 0, new Vector2(1.1f, 1f));
        Layer(root, "Sun", resources.Load<Sprite>("backgrounds/sun"), sunAt ?? new Vector2(-8.5f, 6.2f), 1);
        Drift(Layer(root, "Cloud A", resources.Load<Sprite>("backgrounds/cloud_a"), new Vector2(-10.5f, 6.9f), 2), 0.25f);
        Drift(Layer(root, "Cloud B", resources.Load<Sprite>("backgrounds/cloud_b"), new Vector2(3.5f, 7.6f), 2), 0.18f);
        Drift(Layer(root, "Cloud C", resources.Load<Sprite>("backgrounds/cloud_c"), new Vector2(-2.5f, 5.2f), 2), 0.12f);
        for (var i = -1; i <= 1; i++)
        {
            Layer(root, "Hills far " + i, resources.Load<Sprite>("backgrounds/hills_far"), new Vector2(32f * i, -halfHeight + farLift), 3);
            Layer(root, "Hills near " + i, resources.Load<Sprite>("backgrounds/hills_near"), new Vector2(32f * i + 9f, -halfHeight), 4);
        }
        return root;
    }

    static SceneObject Layer(SceneObject parent, string name, Sprite? sprite, Vector2 at, int order, Vector2? scale = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        if (scale is { } s) o.Transform.LocalScale = new Vector3(s, 1);
        var view = o.Add<SpriteView>();
        view.Sprite = sprite;
        view.SortingLayerName = "Background";
        view.SortingOrder = order;
        return o;
    }

    static void Drift(SceneObject cloud, float speed)
    {
        var drift = cloud.Add<ZNCloudDrift>();
        drift.speed = speed;
    }

    /// <summary>A sprite in the world on a sorting layer.</summary>
    public static SpriteView Sprite(SceneObject parent, string name, string resource, Vector2 at, string layer, int order, float scale = 1f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var view = o.Add<SpriteView>();
        view.Sprite = Runtime.Current.Resources.Load<Sprite>(resource);
        view.SortingLayerName = layer;
        view.SortingOrder = order;
        return view;
    }

    /// <summary>A UI image placed by one anchor point of its parent.</summary>
    public static UiImage Image(SceneObject parent, string name, string? resource, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Anchor(anchor, size, offset);
        var image = o.Add<UiImage>();
        if (resource is not null) image.Sprite = Runtime.Current.Resources.Load<Sprite>(resource);
        return image;
    }

    /// <summary>White text with a dark outline, for numbers on coloured ground.</summary>
    public static TextLabel Label(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Anchor(anchor, size, offset);
        var label = o.Add<TextLabel>();
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = fontSize * 0.08f;
        return label;
    }
}
