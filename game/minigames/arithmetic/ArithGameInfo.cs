using System.Numerics;

namespace Zaru.Numbo;

/// <summary>The counting game: the child counts groups of their characters and picks the card with the answer.</summary>
public static class ArithGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "Abacus";

    public const string Id = "GameArithmetic";

    public static readonly ZNGameInfo Info = new()
    {
        Id = Id,
        Place = new ZNMenuPlaceArt(PlaceName, "menu/abacus", 1f, new Vector2(0, 1.7f)),
        LabelKey = "menu_arith",
        TitleKey = "title_arith",
        Music = "audio/bgm/arithmetic",
        Build = ArithScene.Build,
        LocaleFolder = "minigames/arithmetic/locale",
        BankPath = ZNArithGameQuestions.ResourcePath,
        ParseBank = ZNArithGameQuestions.Parse,
    };
}
