using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;
using Numbo.Platform.Particles;

namespace Numbo.Framework.Pools;

/// <summary>
/// A scene's particle effects, made ahead of time per id and played at world points, the oldest idle one of an id
/// first: one <see cref="TemplatePool{T}"/> an id. A finished effect goes back to its pool by itself; an id that runs
/// dry makes more only when its config allows it.
/// </summary>
public sealed partial class ParticlePool : Component, ISceneController
{
    /// <summary>Scene data: the effects this scene plays.</summary>
    public List<TemplateConfig> templates = [];

    readonly Dictionary<string, (TemplateConfig Config, TemplatePool<ParticleEmitter> Pool)> _pools = new(StringComparer.Ordinal);
    readonly Dictionary<ParticleEmitter, PooledParticle> _effects = [];
    readonly List<PooledParticle> _objects = [];

    public IReadOnlyList<PooledParticle> Objects => _objects;

    public int IdleCount(string id) => _pools.TryGetValue(id, out var p) ? p.Pool.IdleCount : 0;

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        foreach (var config in templates)
        {
            if (config.template is null || _pools.ContainsKey(config.id)) continue;
            var pool = new TemplatePool<ParticleEmitter>(config.template, SceneObject);
            pool.OnCreate += emitter =>
            {
                var effect = new PooledParticle(emitter, config.id, this);
                _effects[emitter] = effect;
                _objects.Add(effect);
            };
            _pools[config.id] = (config, pool);
            MakeEffects(config.id, config.initCount);
        }
    }

    /// <summary>Makes <paramref name="count"/> effects of the id; false when none could be made (a template with no effect in it is reported).</summary>
    bool MakeEffects(string id, int count)
    {
        var (config, pool) = _pools[id];
        var before = pool.IdleCount;
        try
        {
            pool.Fill(count);
        }
        catch (InvalidOperationException)
        {
            Runtime.Log.Error($"particle template {config.template?.Name} has no particle effect");
        }
        return pool.IdleCount > before;
    }

    public void UpdateSceneController(float dt)
    {
        for (var i = 0; i < _objects.Count; i++) _objects[i].UpdateObject(dt);
    }

    /// <summary>Plays an effect of that id at the world point (keeping the effect's own depth); null when none is free.</summary>
    public PooledParticle? Activate(string id, Vector2 worldPos)
    {
        if (!_pools.TryGetValue(id, out var p)) return null;
        if (!p.Pool.TryTake(out var emitter) && !(p.Config.cloneWhenEmpty && MakeEffects(id, p.Config.initCount) && p.Pool.TryTake(out emitter)))
            return null;
        var effect = _effects[emitter];
        effect.Play();
        var t = emitter.Transform;
        t.Position = new Vector3(worldPos.X, worldPos.Y, t.Position.Z);
        return effect;
    }

    /// <summary>Stops the effect of that id that was handed out first and still plays; false when none does.</summary>
    public bool Stop(string id)
    {
        if (!_pools.TryGetValue(id, out var p) || p.Pool.ActiveItems.Count == 0) return false;
        GiveBack(_effects[p.Pool.ActiveItems[0]]);
        return true;
    }

    internal void GiveBack(PooledParticle effect)
    {
        if (!_pools.TryGetValue(effect.Id, out var p) || !p.Pool.GiveBack(effect.Particle)) return;
        effect.Hide();
    }
}
