using System.Numerics;

namespace Vexo.Tween;

public partial class VTweenCircular
{
    public class Options
    {
        public float Radius;

        /// <summary>Radians per second.</summary>
        public float Speed = 1f;

        /// <summary>The centre of the circle.</summary>
        public Vector2 InitPos = Vector2.Zero;
    }
}
