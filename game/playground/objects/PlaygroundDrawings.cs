using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground.Garden;
using Numbo.Game.Playground.IceCream;

namespace Numbo.Game.Playground.Objects;

/// <summary>
/// The drawings a saved fruit or ice cream may wear: the garden's fruits and the maker's creams. A saved "spr" is
/// only ever one of these, so an edited file can never make the game load something from elsewhere.
/// </summary>
public static class PlaygroundDrawings
{
    /// <summary>Plant id to the drawing of its fruit.</summary>
    public static readonly IReadOnlyDictionary<string, string> Fruits =
        GardenPlants.Ids.ToDictionary(id => id, GardenPlants.FruitPath, StringComparer.Ordinal);

    /// <summary>Every cream the maker can make; the first is the one it makes when no recipe fits.</summary>
    public static readonly IReadOnlyList<string> Creams = IceCreamRecipes.AllCreamPaths();

    public const string DefaultFruit = "apple";

    public static bool IsFruitDrawing(string? path) => path is not null && Fruits.Values.Contains(path);

    public static bool IsCreamDrawing(string? path) => path is not null && Creams.Contains(path);
}
