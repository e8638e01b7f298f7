namespace Numbo.Framework.Tween.Easings;

/// <summary>The bouncing-ball curve: three ever smaller bounces before it rests on 1.</summary>
public static class Bounce
{
    const float C = 7.5625f;

    public static float Out(float x)
    {
        if (x < 1f / 2.75f) return C * x * x;
        if (x < 2f / 2.75f)
        {
            x -= 1.5f / 2.75f;
            return C * x * x + 0.75f;
        }
        if (x < 2.5f / 2.75f)
        {
            x -= 2.25f / 2.75f;
            return C * x * x + 0.9375f;
        }
        x -= 2.625f / 2.75f;
        return C * x * x + 0.984375f;
    }
}
