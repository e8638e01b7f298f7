using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// The pieces of the counting game. Back to front: the groups' mats and cells and the signs, the characters with
/// their count badges, the answer cards.
/// </summary>
public static class ArithGameTemplates
{
    const string Art = "minigames/arithmetic/";
    const string BoardLayer = "Default";
    const string CardLayer = "Front";

    /// <summary>The card's dots in two rows of four, counted from the top left like a counting frame.</summary>
    public const int DotColumns = 4, DotRows = 2;
    const float DotPitch = 1.12f;

    /// <summary>Each card's dots have their own colour, so three cards side by side are easy to tell apart.</summary>
    static readonly Color[] DotColours = [Palette.Tangerine, Palette.Ocean, Palette.Grape];

    public static Template<ArithGroupMat> Group() => new("Group", o =>
    {
        var group = o.Add<ArithGroupMat>();
        var mat = new SceneObject("Mat", o);
        group.matSprite = ArtKit.Sprite(mat, Art + "mat_2", BoardLayer, 0);
        for (var side = 1; side <= ArithGameQuestions.MaxGridSide; side++)
            if (ArtKit.Load($"{Art}mat_{side}") is { } s) group.matSprites.Add(s);
        group.cellTemplate = new Template<ArithMatCell>("Cell", cell =>
        {
            ArtKit.Sprite(cell, Art + "cell", BoardLayer, 1);
            cell.Add<ArithMatCell>();
        });
    });

    public static Template<ArithSign> Sign() => new("Sign", o =>
    {
        var sign = o.Add<ArithSign>();
        sign.signSprite = ArtKit.Sprite(o, Art + "sign_add", BoardLayer, 5);
        foreach (var name in new[] { "sign_add", "sign_sub", "sign_mul", "sign_div" })
            if (ArtKit.Load(Art + name) is { } s) sign.signSprites.Add(s);
    });

    /// <summary>A character standing on its feet line, with the count badge over its middle, hidden until tapped.</summary>
    public static Template<ArithCountedFriend> Character(CharacterLayout layout) => new("Counted", o =>
    {
        var counted = o.Add<ArithCountedFriend>();
        counted.sortingGroup = o.Add<SortingGroup>();
        counted.sortingGroup.SortingLayerName = CharacterTemplate.SortingLayer;
        counted.character = CharacterTemplate.Create(layout).Instantiate(o, "Character");

        var badge = new SceneObject("Badge", o);
        badge.Transform.LocalPosition = new Vector3(0, 1.45f, 0);
        ArtKit.Sprite(badge, Art + "count_badge", CharacterTemplate.SortingLayer, 20);
        var number = new SceneObject("Number", badge);
        number.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        counted.txt = ArtKit.Label(number, 2.1f, CharacterTemplate.SortingLayer, 21);
        counted.txt.OutlineWidth = 0.16f;
        counted.badge = badge;
        badge.SetActive(false);
    });

    public static Template<ArithAnswerCard> Card() => new("Card", o =>
    {
        var card = o.Add<ArithAnswerCard>();
        card.cardSprite = ArtKit.Sprite(o, Art + "card", CardLayer, 0);
        var x0 = -(DotColumns - 1) * DotPitch / 2f;
        var y0 = (DotRows - 1) * DotPitch / 2f;
        for (var row = 0; row < DotRows; row++)
            for (var col = 0; col < DotColumns; col++)
            {
                var at = new Vector2(x0 + col * DotPitch, y0 - row * DotPitch);
                ArtKit.Sprite(o, $"Slot{row * DotColumns + col}", Art + "dot_slot", at, CardLayer, 1);
                card.circles.Add(ArtKit.Sprite(o, $"Dot{row * DotColumns + col}", Art + "dot", at, CardLayer, 2));
            }
        var number = new SceneObject("Number", o);
        number.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        card.txtNumber = ArtKit.Label(number, 2.6f, CardLayer, 3);
        card.txtNumber.Color = Palette.Ink;
        card.txtNumber.OutlineWidth = 0f;
    });

    /// <summary>Each group's mat has its own soft colour, so the groups read as separate heaps.</summary>
    static readonly Color[] MatColours = [Palette.MintPale, Palette.Cream, Palette.SkyLight, Palette.MintPale];

    public static Color MatColour(int group) => MatColours[((group % MatColours.Length) + MatColours.Length) % MatColours.Length];

    /// <summary>The three cards' dot colours, by place in the row.</summary>
    public static Color DotColour(int place) => DotColours[((place % DotColours.Length) + DotColours.Length) % DotColours.Length];
}
