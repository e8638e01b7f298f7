using System.Numerics;
using Platform;

namespace Zaru.Numbo;

/// <summary>A place of the menu breathes very slightly on its ground line, so the picture feels alive without tugging at the eye.</summary>
public sealed class ZNPlaceBreath : Component
{
    /// <summary>Scene data.</summary>
    public float amount = 0.015f;
    public float period = 2.6f;
    public float phase;

    float _t;

    public override void Update(float dt)
    {
        _t += dt;
        // Taller and a touch narrower together, eased at both ends by the sine.
        var s = MathF.Sin((_t / period + phase) * MathF.Tau) * amount;
        Transform.LocalScale = new Vector3(1f - s * 0.5f, 1f + s, 1f);
    }
}
