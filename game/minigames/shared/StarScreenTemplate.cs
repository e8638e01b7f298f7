/*
 * Builds the star screen's object tree and hands its pieces to the StarScreen component. The
 * drawings share one layer inside a sorting group, and their order numbers stack them: card 0,
 * empty stars 1, filled stars 2, mascot 3, buttons 4, title 5. Nothing is animated here; stars and
 * buttons need their own Init calls before they move or react.
 */
using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Game.Services;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Shared;

/// <summary>The star screen: a cream card with three stars, the owl in a shine, and the home and replay buttons.</summary>
public static class StarScreenTemplate
{
    const string Layer = GameFrameTemplates.FxLayer;

    public static Template<StarScreen> Create() => new("Ending", o =>
    {
        var ending = o.Add<StarScreen>();
        var group = o.Add<SortingGroup>();
        group.SortingLayerName = Layer;
        group.SortingOrder = 10;

        var card = new SceneObject("Card", o);
        card.Transform.LocalScale = new Vector3(2.1f, 2.1f, 1);
        ArtKit.Sprite(card, "ui/panel", Layer, 0);

        // X runs -3.3, 0, 3.3, so the stars enter the list from left to right.
        for (var i = 0; i < 3; i++)
        {
            var star = new SceneObject($"Star{i}", o);
            // Between the title and the owl's cap, the middle one a little higher.
            star.Transform.LocalPosition = new Vector3((i - 1) * 3.3f, i == 1 ? 1.2f : 0.8f, 0);
            star.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1);
            var empty = new SceneObject("Empty", star);
            ArtKit.Sprite(empty, "ui/star_empty", Layer, 1);
            var filled = new SceneObject("Filled", star);
            // The component sits on the parent while its sprite is a child: the drop moves the
            // filled drawing over the empty one, which stays in place, and the swell scales both.
            var s = star.Add<StarScreenStar>();
            s.filledSprite = ArtKit.Sprite(filled, "ui/star", Layer, 2);
            ending.stars.Add(s);
        }

        var mascot = new SceneObject("Mascot", o);
        mascot.Transform.LocalPosition = new Vector3(0, -2.6f, 0);
        mascot.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1);
        ending.mascot = ArtKit.Sprite(mascot, "ui/tutor", Layer, 3);
        ending.fxShine = GameFrameTemplates.Shine();

        var title = new SceneObject("Title", o);
        title.Transform.LocalPosition = new Vector3(0, 3.05f, 0);
        ending.txtTitle = ArtKit.Label(title, 1.5f, Layer, 5);

        ending.btnBack = Button(o, "Back", "ui/btn_home", new Vector3(-2.4f, -5.9f, 0));
        ending.btnReplay = Button(o, "Replay", "ui/btn_replay", new Vector3(2.4f, -5.9f, 0));
        (ending.btnRateUs, ending.moreGames) = StoreButtons.Build(o, StoreButtons.Ending, 30);
    });

    /// <summary>
    /// Position and scale are set here because StarScreenButton.Init later reads them as the
    /// resting state. The sprite and the TappableSprite must be on the same object, where Init
    /// looks them up; without the latter no tap would reach OnTap.
    /// </summary>
    static StarScreenButton Button(SceneObject parent, string name, string sprite, Vector3 at)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        ArtKit.Sprite(obj, sprite, Layer, 4);
        obj.Add<TappableSprite>();
        return obj.Add<StarScreenButton>();
    }
}
