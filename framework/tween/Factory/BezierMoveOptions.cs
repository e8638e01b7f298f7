using System.Numerics;

namespace Numbo.Framework.Tween.Factory;

/// <summary>A curved flight from one point to another.</summary>
public class BezierMoveOptions
{
    public Vector2 From = Vector2.Zero;
    public Vector2 To = Vector2.Zero;
    public float Duration = 0.5f;
    public float Delay;

    /// <summary>Pushes the curve's middle away from the straight line: added to the midpoint of From and To.</summary>
    public Vector2 ControlPoint = Vector2.One;

    public Action<Vector2>? CurPos;
    public Action? OnDone;
}
