/*
 * Builds the scene objects that NumberBlock and ToyBox run on, with the scale, sprites and labels
 * their code reads. Each template's body fills one fresh object, adds its component and hands it
 * the child parts it will animate. The orders passed to the sprites and labels form one stack,
 * from -1 for the shadow to 4 for the box's number, so changing one means checking the rest.
 */
using System.Numerics;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>The blocks and boxes of the blocks game. Back to front: blocks, box, lid, label, number.</summary>
public static class BlocksGameTemplates
{
    const string Layer = "Default";

    /// <summary>Blocks and boxes are drawn small; the game shows them large enough for a child's finger.</summary>
    public const float PieceScale = 1.45f;

    /// <summary>One colour per number, so the same number always looks the same.</summary>
    static readonly string[] Colours = ["orange", "blue", "green", "pink", "purple", "yellow"];

    public static Template<NumberBlock> Block() => new("Block", o =>
    {
        o.Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1);
        // NumberBlock raises this group's order to 10 while the block moves and puts it back to 0
        // at rest.
        var group = o.Add<SortingGroup>();
        group.SortingLayerName = Layer;
        ArtKit.Sprite(o, "minigames/blocks/block_orange", Layer, 0);
        var block = o.Add<NumberBlock>();
        // A missing picture is skipped, and NumberBlock.Set wraps round the sprites that loaded:
        // with all six, 1 and 7 are both orange.
        foreach (var c in Colours) if (ArtKit.Load("minigames/blocks/block_" + c) is { } s) block.numberSprites.Add(s);
        var text = new SceneObject("Number", o);
        text.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        block.txtNumber = ArtKit.Label(text, 1.25f, Layer, 1);
        block.txtNumber.OutlineWidth = 0.09f;
    });

    public static Template<ToyBox> Container() => new("Container", o =>
    {
        o.Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1);
        var container = o.Add<ToyBox>();
        var shadow = new SceneObject("Shadow", o);
        shadow.Transform.LocalPosition = new Vector3(0, -1.3f, 0);
        shadow.Transform.LocalScale = new Vector3(1.3f, 1f, 1);
        ArtKit.Sprite(shadow, "characters/shadow", Layer, -1);
        // ToyBox stacks its blocks from this sprite's top edge, and order 1 hides their feet
        // behind it.
        container.boundsSprite = ArtKit.Sprite(o, "minigames/blocks/container", Layer, 1);
        var lid = new SceneObject("Lid", o);
        // ToyBox.Init takes this height, 1.04, as the closed position.
        lid.Transform.LocalPosition = new Vector3(0, 1.35f - 0.31f, 0);
        container.lidSprite = ArtKit.Sprite(lid, "minigames/blocks/container_lid", Layer, 2);
        var label = new SceneObject("Label", o);
        label.Transform.LocalPosition = new Vector3(0, -0.42f, 0);
        ArtKit.Sprite(label, "minigames/blocks/label", Layer, 3);
        var text = new SceneObject("Number", label);
        text.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
        var number = ArtKit.Label(text, 1.2f, Layer, 4);
        number.Color = ToyBox.NumeralYellow;
        number.OutlineWidth = 0f;
        container.txtNumber = number;
    });
}
