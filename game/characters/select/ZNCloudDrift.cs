using System.Numerics;
using Platform;

namespace Zaru.Numbo;

/// <summary>A cloud that drifts slowly to the right and comes back in from the left, so the sky is never still.</summary>
public sealed class ZNCloudDrift : Component
{
    public float speed = 0.2f;
    public float wrapHalfWidth = 20f;

    public override void Update(float dt)
    {
        var p = Transform.LocalPosition;
        var x = p.X + speed * dt;
        if (x > wrapHalfWidth) x -= 2f * wrapHalfWidth;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
