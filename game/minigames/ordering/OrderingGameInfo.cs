using System.Numerics;
using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>The number train: the child fills the train's missing numbers.</summary>
public static class OrderingGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "Train";

    public const string Id = "GameOrdering";

    public static readonly GameInfo Info = new()
    {
        Id = Id,
        Place = new MenuPlaceArt(PlaceName, "menu/train", 1f, new Vector2(0, 1.7f)),
        LabelKey = "menu_ordering",
        TitleKey = "title_ordering",
        Music = "audio/bgm/ordering",
        LocaleFolder = "minigames/ordering/locale",
        Build = OrderingScene.Build,
        BankPath = OrderingGameQuestions.ResourcePath,
        ParseBank = OrderingGameQuestions.Parse,
    };
}
