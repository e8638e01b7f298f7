using System.Numerics;

namespace Numbo.Game.Characters;

public partial class Character
{
    /// <summary>Where and how a character travels: to a point along a curve bent by <see cref="Control"/>.</summary>
    public sealed class MoveOptions
    {
        public Vector2 To;

        /// <summary>Seconds.</summary>
        public float Duration = 0.1f;

        /// <summary>Added to the midpoint of the two ends to make the curve's control point; zero is a straight line.</summary>
        public Vector2 Control;

        public Action? OnDone;

        /// <summary>The curve's progress, 0..1, every step.</summary>
        public Action<float>? Progress;
    }
}
