using System.Numerics;
using Numbo.Platform.Input;

namespace Numbo.Framework.Input;

public sealed partial class TouchSurface
{
    /// <summary>
    /// One report of a finger. <see cref="ScreenPos"/> is where it was at this event; <see cref="PointerData"/>
    /// is the live press, which moves on with the finger.
    /// </summary>
    public readonly record struct Touch(PointerEventData PointerData, Vector2 ScreenPos)
    {
        public Touch(PointerEventData pointerData) : this(pointerData, pointerData.Position) { }

        public int PointerId => PointerData.PointerId;
    }
}
