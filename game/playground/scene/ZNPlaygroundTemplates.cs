using System.Numerics;
using Platform;
using Platform.Rendering;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>The playground's characters, fruit and ice creams as templates: what each is made of and how it behaves.</summary>
public static class ZNPlaygroundTemplates
{
    public const string Layer = ZNCharacterTemplate.SortingLayer;

    /// <summary>Where a held thing rests, just above the mitten.</summary>
    static readonly Vector2 HoldArea = new(0f, 0.28f);

    /// <summary>
    /// A child's character as a play object: the character rig with a hand on each side that can hold one thing,
    /// a mouth that eats, and gravity.
    /// <code>
    /// (ZNPlaygroundCharacter, ZPlayCharacterGravity, Animator, SortingGroup)
    ///   Rig/Torso/ArmL/HandL (ZPlayCharacterHand)/Hold
    ///   Rig/Torso/ArmR/HandR (ZPlayCharacterHand)/Hold
    ///   Rig/Torso/Face/Mouth (ZNPlaygroundCharacterMouth)/Burp
    /// </code>
    /// </summary>
    public static Template<ZNPlaygroundCharacter> Character(CharacterLayout layout) => new("PlayCharacter", root =>
    {
        var ch = ZNCharacterTemplate.Build<ZNPlaygroundCharacter>(root, layout, "_sm");
        ch.boundRenderer = root.Find(ZNCharacterTemplate.Body)!.Get<SpriteView>();
        root.Add<ZPlayCharacterGravity>();
        Hand(root.Find(ZNCharacterTemplate.HandL)!, "handL", -30f);
        Hand(root.Find(ZNCharacterTemplate.HandR)!, "handR", 30f);

        var mouthObj = root.Find(ZNCharacterTemplate.Mouth)!;
        var mouth = mouthObj.Add<ZNPlaygroundCharacterMouth>();
        mouth.srMouth = mouthObj.Get<SpriteView>();
        foreach (var id in new[] { mouth.openId, mouth.chewId, mouth.burpId })
            mouth.models.Add(new ZPlayCharacterMouth.Model { id = id, sprite = ZNArt.Load("playground/mouth_" + id) });
        var burp = new SceneObject("Burp", mouthObj);
        burp.Transform.LocalPosition = new Vector3(0.9f, 0.5f, 0);
        mouth.srBurpFx = ZNArt.Sprite(burp, "playground/burp", Layer, 20);
        ZNPlaygroundRideParts.Add(root, mouth);
    });

    static void Hand(SceneObject handObj, string id, float reach)
    {
        var hand = handObj.Add<ZPlayCharacterHand>();
        hand.handId = id;
        hand.reactRotation = reach;
        hand.durationRotation = 0.15f;
        hand.distToGrab = 1f;
        var hold = new SceneObject("Hold", handObj);
        hold.Transform.LocalPosition = new Vector3(HoldArea, 0);
        hand.holdArea = hold.Transform;
    }

    /// <summary>A fruit: carried, held, eaten, and falling back to the grass.</summary>
    public static Template<ZNPlaygroundFruit> Fruit() => new("Fruit", root =>
    {
        var fruit = root.Add<ZNPlaygroundFruit>();
        fruit.srFruit = Food(root, ZNPlaygroundDrawings.Fruits[ZNPlaygroundDrawings.DefaultFruit]);
    });

    /// <summary>An ice cream: a cone with a scoop of cream, carried, held and eaten like fruit.</summary>
    public static Template<ZNPlaygroundIceCream> IceCream() => new("IceCream", root =>
    {
        var ice = root.Add<ZNPlaygroundIceCream>();
        Food(root, "playground/cone");
        var creamObj = new SceneObject("Cream", root);
        creamObj.Transform.LocalPosition = new Vector3(0, 1.05f, 0);
        ice.srCream = ZNArt.Sprite(creamObj, ZNPlaygroundDrawings.Creams[0], Layer, 1);
    });

    /// <summary>The abilities every piece of food has, on its root, with its drawing as the box of each.</summary>
    static SpriteView Food(SceneObject root, string sprite)
    {
        var group = root.Add<SortingGroup>();
        group.SortingLayerName = Layer;
        var view = ZNArt.Sprite(root, sprite, Layer, 0);
        root.Add<ZPlayAbilityLayer>().srBounds = view;
        root.Add<ZPlayAbilityDrag>().srBounds = view;
        root.Add<ZPlayAbilityEdible>().targetScale = 0.2f;
        root.Add<ZPlayAbilityGravity>().srBounds = view;
        root.Add<ZPlayAbilityHoldable>();
        return view;
    }
}
