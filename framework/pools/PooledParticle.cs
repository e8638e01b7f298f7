using System.Numerics;
using Numbo.Platform.Particles;

namespace Numbo.Framework.Pools;

/// <summary>A pooled particle effect: hidden while idle, shown and played when handed out, back in the pool when it has finished.</summary>
public sealed class PooledParticle(ParticleEmitter particle, string id) : IPoolObject
{
    readonly ParticleEmitter _particle = particle;
    readonly string _id = id;
    ObjectPool? _pool;
    bool _playing;

    public string ObjId => _id;
    public ParticleEmitter Particle => _particle;
    public bool IsPlaying => _particle.IsPlaying;
    public Vector3 Position => _particle.Transform.Position;

    public void InitPoolObject(ObjectPool pool)
    {
        _pool = pool;
        _particle.Stop(withChildren: true, clear: true);
        _particle.SceneObject.SetActive(false);
    }

    public void OnActivated()
    {
        _particle.SceneObject.SetActive(true);
        _particle.Play(withChildren: true);
        _playing = true;
    }

    /// <summary>Released early (a stop), it must not release itself again when its effect ends.</summary>
    public void OnGivenBack()
    {
        _playing = false;
        _particle.Stop(withChildren: true, clear: true);
        _particle.SceneObject.SetActive(false);
    }

    public void UpdateObject(float dt)
    {
        if (!_playing || _particle.IsPlaying) return;
        _playing = false;
        _pool?.GiveBack(this);
    }
}
