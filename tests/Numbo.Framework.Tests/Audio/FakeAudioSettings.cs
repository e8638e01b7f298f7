/*
 * Holds both switches in memory; each assignment raises its event, even when the value stays the
 * same.
 */
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;

namespace Numbo.Framework.Tests.Audio;

/// <summary>The effects and music switches as a settings system would hold them.</summary>
public sealed class FakeAudioSettings : Component, ISystem, IAudioSettings
{
    bool _sfx = true, _bgm = true;

    public bool IsSfxOn
    {
        get => _sfx;
        set { _sfx = value; OnChangeSfx?.Invoke(value); }
    }

    public bool IsBgmOn
    {
        get => _bgm;
        set { _bgm = value; OnChangeBgm?.Invoke(value); }
    }

    public bool StartsWithMusicOff;

    public event Action<bool>? OnChangeSfx;
    public event Action<bool>? OnChangeBgm;

    /// <summary>
    /// Writes the field and not the property, so no event is raised: listeners must read IsBgmOn to
    /// learn that music starts off.
    /// </summary>
    public void InitSystem() => _bgm = !StartsWithMusicOff;
    public void StartSystem(GameEngine gameEngine) { }
    public void UpdateSystem(float dt) { }
}
