namespace Numbo.Game.Playground.IceCream;

/// <summary>
/// What the ice-cream maker makes of two fruits. Two of a kind make that fruit's cream; some pairs make a cream of
/// their own; any other pair makes vanilla. A recipe takes any mix of its fruits, so the pairs of one kind come
/// first, before the mixed recipes that would also take them.
/// </summary>
public static class IceCreamRecipes
{
    public const string CreamResourcePath = "playground/icecream";
    public const string DefaultCreamId = "cream_vanilla";

    public static List<IceCreamMaker.Combo> Combos() =>
    [
        new("cream_apple", "Apple", "apple", "apple"),
        new("cream_pear", "Pear", "pear", "pear"),
        new("cream_orange", "Orange", "orange", "orange"),
        new("cream_plum", "Plum", "plum", "plum"),
        new("cream_sunset", "Sunset", "apple", "orange"),
        new("cream_berry", "Berry", "apple", "plum"),
        new("cream_strawberry", "Strawberry", "apple", "pear"),
        new("cream_mint", "Mint", "pear", "plum"),
    ];

    public static string CreamPath(string creamId) => CreamResourcePath + "/" + creamId;

    /// <summary>The default cream first, then every recipe's.</summary>
    public static IReadOnlyList<string> AllCreamPaths() =>
        [CreamPath(DefaultCreamId), .. Combos().Select(c => CreamPath(c.id)).Distinct()];
}
