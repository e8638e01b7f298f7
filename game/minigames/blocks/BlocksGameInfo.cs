using System.Numerics;

namespace Zaru.Numbo;

/// <summary>The blocks game: the number house on the hill, the tutor's first game.</summary>
public static class BlocksGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "CalculationHouse";

    public static readonly ZNGameInfo Info = new()
    {
        Id = Constants.SceneGameCalculation,
        Place = new ZNMenuPlaceArt(PlaceName, "menu/house", 1.3f, new Vector2(0, 3.1f)),
        LabelKey = "menu_blocks",
        TitleKey = "title_blocks",
        Music = "audio/bgm/blocks",
        Build = BlocksScene.Build,
        BankPath = ZNBlocksGameQuestions.ResourcePath,
        ParseBank = ZNBlocksGameQuestions.Parse,
    };
}
