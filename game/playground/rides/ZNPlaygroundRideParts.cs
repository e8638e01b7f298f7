using Platform;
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
    }
}
