namespace Numbo.Framework.Core.Utils;

public static class Helpers
{
    /// <summary>ifNotNull(obj) when obj is present, otherwise none.</summary>
    public static TOut? CheckNull<T, TOut>(T? obj, Func<T, TOut> ifNotNull) where T : class =>
        obj is null ? default : ifNotNull(obj);

    /// <summary>Calls success with obj when it is a T.</summary>
    public static void TryCastTo<T>(object? obj, Action<T> success)
    {
        if (obj is T t) success(t);
    }

    /// <summary>How much wider the reference layout is than the screen, as a factor for sizes laid out for the reference.</summary>
    public static float AspectRatioScaler(float referenceWidth, float referenceHeight, float screenWidth, float screenHeight)
    {
        if (referenceHeight <= 0f || screenWidth <= 0f || screenHeight <= 0f) return 1f;
        return referenceWidth / referenceHeight / (screenWidth / screenHeight);
    }
}
