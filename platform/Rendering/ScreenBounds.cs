using Numbo.Platform.Core;

namespace Numbo.Platform.Rendering;

/// <summary>Where an object shows on screen: the box around everything drawn for it and below it.</summary>
public static class ScreenBounds
{
    public static Rect? Of(RenderList list, SceneObject o)
    {
        Rect? box = null;
        // Indexed: the hover glow asks every frame, and an interface's enumerator would be a new object each time.
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var source = items[i].Source;
            if (source == o || source.IsDescendantOf(o))
                box = box is { } b ? b.Encapsulate(items[i].ScreenBounds) : items[i].ScreenBounds;
        }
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
