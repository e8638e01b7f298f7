using System.Numerics;
using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Compare;

/// <summary>The compare game: the seesaw on the meadow, where the child puts "&lt;", "&gt;" or "=" between two numbers.</summary>
public static class CompareGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "Seesaw";

    public const string Id = "GameCompare";

    public static readonly GameInfo Info = new()
    {
        Id = Id,
        Place = new MenuPlaceArt(PlaceName, "menu/compare", 1f, new Vector2(0, 2.2f)),
        LabelKey = "menu_compare",
        TitleKey = "title_compare",
        Music = "audio/bgm/compare",
        LocaleFolder = "minigames/compare/locale",
        // Leaving the compare game is not counted as a finished play.
        CountsPlay = false,
        Build = CompareScene.Build,
        BankPath = CompareGameQuestions.ResourcePath,
        ParseBank = CompareGameQuestions.Parse,
    };
}
