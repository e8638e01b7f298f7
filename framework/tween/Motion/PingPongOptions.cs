namespace Numbo.Framework.Tween.Motion;

/// <summary>A value running back and forth between From and To, one leg per Duration.</summary>
public class PingPongOptions
{
    public float From;
    public float To;

    /// <summary>Seconds for one leg (one way).</summary>
    public float Duration;

    /// <summary>Seconds before the first leg.</summary>
    public float Delay;

    /// <summary>Legs to play: 1 is one way, 2 there and back; -1 never ends.</summary>
    public int Count = -1;

    public float GetCurrent(float t) => From + Math.Clamp(t, 0f, 1f) * (To - From);
}
