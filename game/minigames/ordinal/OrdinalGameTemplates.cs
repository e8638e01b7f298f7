using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Game.Characters.Figure;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>The friends of the line-up, the question board and the name tags of the ordinal game.</summary>
public static class OrdinalGameTemplates
{
    /// <summary>The question and the names sit in front of the friends.</summary>
    public const string Layer = "Front";

    /// <summary>A friend stands a little larger than on the menu, so the line reads at a glance.</summary>
    public const float FriendScale = 1.15f;

    /// <summary>The name stands just under the friend's feet.</summary>
    public const float NameY = -0.62f;

    public const string NameTagSprite = "minigames/ordinal/name_tag";
    public const string BoardSprite = "minigames/ordinal/board";

    public static Template<LineUpFriend> Friend(CharacterLayout layout) => new("Friend", o =>
    {
        var friend = o.Add<LineUpFriend>();
        var character = CharacterTemplate.Create(layout).Instantiate(o, "Character");
        character.Transform.LocalScale = new Vector3(FriendScale, FriendScale, 1);
        friend.character = character;
        var name = new SceneObject("Name", o);
        name.Transform.LocalPosition = new Vector3(0, NameY, 0);
        friend.txtName = ArtKit.Label(name, 0.95f, Layer, 0);
    });

    public static Template<NameTagButton> NameTag() => new("NameTag", o =>
    {
        var answer = o.Add<NameTagButton>();
        answer.image = ArtKit.Sprite(o, NameTagSprite, Layer, 2);
        o.Add<TappableSprite>();
        var text = new SceneObject("Name", o);
        text.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        var label = text.Add<TextLabel>();
        label.FontSize = 1.25f;
        label.Color = Palette.Ink;
        label.Wrap = false;
        label.SortingLayerName = Layer;
        label.SortingOrder = 3;
        answer.txt = label;
    });
}
