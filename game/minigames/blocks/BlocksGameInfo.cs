using System.Numerics;
using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>The blocks game: the number house on the hill, the tutor's first game.</summary>
public static class BlocksGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "CalculationHouse";

    /// <summary>The game's scene id, also its id in the saves.</summary>
    public const string Id = "GameArrangeBlocks";

    public static readonly GameInfo Info = new()
    {
        Id = Id,
        Place = new MenuPlaceArt(PlaceName, "menu/house", 1.3f, new Vector2(0, 3.1f)),
        LabelKey = "menu_blocks",
        TitleKey = "title_blocks",
        Music = "audio/bgm/blocks",
        LocaleFolder = "minigames/blocks/locale",
        Build = BlocksScene.Build,
        BankPath = BlocksGameQuestions.ResourcePath,
        ParseBank = BlocksGameQuestions.Parse,
    };
}
