/*
 * Appends one draw item per visible live particle to the frame. Emitters add themselves when
 * enabled and leave when disabled, through a registry kept as a singleton on their runtime, so
 * each runtime draws its own emitters. RenderList raises CollectWorldExtras once the sorted world
 * is in its items, which runs Collect: it picks and orders the emitters, then converts their
 * particles.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.Particles;

/// <summary>
/// Puts the live particles of a runtime's playing effects into the frame's drawing, after the sorted world
/// (so over every sprite) and before the UI; effects draw among themselves by sorting layer and order.
/// </summary>
internal static class ParticleDrawing
{
    sealed class Registry
    {
        public readonly List<ParticleEmitter> Emitters = [];
        public readonly List<ParticleEmitter> Sorted = [];
    }

    public static void Register(ParticleEmitter emitter)
    {
        var runtime = emitter.Runtime;
        var registry = runtime.GetSingleton<Registry>();
        if (registry is null)
        {
            registry = new Registry();
            runtime.SetSingleton(registry);
        }
        // An emitter listed twice would have its particles drawn twice.
        if (!registry.Emitters.Contains(emitter)) registry.Emitters.Add(emitter);
    }

    public static void Unregister(ParticleEmitter emitter) => emitter.Runtime.GetSingleton<Registry>()?.Emitters.Remove(emitter);

    public static void Collect(RenderList list, Runtime runtime, Camera2D camera)
    {
        var registry = runtime.GetSingleton<Registry>();
        if (registry is null || registry.Emitters.Count == 0) return;
        var sorted = registry.Sorted;
        sorted.Clear();
        foreach (var e in registry.Emitters)
            if (e.AliveCount > 0 && e.IsActiveAndEnabled) InsertSorted(sorted, e);

        var worldToScreen = camera.WorldToScreen;
        foreach (var emitter in sorted)
        {
            var sprite = emitter.Sprite;
            // Dividing by the longer side makes the particle's size the length of that side: a 2
            // by 1 sprite at size 0.5 gets scale 0.25. The floor keeps a zero-sized sprite from
            // dividing by zero.
            var longer = sprite is null ? 1f : Math.Max(Math.Max(sprite.Size.X, sprite.Size.Y), 1e-6f);
            foreach (ref readonly var p in emitter.Particles)
            {
                var t = p.LifeFraction;
                var color = Color.LerpUnclamped(emitter.StartColor, emitter.EndColor, t);
                var size = p.Size * (1f + (emitter.EndSizeScale - 1f) * t);
                if (color.A <= 0f || size <= 0f) continue;
                var scale = size / longer;
                var local = sprite?.LocalRect(scale) ?? new Rect(-size / 2f, -size / 2f, size, size);
                // Row vectors apply the matrices left to right, so the particle spins about its
                // own origin before it is moved into the world and then to the screen.
                list.AddWorldItem(new DrawItem
                {
                    Kind = DrawKind.Particle,
                    Source = emitter.SceneObject,
                    Sprite = sprite,
                    LocalRect = local,
                    ToScreen = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * worldToScreen,
                    Color = color,
                    MaterialLeft = Color.White,
                    MaterialRight = Color.White,
                    Alpha = color.A,
                });
            }
        }
        sorted.Clear();
    }

    static void InsertSorted(List<ParticleEmitter> sorted, ParticleEmitter e)
    {
        var layer = SortingLayers.IndexOf(e.SortingLayerName);
        var i = sorted.Count;
        while (i > 0)
        {
            var prev = sorted[i - 1];
            var pl = SortingLayers.IndexOf(prev.SortingLayerName);
            // Stopping at an equal key puts the newcomer after it, so emitters with the same layer
            // and order keep their registration order.
            if (pl < layer || (pl == layer && prev.SortingOrder <= e.SortingOrder)) break;
            i--;
        }
        sorted.Insert(i, e);
    }
}
