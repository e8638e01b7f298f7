using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// Where the menu's places stand. The first game (the tutor's first place) stands on the far hill with the
/// character stage and the playground; the other games share the meadow below, spread evenly and made a
/// little smaller when many share it, so every place stays whole and easy to tap at any window shape.
/// </summary>
public static class MenuLayout
{
    public const string Stage = "CharacterStage";
    public const string Playground = "Playground";

    const float HillY = -3.5f;
    public const float MeadowY = -7.7f;

    /// <summary>In a square window the meadow takes a second row this far below the first.</summary>
    public const float SecondRowDrop = 5f;

    /// <summary>Four or more places side by side are drawn this much smaller, so their names keep clear of each other.</summary>
    public const float CrowdShrink = 0.84f;

    /// <summary>The widest the meadow row may spread, in world units: the menu always shows 32 across.</summary>
    const float MeadowSpan = 24f;

    /// <summary>Centre-to-centre distance of two meadow places when only a few stand there.</summary>
    const float MeadowStep = 15f;

    public static List<MenuPlace> Places(IReadOnlyList<GameInfo> games)
    {
        var places = new List<MenuPlace>();
        if (games.Count > 0) places.Add(Place(games[0], new Vector2(-10f, HillY), 1f));
        places.Add(new MenuPlace(Stage, Constants.SceneSelectCharacter, "menu/stage", new(0.6f, -3.1f), 1.22f, "menu_characters", new(1.75f, 1f)));
        places.Add(new MenuPlace(Playground, Constants.ScenePlayground, "menu/playground", new(10.3f, HillY), 1.18f, "menu_playground", new(0, 2.9f)));

        var meadow = games.Skip(1).ToList();
        var n = meadow.Count;
        var shrink = n >= 4 ? CrowdShrink : 1f;
        for (var i = 0; i < n; i++) places.Add(Place(meadow[i], new Vector2(MeadowX(i, n), MeadowY), shrink));
        return places;
    }

    /// <summary>The x of place <paramref name="i"/> of <paramref name="n"/> standing in one row of the meadow, spread evenly.</summary>
    public static float MeadowX(int i, int n)
    {
        if (n <= 1) return 0f;
        var span = MathF.Min(MeadowSpan, MeadowStep * (n - 1));
        return -span / 2f + i * span / (n - 1);
    }

    static MenuPlace Place(GameInfo game, Vector2 feet, float shrink) =>
        new(game.Place.Name, game.Id, game.Place.Sprite, feet, game.Place.Scale * shrink, game.LabelKey, game.Place.PadlockAt);
}
