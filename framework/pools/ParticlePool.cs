using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;
using Numbo.Platform.Particles;

namespace Numbo.Framework.Pools;

/// <summary>
/// A scene's particle effects, made ahead of time per id and played at world points, the oldest idle one of an id
/// first. A finished effect goes back to the pool by itself; an id that runs dry makes more only when its config
/// allows it.
/// </summary>
public sealed partial class ParticlePool : Component, ISceneController
{
    /// <summary>Scene data: the effects this scene plays.</summary>
    public List<TemplateConfig> templates = [];

    readonly Dictionary<string, Queue<PooledParticle>> _idle = new(StringComparer.Ordinal);
    readonly List<PooledParticle> _active = [];
    readonly List<PooledParticle> _objects = [];

    public IReadOnlyList<PooledParticle> Objects => _objects;

    /// <summary>The effects playing, in the order they were handed out.</summary>
    public IReadOnlyList<PooledParticle> Active => _active;

    public int IdleCount(string id) => _idle.TryGetValue(id, out var q) ? q.Count : 0;

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        foreach (var config in templates) MakeEffects(config, config.initCount);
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
            var obj = new PooledParticle(emitter, config.id, this);
            Enqueue(obj);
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
        if (!_idle.TryGetValue(id, out var queue)) return null;
        if (queue.Count == 0 && (!Refill(id) || queue.Count == 0)) return null;
        var obj = queue.Dequeue();
        obj.IsIdle = false;
        obj.Play();
        _active.Add(obj);
        var t = obj.Particle.Transform;
        t.Position = new Vector3(worldPos.X, worldPos.Y, t.Position.Z);
        return obj;
    }

    /// <summary>Stops the first effect of that id that plays; false when none does.</summary>
    public bool Stop(string id)
    {
        foreach (var obj in _active)
        {
            if (obj.Id != id) continue;
            GiveBack(obj);
            return true;
        }
        return false;
    }

    internal void GiveBack(PooledParticle obj)
    {
        if (obj.IsIdle) return;
        obj.Hide();
        _active.Remove(obj);
        Enqueue(obj);
    }

    void Enqueue(PooledParticle obj)
    {
        if (!_idle.TryGetValue(obj.Id, out var queue))
        {
            queue = new Queue<PooledParticle>();
            _idle[obj.Id] = queue;
        }
        queue.Enqueue(obj);
        obj.IsIdle = true;
    }
}
