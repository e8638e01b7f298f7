using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Playground.Locker;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// The four rides as built along the lawn, each with its toy locker, and the fireworks a purchase sets off.
/// <code>
/// World
///   Trampoline (Trampoline, ToyLocker, SortingGroup)    Mat, BouncePos
///   Ferris (FerrisWheel, ...)     Stand, Wheel, Hub, Cabin0..3 (FerrisCabin)/Seat
///   Cannon (Cannon, ...)     Base, Light, Barrel/Slot
///   RockingToy (RockingHorse, ...)    Rocker (rocks): Horse, Seat
///   Badges                               the price badges, drawn over everything in the world
/// </code>
/// </summary>
public static class PlaygroundRides
{
    const string Folder = "playground/rides/";
    const string Layer = PlaygroundTemplates.Layer;

    /// <summary>Where the rides stand on the lawn (their feet), a little below the fence.</summary>
    public const float BaseY = -2.5f;

    /// <summary>Builds the rides in the world; returns the fireworks, a scene controller of its own.</summary>
    public static SceneObject Build(SceneObject world)
    {
        var badges = new SceneObject("Badges", world);
        Trampoline(world, badges, new Vector2(PlaygroundScene.TrampolineX, BaseY));
        Ferris(world, badges, new Vector2(PlaygroundScene.FerrisX, BaseY));
        Cannon(world, badges, new Vector2(PlaygroundScene.CannonX, BaseY));
        RockingToy(world, badges, new Vector2(PlaygroundScene.RockingToyX, BaseY));
        var fireworks = new SceneObject("Fireworks");
        fireworks.Add<Firework>().fxTemplate = LockerTemplates.Firework();
        return fireworks;
    }

    /// <summary>The ride's root with its drawing group and its locker, whose badge floats at <paramref name="badgeAt"/> above it.</summary>
    static (SceneObject Root, ToyLocker Locker) Root(SceneObject world, SceneObject badges, string name, Vector2 at, Vector2 badgeAt)
    {
        var root = new SceneObject(name, world);
        root.Transform.LocalPosition = new Vector3(at, 0);
        root.Add<SortingGroup>().SortingLayerName = Layer;
        var locker = root.Add<ToyLocker>();
        var badge = new SceneObject(name + "Badge", badges);
        badge.Transform.LocalPosition = new Vector3(at + badgeAt, 0);
        locker.parentHudUnlock = badge.Transform;
        locker.hudUnlockTemplate = LockerTemplates.Badge();
        return (root, locker);
    }

    static void RockingToy(SceneObject world, SceneObject badges, Vector2 at)
    {
        const float lift = 1.8f, scale = 1.35f;
        var (root, locker) = Root(world, badges, "RockingToy", at + new Vector2(0f, lift), new Vector2(0.3f, 2.3f));
        var toy = root.Add<RockingHorse>();
        toy.locker = locker;
        var rocker = new SceneObject("Rocker", root);
        rocker.Transform.LocalPosition = new Vector3(0f, -lift, 0);
        toy.rocker = rocker.Transform;
        toy.boundsSprite = ArtKit.Sprite(rocker, "Horse", Folder + "rocking_horse", Vector2.Zero, Layer, 0, scale);
        var seat = new SceneObject("Seat", rocker);
        seat.Transform.LocalPosition = new Vector3(-0.07f, 1.05f * scale, 0);
        toy.seat = seat.Transform;
    }

    static void Trampoline(SceneObject world, SceneObject badges, Vector2 at)
    {
        var (root, locker) = Root(world, badges, "Trampoline", at, new Vector2(0f, 2.2f));
        root.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
        var trampoline = root.Add<Trampoline>();
        trampoline.locker = locker;
        trampoline.boundsSprite = ArtKit.Sprite(root, "Mat", Folder + "trampoline", Vector2.Zero, Layer, 0);
        var bounce = new SceneObject("BouncePos", root);
        bounce.Transform.LocalPosition = new Vector3(0f, 0.95f, 0);
        trampoline.bouncePos = bounce.Transform;
    }

    const float FerrisScale = 0.8f, FerrisNearer = 2f;

    static readonly string[] CabinColours = ["cherry", "ocean", "mint", "grape"];

    static void Ferris(SceneObject world, SceneObject badges, Vector2 at)
    {
        // The ride's own place is halfway up the stand, so its badge and a drop anywhere on it are within reach.
        // The wheel stands a little nearer, lower on the lawn and smaller than its drawing, so its top cabin and
        // its riders always turn below the coins and the home button, in every window's shape.
        const float lift = 4f;
        var foot = at - new Vector2(0f, FerrisNearer);
        var (root, locker) = Root(world, badges, "Ferris", foot + new Vector2(0f, lift * FerrisScale), new Vector2(0f, -1.7f * FerrisScale));
        root.Transform.LocalScale = new Vector3(FerrisScale, FerrisScale, 1);
        var ferris = root.Add<FerrisWheel>();
        ferris.locker = locker;
        ferris.rotateSpeed = 0.5f;
        ferris.bottomSprite = ArtKit.Sprite(root, "Stand", Folder + "ferris_stand", new Vector2(0f, -lift), Layer, 0);
        // The hub sits at the top of the stand; the wheel turns behind the cabins.
        var hub = new Vector2(0f, 6.8f - lift);
        ferris.wheelSprite = ArtKit.Sprite(root, "Wheel", Folder + "ferris_wheel", hub, Layer, 1);
        ferris.centerSprite = ArtKit.Sprite(root, "Hub", Folder + "ferris_hub", hub, Layer, 2);
        for (var i = 0; i < CabinColours.Length; i++)
        {
            var cabin = new SceneObject("Cabin" + i, root);
            var slot = cabin.Add<FerrisCabin>();
            // Every cabin has its own pair of orders: the rider is drawn between the wheel and the cabin's front.
            slot.seatSprite = ArtKit.Sprite(cabin, "Front", Folder + "ferris_cabin_" + CabinColours[i], Vector2.Zero, Layer, 10 + 2 * i, 1.25f);
            var seat = new SceneObject("Seat", cabin);
            seat.Transform.LocalPosition = new Vector3(0f, -2.35f, 0);
            slot.seatPos = seat.Transform;
            ferris.slots.Add(slot);
        }
    }

    static void Cannon(SceneObject world, SceneObject badges, Vector2 at)
    {
        var (root, locker) = Root(world, badges, "Cannon", at, new Vector2(0f, 3.3f));
        var cannon = root.Add<Cannon>();
        cannon.locker = locker;
        cannon.bottomSprite = ArtKit.Sprite(root, "Base", Folder + "cannon_base", Vector2.Zero, Layer, 2);
        cannon.indicatorSprite = ArtKit.Sprite(root, "Light", Folder + "cannon_light", new Vector2(0f, 0.72f), Layer, 3, 0.9f);
        var barrel = new SceneObject("Barrel", root);
        barrel.Transform.LocalPosition = new Vector3(0f, 1.05f, 0);
        cannon.cannonSprite = ArtKit.Sprite(barrel, Folder + "cannon_barrel", Layer, 1);
        // The rim's front half, over the passenger: it sits down in the mouth (the hole is 0.84 units across).
        cannon.lipSprite = ArtKit.Sprite(barrel, "Lip", Folder + "cannon_lip", Vector2.Zero, Layer, 5);
        cannon.mouthWidth = 0.84f;
        var slot = new SceneObject("Slot", barrel);
        slot.Transform.LocalPosition = new Vector3(0f, 2.58f, 0);
        cannon.slot = slot.Transform;
    }
}
