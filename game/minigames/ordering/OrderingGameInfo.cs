using System.Numerics;

namespace Zaru.Numbo;

/// <summary>The number train: the child fills the train's missing numbers.</summary>
public static class OrderingGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "Train";

    public const string Id = "GameOrdering";

    public static readonly ZNGameInfo Info = new()
    {
        Id = Id,
        Place = new ZNMenuPlaceArt(PlaceName, "menu/train", 1f, new Vector2(0, 1.7f)),
        LabelKey = "menu_ordering",
        TitleKey = "title_ordering",
        Music = "audio/bgm/ordering",
        Build = OrderingScene.Build,
        BankPath = ZNOrderingGameQuestions.ResourcePath,
        ParseBank = ZNOrderingGameQuestions.Parse,
    };
}
