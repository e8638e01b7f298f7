namespace Zaru.Numbo;

/// <summary>
/// The drawings a saved fruit or ice cream may wear. A saved "spr" is only ever one of these, so an edited file can
/// never make the game load something from elsewhere.
/// </summary>
public static class ZNPlaygroundDrawings
{
    public const string Folder = "playground/";

    /// <summary>Plant id to the drawing of its fruit.</summary>
    public static readonly IReadOnlyDictionary<string, string> Fruits = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["apple"] = Folder + "fruit_apple",
        ["pear"] = Folder + "fruit_pear",
        ["orange"] = Folder + "fruit_orange",
        ["plum"] = Folder + "fruit_plum",
    };

    public static readonly IReadOnlyList<string> Creams = [Folder + "cream_strawberry", Folder + "cream_vanilla", Folder + "cream_mint"];

    public const string DefaultFruit = "apple";

    public static bool IsFruitDrawing(string? path) => path is not null && Fruits.Values.Contains(path);

    public static bool IsCreamDrawing(string? path) => path is not null && Creams.Contains(path);
}
