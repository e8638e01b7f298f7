using System.Numerics;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Playground.Abilities;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Objects;
using Numbo.Game.Playground.Rides;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground;

/// <summary>The playground's characters, fruit and ice creams as templates: what each is made of and how it behaves.</summary>
public static class PlaygroundTemplates
{
    public const string Layer = CharacterTemplate.SortingLayer;

    /// <summary>Where a held thing rests, just above the mitten.</summary>
    static readonly Vector2 HoldArea = new(0f, 0.28f);

    /// <summary>
    /// A child's character as a play object: the character rig with a hand on each side that can hold one thing,
    /// a mouth that eats, and gravity.
    /// <code>
    /// (PlaygroundCharacter, CharacterGravity, Animator, SortingGroup)
    ///   Rig/Torso/ArmL/HandL (PlaygroundHand)/Hold
    ///   Rig/Torso/ArmR/HandR (PlaygroundHand)/Hold
    ///   Rig/Torso/Face/Mouth (PlaygroundMouth)/Burp
    /// </code>
    /// </summary>
    public static Template<PlaygroundCharacter> Character(CharacterLayout layout) => new("PlayCharacter", root =>
    {
        var ch = CharacterTemplate.Build<PlaygroundCharacter>(root, layout, "_sm");
        ch.boundRenderer = root.Find(CharacterTemplate.Body)!.Get<SpriteView>();
        root.Add<CharacterGravity>();
        Hand(root.Find(CharacterTemplate.HandL)!, "handL", -30f);
        Hand(root.Find(CharacterTemplate.HandR)!, "handR", 30f);

        var mouthObj = root.Find(CharacterTemplate.Mouth)!;
        var mouth = mouthObj.Add<PlaygroundMouth>();
        mouth.mouthSprite = mouthObj.Get<SpriteView>();
        foreach (var id in new[] { mouth.openId, mouth.chewId, mouth.burpId })
            mouth.models.Add(new PlaygroundMouth.Model { id = id, sprite = ArtKit.Load("playground/mouth_" + id) });
        var burp = new SceneObject("Burp", mouthObj);
        burp.Transform.LocalPosition = new Vector3(0.9f, 0.5f, 0);
        mouth.burpCloudSprite = ArtKit.Sprite(burp, "playground/burp", Layer, 20);
        RideParts.Add(root, mouth);
    });

    static void Hand(SceneObject handObj, string id, float reach)
    {
        var hand = handObj.Add<PlaygroundHand>();
        hand.handId = id;
        hand.reactRotation = reach;
        hand.durationRotation = 0.15f;
        hand.distToGrab = 1f;
        var hold = new SceneObject("Hold", handObj);
        hold.Transform.LocalPosition = new Vector3(HoldArea, 0);
        hand.holdArea = hold.Transform;
    }

    /// <summary>A fruit: carried, held, eaten, and falling back to the grass.</summary>
    public static Template<GardenFruit> Fruit() => new("Fruit", root =>
    {
        var fruit = root.Add<GardenFruit>();
        fruit.fruitSprite = Food(root, PlaygroundDrawings.Fruits[PlaygroundDrawings.DefaultFruit]);
    });

    /// <summary>An ice cream: a cone with a scoop of cream, carried, held and eaten like fruit.</summary>
    public static Template<IceCreamCone> IceCream() => new("IceCream", root =>
    {
        var ice = root.Add<IceCreamCone>();
        Food(root, "playground/cone");
        var creamObj = new SceneObject("Cream", root);
        creamObj.Transform.LocalPosition = new Vector3(0, 1.05f, 0);
        ice.creamSprite = ArtKit.Sprite(creamObj, PlaygroundDrawings.Creams[0], Layer, 1);
    });

    /// <summary>The abilities every piece of food has, on its root, with its drawing as the box of each.</summary>
    static SpriteView Food(SceneObject root, string sprite)
    {
        var group = root.Add<SortingGroup>();
        group.SortingLayerName = Layer;
        var view = ArtKit.Sprite(root, sprite, Layer, 0);
        root.Add<LayerAbility>().boundsSprite = view;
        root.Add<DragAbility>().boundsSprite = view;
        root.Add<EdibleAbility>().targetScale = 0.2f;
        root.Add<GravityAbility>().boundsSprite = view;
        root.Add<HoldableAbility>();
        return view;
    }
}
