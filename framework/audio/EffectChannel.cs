using Numbo.Platform.Audio;
using Numbo.Platform.Core;
using ChronoTimer = Numbo.Framework.Core.Timers.Timer;

namespace Numbo.Framework.Audio;

/// <summary>
/// One effect channel: an audio source on its own object, playing exactly while that object is active.
/// It can wait before starting and play a clip several times (or forever), then call back.
/// </summary>
public sealed partial class EffectChannel : Component
{
    AudioSource? _audioSource;
    ChronoTimer? _delayTimer;
    float _maxVolume = 1f;
    int _loopCount;
    Action? _onStopCallback;

    /// <summary>Raised when the channel stops and is free again.</summary>
    public event Action<EffectChannel>? OnDeactivated;

    public bool IsPlaying => SceneObject.ActiveSelf;

    /// <summary>The clip's name, or "" when the channel has none.</summary>
    public string AudioName => _audioSource?.Clip?.Name ?? "";

    public float Volume
    {
        get => _audioSource?.Volume ?? 0f;
        set
        {
            _maxVolume = Math.Clamp(value, 0f, 1f);
            if (_audioSource is not null) _audioSource.Volume = _maxVolume;
        }
    }

    public void InitSound()
    {
        _audioSource = Get<AudioSource>() ?? SceneObject.Add<AudioSource>();
        _audioSource.Loop = false;
        _audioSource.PlayOnAwake = false;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Without options the clip plays now, once. With options it starts after the delay and plays
    /// <see cref="PlayOptions.loopCount"/> times (negative: forever). Either way it starts at the channel's
    /// full volume, even when the channel was last silenced by a reset.
    /// </summary>
    public void PlaySound(AudioClip clip, PlayOptions? options, Action? onStopCallback)
    {
        if (_audioSource is null) InitSound();
        SceneObject.SetActive(true);
        var source = _audioSource!;
        source.Clip = clip;
        source.Volume = _maxVolume;
        _onStopCallback = onStopCallback;
        if (options is null)
        {
            _loopCount = 0;
            _delayTimer = null;
            source.Play();
            return;
        }
        _loopCount = options.loopCount;
        _delayTimer = new ChronoTimer(options.startDelay);
    }

    public void UpdateSound(float dt)
    {
        if (!IsPlaying || _audioSource is null) return;
        if (_delayTimer is not null)
        {
            if (_delayTimer.UpdateTimer(dt)) return;
            _delayTimer = null;
        }
        if (_audioSource.IsPlaying) return;
        if (_loopCount > 0)
        {
            _loopCount--;
            _audioSource.Play();
        }
        else if (_loopCount == 0)
        {
            var callback = _onStopCallback;
            _onStopCallback = null;
            callback?.Invoke();
            ResetSound();
        }
        else _audioSource.Play();
    }

    /// <summary>Silences and frees the channel; its stop callback is dropped, not called.</summary>
    public void ResetSound()
    {
        if (_audioSource is not null)
        {
            _audioSource.Stop();
            _audioSource.Volume = 0f;
            _audioSource.Clip = null;
        }
        _onStopCallback = null;
        _loopCount = 0;
        _delayTimer = null;
        SceneObject.SetActive(false);
        OnDeactivated?.Invoke(this);
    }

    public void StopSound() => ResetSound();
}
