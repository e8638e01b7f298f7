namespace Numbo.Game.UI.Widgets;

public static partial class ViewBoundsChecker
{
    /// <summary>1 beyond the view's far edge on that axis, -1 beyond the near edge, 0 inside.</summary>
    public readonly record struct Status(int OutOfScreenX, int OutOfScreenY)
    {
        public bool IsOutOfScreenX => OutOfScreenX != 0;
        public bool IsOutOfScreenY => OutOfScreenY != 0;
    }
}
