using System.Numerics;
using Numbo.Platform.Particles;

namespace Numbo.Framework.Pools;

/// <summary>A pooled particle effect: hidden while idle, shown and played when handed out, back in its pool when it has finished.</summary>
public sealed class PooledParticle
{
    readonly ParticleEmitter _particle;
    readonly ParticlePool _pool;
    bool _playing;

    internal PooledParticle(ParticleEmitter particle, string id, ParticlePool pool)
    {
        _particle = particle;
        Id = id;
        _pool = pool;
        Hide();
    }

    public string Id { get; }
    public ParticleEmitter Particle => _particle;
    public bool IsPlaying => _particle.IsPlaying;
    public Vector3 Position => _particle.Transform.Position;

    internal void Play()
    {
        _particle.SceneObject.SetActive(true);
        _particle.Play(withChildren: true);
        _playing = true;
    }

    /// <summary>Released early (a stop), it must not release itself again when its effect ends.</summary>
    internal void Hide()
    {
        _playing = false;
        _particle.Stop(withChildren: true, clear: true);
        _particle.SceneObject.SetActive(false);
    }

    public void UpdateObject(float dt)
    {
        if (!_playing || _particle.IsPlaying) return;
        _playing = false;
        _pool.GiveBack(this);
    }
}
