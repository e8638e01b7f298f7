using System.Numerics;

namespace Numbo.Framework.Tween.Motion;

/// <summary>A point on a curved path at a 0..1 parameter; Control pushes the path's middle away from the straight line.</summary>
public class LerpBezierModel
{
    public Vector2 From;
    public Vector2 To;

    /// <summary>Added to the midpoint of From and To to make the curve's control point.</summary>
    public Vector2 Control;

    public LerpBezierModel() { }

    public LerpBezierModel(Vector2 from, Vector2 to, Vector2 control)
    {
        From = from;
        To = to;
        Control = control;
    }

    public Vector2 Cur(float t) => BezierCurve.Quadratic(From, (From + To) * 0.5f + Control, To, t);
}
