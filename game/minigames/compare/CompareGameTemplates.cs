using System.Numerics;
using Numbo.Game.Characters.Figure;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Compare;

/// <summary>The compare game's pieces: the sign button and the number balloon a friend carries.</summary>
public static class CompareGameTemplates
{
    public const string Folder = "minigames/compare/";

    /// <summary>Signs stand in front of the friends; a flying sign goes over everything but the HUD.</summary>
    const string SignLayer = "Front";

    public static Template<SignButton> Sign() => new("Sign", o =>
    {
        var button = ArtKit.Sprite(o, Folder + "sign_button", SignLayer, 0);
        button.SortingOrder = 0;
        o.Add<SortingGroup>().SortingLayerName = SignLayer;
        var answer = o.Add<SignButton>();
        answer.iconSprite = ArtKit.Sprite(o, "Icon", Folder + "sign_less", new Vector2(0, 0.02f), SignLayer, 1);
    });

    /// <param name="left">The left friend's balloon is pink, the right one's blue.</param>
    public static Template<NumberBalloon> Balloon(bool left) => new("Balloon", o =>
    {
        var number = o.Add<NumberBalloon>();
        // A balloon floats behind the friend's hand, so the hand holds its string.
        number.stringSprite = ArtKit.Sprite(o, Folder + (left ? "balloon_left" : "balloon_right"), CharacterTemplate.SortingLayer, -2);
        var text = new SceneObject("Number", o);
        text.Transform.LocalPosition = new Vector3(-0.08f, 3.08f, 0);
        number.txtNumber = ArtKit.Label(text, 1.25f, CharacterTemplate.SortingLayer, 20);
        number.txtNumber.OutlineWidth = 0.12f;
    });
}
