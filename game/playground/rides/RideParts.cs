using Numbo.Game.Characters.Figure;
using Numbo.Game.Playground.Characters;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>What a playground character needs to ride: a part for each kind of ride and the faces it makes on them.</summary>
public static class RideParts
{
    public const string MouthSmile = "smile";
    public const string MouthWow = "wow";

    public static void Add(SceneObject root, PlaygroundMouth mouth)
    {
        foreach (var id in new[] { MouthSmile, MouthWow })
            mouth.models.Add(new PlaygroundMouth.Model { id = id, sprite = ArtKit.Load("playground/rides/mouth_" + id) });

        var seater = root.Add<SeatRider>();
        seater.mouth = mouth;
        seater.mouthAnimId = MouthSmile;

        var jumper = root.Add<TrampolineJumper>();
        jumper.mouth = mouth;
        jumper.mouthAnimIds = [MouthSmile, MouthWow, mouth.openId];
        var shadow = root.Find(CharacterTemplate.Shadow)?.Get<SpriteView>();
        jumper.shadow = shadow;

        // In the barrel only the head and body peek out of the mouth.
        var launcher = root.Add<CannonPassenger>();
        foreach (var part in new[] { CharacterTemplate.FootL, CharacterTemplate.FootR, CharacterTemplate.ArmL, CharacterTemplate.ArmR, CharacterTemplate.Shadow })
            if (root.Find(part) is { } o) launcher.hideWhenInSlot.Add(o);
        launcher.body = root.Find(CharacterTemplate.Body)?.Get<SpriteView>();
        launcher.shadow = shadow;
    }
}
