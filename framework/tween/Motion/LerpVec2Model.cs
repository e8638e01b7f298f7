using System.Numerics;

namespace Numbo.Framework.Tween.Motion;

/// <summary>A point on the segment between two points at a 0..1 parameter.</summary>
public class LerpVec2Model
{
    public Vector2 From;
    public Vector2 To;

    public LerpVec2Model() { }

    public LerpVec2Model(Vector2 from, Vector2 to)
    {
        From = from;
        To = to;
    }

    public Vector2 Cur(float t) => From + Math.Clamp(t, 0f, 1f) * (To - From);
}
