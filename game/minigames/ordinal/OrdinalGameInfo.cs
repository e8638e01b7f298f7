using System.Numerics;

namespace Zaru.Numbo;

/// <summary>The ordinal game: who stands where in a line of friends, counted from the left or the right.</summary>
public static class OrdinalGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "Lineup";

    public const string Id = "GameOrdinal";

    public static readonly ZNGameInfo Info = new()
    {
        Id = Id,
        Place = new ZNMenuPlaceArt(PlaceName, "menu/ordinal", 1.3f, new Vector2(0, 1.6f)),
        LabelKey = "menu_ordinal",
        TitleKey = "title_ordinal",
        Music = "audio/bgm/ordinal",
        Build = OrdinalScene.Build,
        BankPath = ZNOrdinalGameQuestions.ResourcePath,
        ParseBank = ZNOrdinalGameQuestions.Parse,
        LocaleFolder = "minigames/ordinal/locale",
    };
}
