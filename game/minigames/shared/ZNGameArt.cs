using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Zaru.Numbo;

/// <summary>Small helpers the game scenes share to put drawings and words into the world.</summary>
public static class ZNGameArt
{
    public static readonly Color Ink = Color.FromBytes(0x2b, 0x23, 0x40);

    public static Sprite? Load(string path) => Runtime.Current.Resources.Load<Sprite>(path);

    public static SpriteView Sprite(SceneObject obj, string path, string layer, int order)
    {
        var view = obj.Add<SpriteView>();
        view.Sprite = Load(path);
        view.SortingLayerName = layer;
        view.SortingOrder = order;
        return view;
    }

    /// <summary>White letters with a dark outline, for words and numbers on coloured ground.</summary>
    public static TextLabel Label(SceneObject obj, float size, string layer, int order)
    {
        var label = obj.Add<TextLabel>();
        label.FontSize = size;
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = size * 0.08f;
        label.Wrap = false;
        label.SortingLayerName = layer;
        label.SortingOrder = order;
        return label;
    }
}
