using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Menu;

/// <summary>Floats its object up and down around where it was placed, easing at the top and bottom.</summary>
public sealed class GentleBob : Component
{
    public float height = 0.25f;
    public float period = 2.4f;

    Vector3 _origin;
    float _t;

    public override void Start() => _origin = Transform.LocalPosition;

    public override void Update(float dt)
    {
        _t += dt;
        var offset = MathF.Sin(_t / period * MathF.Tau) * height;
        Transform.LocalPosition = _origin + new Vector3(0, offset, 0);
    }
}
