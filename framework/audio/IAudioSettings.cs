namespace Numbo.Framework.Audio;

/// <summary>
/// The child's sound switches, as the players need them: the settings system implements this, and the
/// players find it with <c>GetSystem&lt;IAudioSettings&gt;</c>. Without one, effects and music are on.
/// </summary>
public interface IAudioSettings
{
    bool IsSfxOn { get; }
    bool IsBgmOn { get; }
    event Action<bool>? OnChangeSfx;
    event Action<bool>? OnChangeBgm;
}
