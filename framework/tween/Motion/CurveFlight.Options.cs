using System.Numerics;

namespace Numbo.Framework.Tween.Motion;

public partial class CurveFlight
{
    public class Options
    {
        public float Duration = 1f;

        /// <summary>Added to the midpoint of the flight to bend it.</summary>
        public Vector2 Control = Vector2.Zero;
    }
}
