using Platform;

namespace Zaru.Numbo;

/// <summary>The progress store's system object as the engine creates it, with its scene data.</summary>
public static class ZNSystemTemplate
{
    public static Template<ZNSystem> Create(IReadOnlyList<ZNGameInfo>? games = null) => new("ZNSystem", obj =>
    {
        var system = obj.Add<ZNSystem>();
        system.games = games ?? ZNGames.All;
        // The rocking toy is the one the playground tour buys, so it must stay within a first visit's coins.
        system.playLockModels =
        [
            new(Constants.PlayObjRockingToy, 30),
            new(Constants.PlayObjTrampoline, 60),
            new(Constants.PlayObjFerris, 90),
            new(Constants.PlayObjCannon, 120),
        ];
        system.playTimeToShowStore = 4;
        system.plantConfig = ZNGardenPlants.Config();
        // The same drawings and colours the character screens offer, so saved characters are checked against them.
        system.charConfig = Zaru.CharacterBuilding.ZChBuilderConfigReader.LoadShipped(obj.Runtime.Resources, obj.Runtime.Log);
    });
}
