namespace Numbo.Framework.Core.Utils;

/// <summary>The screen-shape sums behind the screen helpers, kept apart from the screen so they can be checked alone.</summary>
public static class ScreenMath
{
    /// <summary>Longer side over shorter side; 1 for a screen with no size (a minimised window).</summary>
    public static float AspectRatio(float width, float height)
    {
        var longer = MathF.Max(width, height);
        var shorter = MathF.Min(width, height);
        return shorter > 0f ? longer / shorter : 1f;
    }
}
