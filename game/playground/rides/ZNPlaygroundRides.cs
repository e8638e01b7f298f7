using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru.Numbo;

/// <summary>
/// The four rides as built along the lawn, each with its toy locker, and the fireworks a purchase sets off.
/// <code>
/// World
///   RockingToy (ZNPlaygroundRockingToy, ZNPlaygroundToyLocker, SortingGroup)
///     Rocker            rocks: Horse, Seat
///   Badges              the price badges, drawn over everything in the world
/// </code>
/// </summary>
public static class ZNPlaygroundRides
{
    const string Folder = "playground/rides/";
    const string Layer = ZNPlaygroundTemplates.Layer;

    /// <summary>Where the rides stand on the lawn (their feet), a little below the fence.</summary>
    public const float BaseY = -2.5f;

    /// <summary>Builds the rides in the world; returns the fireworks, a scene controller of its own.</summary>
    public static SceneObject Build(SceneObject world)
    {
        var badges = new SceneObject("Badges", world);
        RockingToy(world, badges, new Vector2(ZNPlaygroundScene.RockingToyX, BaseY));
        var fireworks = new SceneObject("Fireworks");
        fireworks.Add<ZNFxFirework>().fxTemplate = ZNPlaygroundLockerTemplates.Firework();
        return fireworks;
    }

    /// <summary>The ride's root with its drawing group and its locker, whose badge floats at <paramref name="badgeAt"/> above it.</summary>
    static (SceneObject Root, ZNPlaygroundToyLocker Locker) Root(SceneObject world, SceneObject badges, string name, Vector2 at, Vector2 badgeAt)
    {
        var root = new SceneObject(name, world);
        root.Transform.LocalPosition = new Vector3(at, 0);
        root.Add<SortingGroup>().SortingLayerName = Layer;
        var locker = root.Add<ZNPlaygroundToyLocker>();
        var badge = new SceneObject(name + "Badge", badges);
        badge.Transform.LocalPosition = new Vector3(at + badgeAt, 0);
        locker.parentHudUnlock = badge.Transform;
        locker.hudUnlockTemplate = ZNPlaygroundLockerTemplates.Badge();
        return (root, locker);
    }

    static void RockingToy(SceneObject world, SceneObject badges, Vector2 at)
    {
        var (root, locker) = Root(world, badges, "RockingToy", at, new Vector2(0.2f, 2.9f));
        var toy = root.Add<ZNPlaygroundRockingToy>();
        toy.locker = locker;
        var rocker = new SceneObject("Rocker", root);
        toy.rocker = rocker.Transform;
        toy.srBounds = ZNArt.Sprite(rocker, "Horse", Folder + "rocking_horse", Vector2.Zero, Layer, 0);
        var seat = new SceneObject("Seat", rocker);
        seat.Transform.LocalPosition = new Vector3(-0.05f, 1.05f, 0);
        toy.seat = seat.Transform;
    }
}
