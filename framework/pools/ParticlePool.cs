using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;
using Numbo.Platform.Particles;

namespace Numbo.Framework.Pools;

/// <summary>
/// A scene's particle effects, made ahead of time per id and played at world points. A finished effect goes
/// back to the pool by itself; an id that runs dry makes more only when its config allows it.
/// </summary>
public sealed partial class ParticlePool : Component, ISceneController
{
    /// <summary>Scene data: the effects this scene plays.</summary>
    public List<TemplateConfig> templates = [];

    readonly ObjectPool _pool = new();
    readonly List<PooledParticle> _objects = [];

    public ObjectPool Pool => _pool;
    public IReadOnlyList<PooledParticle> Objects => _objects;

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        foreach (var config in templates) MakeEffects(config, config.initCount);
        _pool.OnPoolEmpty = Refill;
    }

    bool Refill(string id)
    {
        foreach (var config in templates)
        {
            if (config.id != id) continue;
            return config.cloneWhenEmpty && MakeEffects(config, config.initCount) > 0;
        }
        return false;
    }

    int MakeEffects(TemplateConfig config, int count)
    {
        if (config.template is null) return 0;
        var made = 0;
        for (var i = 0; i < count; i++)
        {
            var copy = config.template.Instantiate(SceneObject);
            if (copy.GetInChildren<ParticleEmitter>(includeInactive: true) is not { } emitter)
            {
                Runtime.Log.Error($"particle template {config.template.Name} has no particle effect");
                copy.Destroy();
                return made;
            }
            var obj = new PooledParticle(emitter, config.id);
            _pool.Add(obj);
            _objects.Add(obj);
            made++;
        }
        return made;
    }

    public void UpdateSceneController(float dt)
    {
        for (var i = 0; i < _objects.Count; i++) _objects[i].UpdateObject(dt);
    }

    /// <summary>Plays an effect of that id at the world point (keeping the effect's own depth); null when none is free.</summary>
    public PooledParticle? Activate(string id, Vector2 worldPos)
    {
        if (_pool.Take(id) is not PooledParticle obj) return null;
        var t = obj.Particle.Transform;
        t.Position = new Vector3(worldPos.X, worldPos.Y, t.Position.Z);
        return obj;
    }

    public bool Stop(string id) => _pool.TryGiveBack(id);
}
