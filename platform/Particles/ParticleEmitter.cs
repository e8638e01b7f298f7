using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.Particles;

/// <summary>
/// A burst or stream of small drawings (sparkles, confetti, dust) thrown from its object's position and
/// left to fly in the world: they spread out, fall with the gravity, shrink or grow, fade and die. The
/// particles live in a fixed array, so a playing effect allocates nothing. Effects below this object play
/// and stop with it. Particles draw over the world and under the UI.
/// </summary>
public sealed class ParticleEmitter : Component
{
    static ParticleEmitter() => RenderList.CollectWorldExtras += ParticleDrawing.Collect;

    Particle[] _particles = new Particle[64];
    float _time;
    float _emitDebt;
    bool _burstPending;
    uint _random = 0x9E3779B9u;

    /// <summary>The drawing of every particle; without one each is a round dot of its colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How many particles can be alive at once; more are not born.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var n = Math.Max(value, 1);
            if (n == _particles.Length) return;
            Array.Resize(ref _particles, n);
            AliveCount = Math.Min(AliveCount, n);
        }
    }

    /// <summary>Seconds of emission; a looping effect starts again after it.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>Particles born at the start (of every loop).</summary>
    public int Burst { get; set; } = 10;

    /// <summary>Particles born every second while emitting.</summary>
    public float EmissionRate { get; set; }

    public ParticleRange Lifetime { get; set; } = new(0.5f, 1f);
    public ParticleRange Speed { get; set; } = new(2f, 4f);

    /// <summary>The middle of the throw in degrees (90 is up) and the width of the cone around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;

    /// <summary>Particles are born anywhere in a disc this wide around the object.</summary>
    public float Radius { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>Size in world units of the drawing's longer side at birth; multiplied by <see cref="EndSizeScale"/> by death.</summary>
    public ParticleRange StartSize { get; set; } = new(0.2f, 0.4f);
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Degrees per second.</summary>
    public ParticleRange AngularSpeed { get; set; } = ParticleRange.Fixed(0f);

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public string SortingLayerName { get; set; } = "Fx";
    public int SortingOrder { get; set; }

    /// <summary>Start playing whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Makes the random draws repeat exactly (tests, replays).</summary>
    public int Seed { set => _random = (uint)value | 1u; }

    public bool IsEmitting { get; private set; }
    public int AliveCount { get; private set; }

    /// <summary>Emitting, or particles still in the air.</summary>
    public bool IsPlaying => IsEmitting || AliveCount > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, AliveCount);

    public override void OnEnable()
    {
        ParticleDrawing.Register(this);
        if (PlayOnEnable) Play(withChildren: false);
    }

    public override void OnDisable() => ParticleDrawing.Unregister(this);

    /// <summary>Starts (again) from the beginning: the burst comes on the next frame step.</summary>
    public void Play(bool withChildren = true)
    {
        IsEmitting = true;
        _time = 0f;
        _emitDebt = 0f;
        _burstPending = true;
        if (withChildren) ForChildren(SceneObject, static e => e.Play(withChildren: false));
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the particles in the air vanish too.</summary>
    public void Stop(bool withChildren = true, bool clear = true)
    {
        IsEmitting = false;
        _burstPending = false;
        if (clear) AliveCount = 0;
        if (withChildren) ForChildren(SceneObject, clear ? static e => e.Stop(false, true) : static e => e.Stop(false, false));
    }

    public void Clear() => AliveCount = 0;

    /// <summary>Every effect below <paramref name="o"/> (not its own), without building a list.</summary>
    static void ForChildren(SceneObject o, Action<ParticleEmitter> action)
    {
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var components = child.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is ParticleEmitter e) action(e);
            ForChildren(child, action);
        }
    }

    public override void Update(float dt) => Simulate(dt);

    /// <summary>Ages, moves and retires the particles, then gives birth to the new ones.</summary>
    public void Simulate(float dt)
    {
        if (!IsPlaying || dt < 0f) return;
        for (var i = AliveCount - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--AliveCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }

        if (!IsEmitting) return;
        if (_burstPending)
        {
            _burstPending = false;
            Emit(Burst);
        }
        _emitDebt += Math.Max(EmissionRate, 0f) * dt;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);

        _time += dt;
        if (_time < Duration) return;
        if (Loop)
        {
            _time = Duration > 0f ? _time % Duration : 0f;
            _burstPending = true;
        }
        else IsEmitting = false;
    }

    void Emit(int count)
    {
        if (count <= 0) return;
        var origin = Transform.Position;
        for (var n = 0; n < count && AliveCount < _particles.Length; n++)
        {
            var angle = (Direction + (Next() - 0.5f) * Spread) * MathF.PI / 180f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var spawnAngle = Next() * MathF.Tau;
            var spawn = Radius > 0f ? new Vector2(MathF.Cos(spawnAngle), MathF.Sin(spawnAngle)) * Radius * MathF.Sqrt(Next()) : Vector2.Zero;
            _particles[AliveCount++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y) + spawn,
                Velocity = along * Speed.Pick(Next()),
                Rotation = Next() * 360f,
                AngularVelocity = AngularSpeed.Pick(Next()),
                Lifetime = Math.Max(Lifetime.Pick(Next()), 1e-3f),
                Size = Math.Max(StartSize.Pick(Next()), 0f),
            };
        }
    }

    /// <summary>xorshift: cheap, repeatable, no allocation.</summary>
    float Next()
    {
        var x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
