using System.Numerics;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Loader;

/// <summary>The scene loader's object: a canvas over every other, holding a sky-blue cover with the logo.</summary>
public static class SceneLoaderTemplate
{
    /// <summary>Above the settings panel and every scene's own canvases.</summary>
    public const int CoverSortOrder = 1000;

    static readonly Color Sky = Palette.Sky;

    public static Template<SceneLoader> Create() => new("SceneLoader", obj =>
    {
        var loader = obj.Add<SceneLoader>();
        obj.Add<Canvas>().SortOrder = CoverSortOrder;

        var cover = new SceneObject("Cover", obj);
        cover.Add<UiRect>().Stretch();
        cover.Add<UiImage>().Color = Sky;
        loader.canvasGroup = cover.Add<UiGroup>();

        // A little picture of its own, so the wait looks like part of the game: clouds, the logo, a hill.
        Picture(cover, "CloudLeft", "backgrounds/cloud_a", new Vector2(0f, 1f), new Vector2(300, 156), new Vector2(60, -50));
        Picture(cover, "CloudRight", "backgrounds/cloud_c", new Vector2(1f, 1f), new Vector2(300, 142), new Vector2(-40, -120));
        Picture(cover, "CloudLow", "backgrounds/cloud_b", new Vector2(0.15f, 0.5f), new Vector2(170, 100), new Vector2(0, -20));
        var hill = Picture(cover, "Hill", "backgrounds/hills_near", new Vector2(0.5f, 0f), new Vector2(1600, 230), Vector2.Zero);
        hill.PreserveAspect = false;
        Picture(cover, "Logo", "ui/logo", new Vector2(0.5f, 0.5f), new Vector2(620, 214), new Vector2(0, 50));
    });

    static UiImage Picture(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Anchor(anchor, size, offset);
        var image = o.Add<UiImage>();
        image.Sprite = parent.Runtime.Resources.Load<Sprite>(sprite);
        image.RaycastTarget = false;
        return image;
    }
}
