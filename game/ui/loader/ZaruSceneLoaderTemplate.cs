using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Zaru;

/// <summary>The scene loader's object: a canvas over every other, holding a sky-blue cover with the logo.</summary>
public static class ZaruSceneLoaderTemplate
{
    /// <summary>Above the settings panel and every scene's own canvases.</summary>
    public const int CoverSortOrder = 1000;

    static readonly Color Sky = Color.FromBytes(0x8f, 0xd3, 0xff);

    public static Template<ZaruSceneLoader> Create() => new("ZaruSceneLoader", obj =>
    {
        var loader = obj.Add<ZaruSceneLoader>();
        obj.Add<Canvas>().SortOrder = CoverSortOrder;

        var cover = new SceneObject("Cover", obj);
        cover.Add<UiRect>().Stretch();
        cover.Add<UiImage>().Color = Sky;
        loader.canvasGroup = cover.Add<UiGroup>();

        var logo = new SceneObject("Logo", cover);
        logo.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(360, 220), Vector2.Zero);
        var image = logo.Add<UiImage>();
        image.Sprite = obj.Runtime.Resources.Load<Sprite>("ui/logo");
        image.RaycastTarget = false;
    });
}
