using System.Numerics;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;

namespace Numbo.Framework.Audio.Playable;

/// <summary>A playground object's own sound: it follows the object and fades to silence while the object is off screen.</summary>
public sealed class PlaygroundObjectSound : Component
{
    public const float ViewFade = 0.5f;

    PlaygroundSounds? _manager;
    AudioSource? _source;
    readonly TweenSlot _tw = new();
    float _t = 1f;
    Transform? _pos;
    bool _isInCamera = true;

    /// <summary>The fade level, 0 (silent) to 1.</summary>
    public float Level => _t;
    public bool IsInCamera => _isInCamera;

    public void Init(PlaygroundSounds manager)
    {
        _manager = manager;
        _source = Get<AudioSource>() ?? SceneObject.Add<AudioSource>();
    }

    /// <summary>Plays the clip once and follows <paramref name="pos"/> (none: stays where it is).</summary>
    public void Play(string id, Transform? pos)
    {
        _pos = pos;
        if (_manager?.GetAudioClip(id) is not { } clip || _source is null) return;
        _source.Clip = clip;
        _source.Loop = false;
        ApplyVolume();
        _source.Play();
    }

    public void Fade(bool flag, float duration, Action? onDone = null)
    {
        _tw.Start(_t, flag ? 1f : 0f, duration, v =>
        {
            _t = v;
            ApplyVolume();
        }, onDone);
    }

    internal void ApplyVolume()
    {
        if (_source is not null) _source.Volume = Math.Clamp(_t, 0f, 1f) * (_manager?.Volume ?? 1f);
    }

    public override void Update(float dt)
    {
        _tw.Run(dt);
        if (_pos is null) return;
        if (_pos.SceneObject.IsDestroyed)
        {
            _pos = null;
            return;
        }
        if (_manager?.Camera is not { } camera) return;
        var p = _pos.Position;
        var inside = camera.WorldView.Contains(new Vector2(p.X, p.Y));
        if (inside == _isInCamera) return;
        _isInCamera = inside;
        Fade(inside, ViewFade);
    }
}
