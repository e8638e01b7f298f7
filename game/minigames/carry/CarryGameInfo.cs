using System.Numerics;
using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Carry;

/// <summary>The bus ride: the child carries friends from the waiting line onto the seats of a double-decker bus.</summary>
public static class CarryGameInfo
{
    /// <summary>The name of its place on the menu.</summary>
    public const string PlaceName = "Bus";

    public const string Id = "GameCarry";

    public static readonly GameInfo Info = new()
    {
        Id = Id,
        Place = new MenuPlaceArt(PlaceName, "menu/bus", 0.98f, new Vector2(0, 1.7f)),
        LabelKey = "menu_carry",
        TitleKey = "title_carry",
        Music = "audio/bgm/carry",
        LocaleFolder = "minigames/carry/locale",
        // The ride has no end, so going home from it is no finished play.
        CountsPlay = false,
        Build = CarryScene.Build,
    };
}
