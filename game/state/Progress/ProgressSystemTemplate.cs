using Numbo.Game.Characters.Config;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Playground.Garden;
using Numbo.Platform.Core;

namespace Numbo.Game.State.Progress;

/// <summary>The progress store's system object as the engine creates it, with its scene data.</summary>
public static class ProgressSystemTemplate
{
    public static Template<ProgressSystem> Create(IReadOnlyList<GameInfo>? games = null, int? child = null) => new("ProgressSystem", obj =>
    {
        var system = obj.Add<ProgressSystem>();
        system.games = games ?? GameList.All;
        system.startChild = child ?? 0;
        // The rocking toy is the one the playground tour buys, so it must stay within a first visit's coins.
        system.playLockModels =
        [
            new(Constants.PlayObjRockingToy, 30),
            new(Constants.PlayObjTrampoline, 60),
            new(Constants.PlayObjFerris, 90),
            new(Constants.PlayObjCannon, 120),
        ];
        system.playTimeToShowStore = 4;
        system.plantConfig = GardenPlants.Config();
        // The same drawings and colours the character screens offer, so saved characters are checked against them.
        system.charConfig = BuilderConfigReader.LoadShipped(obj.Runtime.Resources, obj.Runtime.Log);
    });
}
