/*
 * Configures a throw: Launch reads Duration and StartDelay once, the rest is reread during flight.
 */
using System.Numerics;

namespace Numbo.Framework.Tween.Motion;

public partial class ProjectileMotion
{
    public class Options
    {
        public Vector2 From;
        public Vector2 To;
        public float Duration;
        public float StartDelay;
        /// <summary>
        /// Added to Y; at t 0.25 the lift is 0.75 of this.
        /// </summary>
        public float ArcHeight;
        public Action<LaunchEv>? OnLaunching;
        public Action? OnDone;
        public Action? OnStart;
    }
}
