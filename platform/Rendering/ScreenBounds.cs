using Platform.UI;

namespace Platform.Rendering;

/// <summary>Where an object shows on screen: the box around everything drawn for it and below it.</summary>
public static class ScreenBounds
{
    public static Rect? Of(RenderList list, SceneObject o)
    {
        Rect? box = null;
        foreach (var item in list.Items)
            if (item.Source == o || item.Source.IsDescendantOf(o))
                box = box is { } b ? b.Encapsulate(item.ScreenBounds) : item.ScreenBounds;
        if (box is not null) return box;
        if (o.Transform.Rect is { } rect) return rect.ScreenRect;
        if (list.Camera is { } cam)
        {
            var p = cam.WorldToScreenPoint(o.Transform.Position);
            return new Rect(p.X, p.Y, 0, 0);
        }
        return null;
    }
}
