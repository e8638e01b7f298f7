using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>The blocks game: the number house on the hill, the tutor's first game.</summary>
public static class BlocksGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "CalculationHouse";

    public static readonly GameInfo Info = new()
    {
        Id = Constants.SceneGameCalculation,
        Place = new MenuPlaceArt(PlaceName, "menu/house", 1.3f, new Vector2(0, 3.1f)),
        LabelKey = "menu_blocks",
        TitleKey = "title_blocks",
        Music = "audio/bgm/blocks",
        Build = BlocksScene.Build,
        BankPath = BlocksGameQuestions.ResourcePath,
        ParseBank = BlocksGameQuestions.Parse,
    };
}
