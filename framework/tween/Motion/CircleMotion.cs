using System.Numerics;

namespace Numbo.Framework.Tween.Motion;

/// <summary>A point circling a centre for ever: the tutor finger's "tap around here" hint.</summary>
public partial class CircleMotion
{
    public event Action<Vector2>? OnLerp;

    readonly Options _options;
    float _cur;

    public CircleMotion(Options options) => _options = options;

    public CircleMotion(Vector2 initPos, float rad, float speed) : this(new Options { InitPos = initPos, Radius = rad, Speed = speed }) { }

    public CircleMotion(float rad, float speed) : this(new Options { Radius = rad, Speed = speed }) { }

    /// <summary>The current angle in radians.</summary>
    public float Angle => _cur;

    public void Update(float dt)
    {
        _cur += _options.Speed * dt;
        OnLerp?.Invoke(_options.InitPos + _options.Radius * new Vector2(MathF.Cos(_cur), MathF.Sin(_cur)));
    }
}
