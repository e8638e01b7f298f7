using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Widgets;

/// <summary>Whether something dragged has left the camera's view, and on which side.</summary>
public static partial class ViewBoundsChecker
{
    public static Status CheckBounds(Rect bounds, Vector2 offset, Camera2D camera)
    {
        var view = camera.WorldView;
        var x = bounds.XMax + offset.X > view.XMax ? 1 : bounds.X + offset.X < view.X ? -1 : 0;
        var y = bounds.YMax + offset.Y > view.YMax ? 1 : bounds.Y + offset.Y < view.Y ? -1 : 0;
        return new Status(x, y);
    }
}
