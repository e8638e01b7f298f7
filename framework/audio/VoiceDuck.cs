namespace Numbo.Framework.Audio;

/// <summary>
/// How a player steps back while the game's voice speaks, so the words stay on top: its gain glides down to
/// <see cref="Level"/> (about -10 dB) quickly when the voice starts and back up more slowly when it ends. The
/// music and both effect players take the same duck.
/// </summary>
public struct VoiceDuck()
{
    public const float DefaultLevel = 0.32f;
    public const float DefaultDown = 0.15f;
    public const float DefaultUp = 0.6f;

    public float Level = DefaultLevel;
    public float Down = DefaultDown;
    public float Up = DefaultUp;

    /// <summary>The gain now: 1 when the voice is quiet, down to <see cref="Level"/> while it speaks.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Moves the gain one frame towards where the voice wants it; true when it changed.</summary>
    public bool Update(bool speaking, float dt)
    {
        var target = speaking ? Level : 1f;
        if (Gain == target) return false;
        var span = MathF.Max(1f - Level, 0.01f);
        var step = dt * span / MathF.Max(target < Gain ? Down : Up, 0.001f);
        Gain = target < Gain ? MathF.Max(target, Gain - step) : MathF.Min(target, Gain + step);
        return true;
    }
}
