using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru.Numbo;

/// <summary>The compare game's pieces: the sign button and the number balloon a friend carries.</summary>
public static class ZNCompareGameTemplates
{
    public const string Folder = "minigames/compare/";

    /// <summary>Signs stand in front of the friends; a flying sign goes over everything but the HUD.</summary>
    const string SignLayer = "Front";

    public static Template<ZNCompareGameAnswer> Sign() => new("Sign", o =>
    {
        var button = ZNArt.Sprite(o, Folder + "sign_button", SignLayer, 0);
        button.SortingOrder = 0;
        o.Add<SortingGroup>().SortingLayerName = SignLayer;
        var answer = o.Add<ZNCompareGameAnswer>();
        answer.srIcon = ZNArt.Sprite(o, "Icon", Folder + "sign_less", new Vector2(0, 0.02f), SignLayer, 1);
    });

    /// <param name="left">The left friend's balloon is pink, the right one's blue.</param>
    public static Template<ZNCompareGameNumber> Balloon(bool left) => new("Balloon", o =>
    {
        var number = o.Add<ZNCompareGameNumber>();
        // A balloon floats behind the friend's hand, so the hand holds its string.
        number.srString = ZNArt.Sprite(o, Folder + (left ? "balloon_left" : "balloon_right"), ZNCharacterTemplate.SortingLayer, -2);
        var text = new SceneObject("Number", o);
        text.Transform.LocalPosition = new Vector3(-0.08f, 3.08f, 0);
        number.txtNumber = ZNArt.Label(text, 1.25f, ZNCharacterTemplate.SortingLayer, 20);
        number.txtNumber.OutlineWidth = 0.12f;
    });
}
