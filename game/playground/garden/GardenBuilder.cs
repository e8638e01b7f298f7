using System.Numerics;
using Numbo.Game.Playground.Objects;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Garden;

/// <summary>
/// The garden as built, at its place on the lawn: three beds in a row, and in front of them a row of seed packets,
/// one per plant kind.
/// <code>
/// World
///   Garden
///     Soils (GardenBeds)    makes Soil1, Soil2, Soil3 in the world
///     Seeds (SeedPacketRow)    apple, pear, orange, plum
/// </code>
/// </summary>
public static class GardenBuilder
{
    public const string Layer = PlaygroundTemplates.Layer;

    /// <summary>Where the beds' earth is, and the seed packets' feet.</summary>
    public const float BedY = -3.4f, SeedY = -7.5f;

    /// <summary>The strip in front of the beds a child must see and reach, from just under the packets' drawings up to the beds.</summary>
    public static Rect Front(float centreX)
    {
        var half = SoilSpacing * (SoilCount - 1) / 2f + SoilSpacing / 2f;
        return new Rect(centreX - half, SeedY - 0.2f, 2f * half, BedY - SeedY);
    }

    public const int SoilCount = 3;
    public const float SoilSpacing = 4.8f;

    /// <summary>The beds, and the trees in them, are drawn larger than the files so a tree stands taller than a character.</summary>
    const float BedScale = 1.125f, PlantScale = 1.2f, SeedScale = 1.4f;

    /// <summary>The badge floats over the growing tree, at most this high; the basket over the ripe one.</summary>
    static readonly Vector2 TimerAt = new(0f, 4.3f), ReadyAt = new(0f, 3.45f);

    /// <summary>The badges are drawn a little smaller than their files, so those of neighbouring beds keep apart.</summary>
    const float TimerScale = 0.85f;

    public static void Build(SceneObject world, float centreX)
    {
        var garden = new SceneObject("Garden", world);

        var soilsObj = new SceneObject("Soils", garden);
        soilsObj.Transform.LocalPosition = new Vector3(centreX - SoilSpacing * (SoilCount - 1) / 2f, BedY, 0);
        var soils = soilsObj.Add<GardenBeds>();
        soils.soilTemplate = Soil();
        soils.soilCount = SoilCount;
        soils.spacing = SoilSpacing;

        var seedsObj = new SceneObject("Seeds", garden);
        var seeds = seedsObj.Add<SeedPacketRow>();
        seeds.seedTemplate = Seed();
        seeds.parentSeed = seedsObj.Transform;
        seeds.gap = 1.2f;
        // Four packets of 1.82 units stand 2.11 apart: the row is centred under the beds.
        seedsObj.Transform.LocalPosition = new Vector3(centreX - 1.5f * 2.11f, SeedY, 0);
    }

    /// <summary>A bed: its earth, the tree growing in it, the seed falling in, the basket marker, and its badge.</summary>
    public static Template<GardenBed> Soil() => new("Soil", root =>
    {
        var soil = root.Add<GardenBed>();
        var bed = new SceneObject("Bed", root);
        bed.Transform.LocalScale = new Vector3(BedScale, BedScale, 1);
        var group = bed.Add<SortingGroup>();
        group.SortingLayerName = Layer;
        soil.sortGroup = group;
        soil.sr = ArtKit.Sprite(bed, "Earth", "playground/garden/soil", Vector2.Zero, Layer, 0);
        soil.plantSprite = ArtKit.Sprite(bed, "Plant", "playground/garden/apple_sprout", new Vector2(0f, 0.05f), Layer, 1, PlantScale);
        soil.seedSprite = ArtKit.Sprite(bed, "Seed", "playground/garden/apple_fruit", Vector2.Zero, Layer, 100, 0.8f);
        soil.readySprite = ArtKit.Sprite(bed, "Ready", "playground/garden/ready", ReadyAt, Layer, 5);
        soil.timer = Timer(root);
        soil.fruitTemplate = PlaygroundTemplates.Fruit();
        soil.fxDoneTemplate = RipeSparkles();
    });

    /// <summary>The badge: a clock with the time left and an emptying bar, a small picture of the fruit, and the coin button.</summary>
    static GrowthBadge Timer(SceneObject soil)
    {
        const string front = "Front";
        var o = new SceneObject("Timer", soil);
        o.Transform.LocalPosition = new Vector3(TimerAt, 0);
        o.Transform.LocalScale = new Vector3(TimerScale, TimerScale, 1);
        var timer = o.Add<GrowthBadge>();
        // The badge's drawing starts at the bar's left end; the bar, its fill and the time lie along it.
        const float barLeft = -1.2f, barLength = 1.86f;
        ArtKit.Sprite(o, "Badge", "playground/garden/timer_badge", new Vector2(barLeft, 0f), front, 20);
        timer.seedSprite = ArtKit.Sprite(o, "Fruit", "playground/garden/apple_fruit", new Vector2(-2.3f, 0.3f), front, 23, 0.45f);
        var fill = ArtKit.Sprite(o, "Fill", "playground/garden/timer_fill", new Vector2(barLeft + 0.02f, 0f), front, 21);
        timer.progressMask = fill.Transform;

        var text = new SceneObject("Time", o);
        text.Transform.LocalPosition = new Vector3(barLeft + barLength / 2f - 0.05f, 0.02f, 0);
        timer.txtTime = ArtKit.Label(text, 0.5f, front, 22);

        var button = ArtKit.Sprite(o, "SpeedUp", "playground/garden/speedup", new Vector2(1.6f, 0f), front, 24, 1.1f);
        timer.tapRenderers = [button];
        var price = new SceneObject("Price", button.SceneObject);
        price.Transform.LocalPosition = new Vector3(0f, -0.3f, 0);
        timer.txtCoins = ArtKit.Label(price, 0.48f, front, 25);
        return timer;
    }

    /// <summary>A seed packet, carried like any object and falling back to the grass when let go.</summary>
    public static Template<SeedPacket> Seed() => new("Seed", root =>
    {
        var seed = root.Add<SeedPacket>();
        var group = root.Add<SortingGroup>();
        group.SortingLayerName = Layer;
        seed.sortGroup = group;
        seed.sr = ArtKit.Sprite(root, "Packet", "playground/garden/apple_seed", Vector2.Zero, Layer, 0, SeedScale);
    });

    /// <summary>Golden sparkles and leaves bursting from a tree the moment it ripens.</summary>
    static Template RipeSparkles() => new("RipeSparkles", o =>
    {
        o.Transform.LocalPosition = new Vector3(0f, 2.2f, 0);
        Burst(o, Palette.Glow, 18, 11);
        Burst(new SceneObject("Leaves", o), Palette.Grass, 10, 12);
    });

    static void Burst(SceneObject o, Color colour, int count, int seed)
    {
        var e = o.Add<ParticleEmitter>();
        e.Burst = count;
        e.Duration = 0.1f;
        e.Radius = 0.8f;
        e.Speed = new ParticleRange(2f, 5f);
        e.Lifetime = new ParticleRange(0.5f, 1f);
        e.Gravity = new Vector2(0f, -4f);
        e.StartSize = new ParticleRange(0.18f, 0.36f);
        e.EndSizeScale = 0.3f;
        e.StartColor = colour;
        e.EndColor = colour.WithAlpha(0f);
        e.MaxParticles = count + 4;
        e.Seed = seed;
    }
}
