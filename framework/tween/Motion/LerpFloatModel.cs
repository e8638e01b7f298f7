namespace Numbo.Framework.Tween.Motion;

/// <summary>A value between two numbers at a 0..1 parameter.</summary>
public class LerpFloatModel
{
    public float From;
    public float To;

    public LerpFloatModel() { }

    public LerpFloatModel(float from, float to)
    {
        From = from;
        To = to;
    }

    public float Cur(float t) => From + Math.Clamp(t, 0f, 1f) * (To - From);
}
