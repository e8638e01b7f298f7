using System.Numerics;

namespace Numbo.Framework.Tween.Motion;

public partial class CircleMotion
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
