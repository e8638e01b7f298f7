namespace Numbo.Framework.Tween.Easings;

/// <summary>How far the Back curves swing past their ends before settling.</summary>
public static class Back
{
    public static readonly float s = 1.70158f;

    // The in-out curve swings a little further so each half looks as lively as the one-sided curves.
    public static readonly float s2 = 1.70158f * 1.525f;
}
