using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Menu;

/// <summary>Carries a cloud slowly across the sky; once it has left one side it comes back in on the other.</summary>
public sealed class CloudDrift : Component
{
    /// <summary>Scene data: world units per second; negative drifts left.</summary>
    public float speed = 0.3f;

    /// <summary>Scene data: half the width of the sky the cloud wraps around in.</summary>
    public float halfSpan = 19f;

    public override void Update(float dt)
    {
        var p = Transform.LocalPosition;
        var halfWidth = (Get<SpriteView>()?.Size.X ?? 0f) / 2f;
        var edge = halfSpan + halfWidth;
        p.X += speed * dt;
        if (p.X > edge) p.X = -edge;
        else if (p.X < -edge) p.X = edge;
        Transform.LocalPosition = p;
    }
}
