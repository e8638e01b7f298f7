using System.Numerics;
using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>The counting game: the child counts groups of their characters and picks the card with the answer.</summary>
public static class ArithGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "Abacus";

    public const string Id = "GameArithmetic";

    public static readonly GameInfo Info = new()
    {
        Id = Id,
        Place = new MenuPlaceArt(PlaceName, "menu/abacus", 1f, new Vector2(0, 1.7f)),
        LabelKey = "menu_arith",
        TitleKey = "title_arith",
        Music = "audio/bgm/arithmetic",
        Build = ArithScene.Build,
        LocaleFolder = "minigames/arithmetic/locale",
        BankPath = ArithGameQuestions.ResourcePath,
        ParseBank = ArithGameQuestions.Parse,
    };
}
