using Platform;
using Platform.Rendering;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>What a playground character needs to ride: a part for each kind of ride and the faces it makes on them.</summary>
public static class ZNPlaygroundRideParts
{
    public const string MouthSmile = "smile";
    public const string MouthWow = "wow";

    public static void Add(SceneObject root, ZPlayCharacterMouth mouth)
    {
        foreach (var id in new[] { MouthSmile, MouthWow })
            mouth.models.Add(new ZPlayCharacterMouth.Model { id = id, sprite = ZNArt.Load("playground/rides/mouth_" + id) });

        var seater = root.Add<ZNPlaygroundCharacterSeater>();
        seater.mouth = mouth;
        seater.mouthAnimId = MouthSmile;

        var jumper = root.Add<ZNPlaygroundCharacterJumper>();
        jumper.mouth = mouth;
        jumper.mouthAnimIds = [MouthSmile, MouthWow, mouth.openId];
        var shadow = root.Find(ZNCharacterTemplate.Shadow)?.Get<SpriteView>();
        jumper.shadow = shadow;

        // In the barrel only the head and body peek out of the mouth.
        var launcher = root.Add<ZNPlaygroundCharacterLauncher>();
        foreach (var part in new[] { ZNCharacterTemplate.FootL, ZNCharacterTemplate.FootR, ZNCharacterTemplate.ArmL, ZNCharacterTemplate.ArmR, ZNCharacterTemplate.Shadow })
            if (root.Find(part) is { } o) launcher.hideWhenInSlot.Add(o);
        launcher.body = root.Find(ZNCharacterTemplate.Body)?.Get<SpriteView>();
        launcher.shadow = shadow;
    }
}
