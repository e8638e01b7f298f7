using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground;

/// <summary>A far layer of the scrolling world that moves slower than the world, so the hills feel far away.</summary>
public sealed class Parallax : Component
{
    /// <summary>Scene data: the world that scrolls, and how much of its movement this layer follows (0 = none).</summary>
    public Transform? world;
    public float follow = 0.35f;

    public override void LateUpdate(float dt)
    {
        if (world is null) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(world.LocalPosition.X * (follow - 1f), p.Y, p.Z);
    }
}
