using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// A place of the menu breathes very slightly on its ground line, one breath and then a rest, and the places take
/// turns: the picture feels alive without tugging at the eye, and only a little of it moves at any moment (which
/// keeps the menu light on a weak computer, where every moving pixel is drawn again).
/// </summary>
public sealed class PlaceBreath : Component
{
    /// <summary>Scene data.</summary>
    public float amount = 0.015f;
    public float period = 2.6f;
    public float rest = 7.8f;

    /// <summary>Scene data: where in the cycle of breath and rest this place starts, 0 to 1.</summary>
    public float phase;

    float _t;

    public bool IsBreathing { get; private set; }

    public override void Update(float dt)
    {
        _t += dt;
        var cycle = period + rest;
        var at = ((_t + phase * cycle) % cycle + cycle) % cycle;
        IsBreathing = at < period;
        // Taller and a touch narrower together, eased at both ends by the sine; still while resting.
        var s = IsBreathing ? MathF.Sin(at / period * MathF.Tau) * amount : 0f;
        Transform.LocalScale = new Vector3(1f - s * 0.5f, 1f + s, 1f);
    }
}
