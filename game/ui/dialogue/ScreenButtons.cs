using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Dialogue;

/// <summary>The buttons and counters drawn on the screen's canvases, as world boxes a tutor's bubble keeps clear of.</summary>
public static class ScreenButtons
{
    /// <summary>Anything wider or taller than this share of the window is a backdrop or a cover, not a button.</summary>
    const float MaxShare = 0.5f;

    public static List<Rect> WorldRects(Runtime runtime, Camera2D camera)
    {
        var rects = new List<Rect>();
        var w = runtime.Screen.Width;
        var h = runtime.Screen.Height;
        foreach (var scene in new[] { runtime.Scenes.ActiveScene, runtime.Scenes.PersistentScene })
            foreach (var root in scene.Roots)
                foreach (var image in root.GetAllInChildren<UiImage>())
                {
                    if (!image.SceneObject.ActiveInHierarchy || image.Get<UiRect>() is not { } rect) continue;
                    if (image.SceneObject.GetInParent<Canvas>() is null) continue;
                    var s = rect.ScreenRect;
                    if (s.Width <= 0 || s.Height <= 0 || s.Width > w * MaxShare || s.Height > h * MaxShare) continue;
                    var a = camera.ScreenToWorldPoint(s.Min);
                    var b = camera.ScreenToWorldPoint(s.Max);
                    rects.Add(Rect.FromMinMax(new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y))));
                }
        return rects;
    }
}
