using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Core.Utils;

public static class RectExt
{
    public static bool Intersects(this Rect a, Rect b) => a.Overlaps(b);

    /// <summary>Whether any part of the box is in the camera's view.</summary>
    public static bool IsVisibleFrom(this Rect box, Camera2D camera) => box.Overlaps(camera.WorldView);
}
