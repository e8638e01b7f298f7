namespace Numbo.Platform.Core;

/// <summary>Frame time as components see it.</summary>
public sealed class GameTime
{
    /// <summary>A frame never counts for more than this, so a window dragged or minimised does not jump every animation.</summary>
    public const float MaxDeltaTime = 0.1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double TotalTime { get; private set; }

    /// <summary>Unscaled seconds since start (clamped frames, as the game saw them).</summary>
    public double RealtimeSinceStartup { get; private set; }

    internal float FixedAccumulator;

    internal void Advance(float rawDt)
    {
        var dt = float.IsFinite(rawDt) ? Math.Clamp(rawDt, 0f, MaxDeltaTime) : 0f;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * Math.Max(TimeScale, 0f);
        TotalTime += DeltaTime;
        RealtimeSinceStartup += dt;
    }

    internal void EndFrame() => FrameCount++;
}
