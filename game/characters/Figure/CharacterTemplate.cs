using System.Numerics;
using Numbo.Game.Characters.Parts;
using Numbo.Platform.Animation;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Figure;

/// <summary>
/// The game's character as a template: the pieces on the art's layout, grouped so the animator can move
/// them the way a body moves. The rig stands on the feet line, so squashes and hops push off the ground;
/// the torso breathes with the face and hands on it; each hand hangs from its own arm pivot so a wave never
/// disturbs the hand itself. The shadow stays on the ground outside the rig, so it can shrink under a hop.
/// Until dressed, it wears the default blue character's drawings, untinted.
/// <code>
/// Character (Character, Animator, SortingGroup)
///   Shadow
///   Rig
///     FootL, FootR
///     Torso
///       Body
///       Face: Mouth, Eyes, Hair
///       ArmL/HandL, ArmR/HandR
/// </code>
/// </summary>
public static class CharacterTemplate
{
    public const string Name = "Character";
    public const string DefaultPartFolder = "characters/parts";
    public const string SortingLayer = "Characters";

    public const string ShadowSprite = "characters/shadow";

    /// <summary>Where the drawn feet touch the ground, just under the feet line; the shadow's centre goes here.</summary>
    public const float GroundY = -0.06f;

    public const string Shadow = "Shadow";
    public const string Rig = "Rig";
    public const string Torso = Rig + "/Torso";
    public const string Body = Torso + "/Body";
    public const string Face = Torso + "/Face";
    public const string Mouth = Face + "/Mouth";
    public const string Eyes = Face + "/Eyes";
    public const string Hair = Face + "/Hair";
    public const string ArmL = Torso + "/ArmL";
    public const string HandL = ArmL + "/HandL";
    public const string ArmR = Torso + "/ArmR";
    public const string HandR = ArmR + "/HandR";
    public const string FootL = Rig + "/FootL";
    public const string FootR = Rig + "/FootR";

    public const string SideLeft = "l";
    public const string SideRight = "r";

    public static Template<Character> Create(CharacterLayout? layout = null, string suffix = "") =>
        new(Name, root => Build<Character>(root, layout ?? CharacterLayout.Default, suffix));

    /// <summary>Builds the rig on <paramref name="root"/>, driven by the kind of character <typeparamref name="T"/> (the playground's, say).</summary>
    public static T Build<T>(SceneObject root, CharacterLayout layout, string suffix) where T : Character, new()
    {
        var character = root.Add<T>();
        root.Add<SortingGroup>().SortingLayerName = SortingLayer;
        var animator = root.Add<Animator>();
        animator.Controller = CharacterAnimations.Controller;
        character.animator = animator;

        var shadow = Pivot(root, "Shadow", new Vector2(0f, GroundY)).Add<SpriteView>();
        shadow.Sprite = root.Runtime.Resources.Load<Sprite>(ShadowSprite);
        shadow.SortingLayerName = SortingLayer;
        shadow.SortingOrder = -1;

        var rig = new SceneObject("Rig", root);
        Piece<CharacterFoot>(rig, "FootL", layout[CharacterLayout.FootL], Vector2.Zero, "foot", "a", SideLeft, suffix).footId = SideLeft;
        Piece<CharacterFoot>(rig, "FootR", layout[CharacterLayout.FootR], Vector2.Zero, "foot", "a", SideRight, suffix).footId = SideRight;

        var bodyAt = layout[CharacterLayout.Body].Position;
        var torso = Pivot(rig, "Torso", bodyAt);
        Piece<CharacterBody>(torso, "Body", layout[CharacterLayout.Body], bodyAt, "body", "b", null, suffix);

        // The face turns about the point between the eyes and the mouth.
        var faceAt = (layout[CharacterLayout.Eyes].Position + layout[CharacterLayout.Mouth].Position) * 0.5f;
        var face = Pivot(torso, "Face", faceAt - bodyAt);
        Piece<CharacterMouth>(face, "Mouth", layout[CharacterLayout.Mouth], faceAt, "mouth", "d", null, suffix);
        Piece<CharacterEyes>(face, "Eyes", layout[CharacterLayout.Eyes], faceAt, "eyes", "b", null, suffix);
        Piece<CharacterHair>(face, "Hair", layout[CharacterLayout.Hair], faceAt, "hair", "a", null, suffix);

        var handL = layout[CharacterLayout.HandL];
        var armL = Pivot(torso, "ArmL", handL.Position - bodyAt);
        Piece<CharacterHand>(armL, "HandL", handL, handL.Position, "hand", "a", SideLeft, suffix).handId = SideLeft;
        var handR = layout[CharacterLayout.HandR];
        var armR = Pivot(torso, "ArmR", handR.Position - bodyAt);
        Piece<CharacterHand>(armR, "HandR", handR, handR.Position, "hand", "a", SideRight, suffix).handId = SideRight;
        return character;
    }

    static SceneObject Pivot(SceneObject parent, string name, Vector2 local)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(local, 0f);
        return o;
    }

    static T Piece<T>(SceneObject parent, string name, CharacterLayoutSlot slot, Vector2 parentAt, string partId, string spriteId, string? side, string suffix)
        where T : CharacterPart, new()
    {
        var o = Pivot(parent, name, slot.Position - parentAt);
        var view = o.Add<SpriteView>();
        view.SortingOrder = slot.Order;
        view.SortingLayerName = SortingLayer;
        view.Sprite = o.Runtime.Resources.Load<Sprite>(PartSpritePath.Join(DefaultPartFolder, PartSpritePath.Name(partId, spriteId, side, suffix)));
        var part = o.Add<T>();
        part.id = partId;
        part.targetSprite = view;
        return part;
    }
}
