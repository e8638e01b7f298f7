using System.Numerics;
using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>The ordinal game: who stands where in a line of friends, counted from the left or the right.</summary>
public static class OrdinalGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "Lineup";

    public const string Id = "GameOrdinal";

    public static readonly GameInfo Info = new()
    {
        Id = Id,
        Place = new MenuPlaceArt(PlaceName, "menu/ordinal", 1.3f, new Vector2(0, 1.6f)),
        LabelKey = "menu_ordinal",
        TitleKey = "title_ordinal",
        Music = "audio/bgm/ordinal",
        Build = OrdinalScene.Build,
        BankPath = OrdinalGameQuestions.ResourcePath,
        ParseBank = OrdinalGameQuestions.Parse,
        LocaleFolder = "minigames/ordinal/locale",
    };
}
