using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Art;

/// <summary>
/// The few ways every screen puts drawings and words up: a sprite in the world, an image or a label on the
/// canvas, white outlined letters on coloured ground, and the tutor's pointing arrow.
/// </summary>
public static class ArtKit
{
    public static Sprite? Load(string path) => Runtime.Current.Resources.Load<Sprite>(path);

    /// <summary>A drawing on an object that already exists.</summary>
    public static SpriteView Sprite(SceneObject obj, string path, string layer, int order)
    {
        var view = obj.Add<SpriteView>();
        view.Sprite = Load(path);
        view.SortingLayerName = layer;
        view.SortingOrder = order;
        return view;
    }

    /// <summary>A drawing on a new child object, placed and scaled.</summary>
    public static SpriteView Sprite(SceneObject parent, string name, string path, Vector2 at, string layer, int order, float scale = 1f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        return Sprite(o, path, layer, order);
    }

    /// <summary>A canvas image placed by one anchor point of its parent.</summary>
    public static UiImage Image(SceneObject parent, string name, string? path, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Anchor(anchor, size, offset);
        var image = o.Add<UiImage>();
        if (path is not null) image.Sprite = Load(path);
        return image;
    }

    /// <summary>White letters with a dark outline in the world, for words and numbers on coloured ground.</summary>
    public static TextLabel Label(SceneObject obj, float size, string layer, int order)
    {
        var label = Outlined(obj.Add<TextLabel>(), size);
        label.Wrap = false;
        label.SortingLayerName = layer;
        label.SortingOrder = order;
        return label;
    }

    /// <summary>White letters with a dark outline on the canvas, placed by one anchor point of its parent.</summary>
    public static TextLabel UiLabel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Anchor(anchor, size, offset);
        return Outlined(o.Add<TextLabel>(), fontSize);
    }

    static TextLabel Outlined(TextLabel label, float size)
    {
        label.FontSize = size;
        label.Color = Color.White;
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = size * 0.08f;
        return label;
    }

    /// <summary>The tutor's bouncing arrow, drawn over the scene.</summary>
    public static Template<TutorArrow> Arrow(float scale = 1.6f, int order = 30, float? moveDuration = null) => new("Arrow", o =>
    {
        Sprite(o, "ui/arrow", "Front", order);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var arrow = o.Add<TutorArrow>();
        if (moveDuration is { } d) arrow.durationMove = d;
    });
}
