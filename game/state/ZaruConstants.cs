namespace Zaru;

public static class ZaruConstants
{
    /// <summary>
    /// The game's store page for the rate-us button. The desktop build is not on a store yet, so it is empty and
    /// the button stays hidden.
    /// </summary>
    public const string RateUsUrl = "";
}
