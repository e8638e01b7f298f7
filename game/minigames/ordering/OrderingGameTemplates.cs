using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.UI.Art;
using Numbo.Platform.Animation;
using Numbo.Platform.Core;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// The number train's pieces: the engine and its wagon of seats, the track, the pin over a free seat, the smoke,
/// and the characters with their number tags. Back to front: seat backs, characters, the wagon's side with its
/// plates, the wheels; a held character and the pin over everything.
/// </summary>
public static class OrderingGameTemplates
{
    public const string Folder = "minigames/ordering/";
    const string Layer = CharacterTemplate.SortingLayer;

    public const int SeatOrder = 5;
    public const int CharacterOrder = 10;
    public const int WagonOrder = 20;
    public const int PlateOrder = 21;
    public const int MarkOrder = 22;
    public const int WheelOrder = 23;
    public const int IndicatorOrder = 100;

    /// <summary>Seats along the wagon, from its middle.</summary>
    public const float SlotPitch = 2.7f;

    /// <summary>The wagon's plates run along its side this high above the rails.</summary>
    public const float PlateY = 1.4f;
    public const float WagonX = -3f;
    public const float EngineX = 7.3f;

    public const string Wagon = "Wagon";
    public const string EngineBody = "Engine/Body";
    public static readonly string[] Wheels = ["Wheels/Wagon0", "Wheels/Wagon1", "Wheels/Wagon2", "Wheels/Wagon3", "Wheels/EngineBig", "Wheels/Engine0", "Wheels/Engine1"];

    /// <summary>The train, its wagon carrying <paramref name="slots"/> seats; it stands on the rails at its origin.</summary>
    public static Train Train(SceneObject parent, int slots)
    {
        var o = new SceneObject("Train", parent);
        var train = o.Add<Train>();
        var animator = o.Add<Animator>();
        animator.Controller = TrainAnimations.Controller;
        train.animator = animator;
        train.animMove = TrainAnimations.Move;
        train.animIdle = TrainAnimations.Idle;

        var wagonObj = new SceneObject(Wagon, o);
        wagonObj.Transform.LocalPosition = new Vector3(WagonX, 0, 0);
        var cart = wagonObj.Add<TrainWagon>();
        var wall = ArtKit.Sprite(wagonObj, "Body", Folder + "wagon", new Vector2(0, 0.6f), Layer, WagonOrder);
        var first = -(slots - 1) * SlotPitch / 2f;
        for (var i = 0; i < slots; i++) Slot(wagonObj, i, new Vector2(first + i * SlotPitch, PlateY));
        cart.indicator = Indicator(wagonObj);

        ArtKit.Sprite(o, "Coupling", Folder + "coupling", new Vector2(WagonX + 7.35f, 0.45f), Layer, WagonOrder - 1);

        var engineObj = new SceneObject("Engine", o);
        engineObj.Transform.LocalPosition = new Vector3(EngineX, 0, 0);
        var engine = ArtKit.Sprite(engineObj, "Body", Folder + "engine", Vector2.Zero, Layer, WagonOrder);
        var smoke = new SceneObject("Smoke", engineObj);
        smoke.Transform.LocalPosition = new Vector3(1.6f, 3.1f, 0);
        train.smokePos = smoke;

        var wheels = new SceneObject("Wheels", o);
        (string Name, float X, float Scale)[] at =
        [
            ("Wagon0", WagonX - 5.6f, 1f), ("Wagon1", WagonX - 3.4f, 1f), ("Wagon2", WagonX + 3.4f, 1f), ("Wagon3", WagonX + 5.6f, 1f),
            ("EngineBig", EngineX - 1.6f, 1.25f), ("Engine0", EngineX + 0.8f, 1f), ("Engine1", EngineX + 1.9f, 1f),
        ];
        foreach (var (name, x, scale) in at)
            ArtKit.Sprite(wheels, name, Folder + "wheel", new Vector2(x, 0.44f * scale), Layer, WheelOrder, scale);

        train.carts = [cart];
        train.boundRenderers = [wall, engine];
        return train;
    }

    static void Slot(SceneObject wagon, int i, Vector2 at)
    {
        var o = new SceneObject($"Slot{i}", wagon);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var slot = o.Add<TrainSeat>();
        ArtKit.Sprite(o, "Seat", Folder + "seat", new Vector2(0, 1.3f), Layer, SeatOrder);
        slot.plate = ArtKit.Sprite(o, "Plate", Folder + "slot", Vector2.Zero, Layer, PlateOrder);

        slot.txtNumber = Numeral(o, new Vector2(0, 0.05f), 1.1f, MarkOrder);

        // The verdict sits on the plate's corner, clear of the number.
        slot.markRight = ArtKit.Sprite(o, "Right", Folder + "tick", new Vector2(0.86f, 0.4f), Layer, MarkOrder + 1, 0.95f).SceneObject;
        slot.markWrong = ArtKit.Sprite(o, "Wrong", Folder + "cross", new Vector2(0.86f, 0.4f), Layer, MarkOrder + 1, 0.85f).SceneObject;
    }

    static SeatPin Indicator(SceneObject wagon)
    {
        var o = new SceneObject("Indicator", wagon);
        o.Transform.LocalPosition = new Vector3(0, 6.3f, 0);
        o.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
        var indicator = o.Add<SeatPin>();
        indicator.sprite = ArtKit.Sprite(o, Folder + "indicator", Layer, IndicatorOrder);
        indicator.txtNumber = Numeral(o, new Vector2(0, 0.04f), 0.9f, IndicatorOrder + 1);
        indicator.bobHeight = 0.8f;
        return indicator;
    }

    /// <summary>A number in ink on a white card, its strokes thickened a little so it reads from afar.</summary>
    static TextLabel Numeral(SceneObject parent, Vector2 at, float size, int order)
    {
        var o = new SceneObject("Number", parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var label = o.Add<TextLabel>();
        label.FontSize = size;
        label.Color = Palette.Ink;
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = size * 0.035f;
        label.Wrap = false;
        label.SortingLayerName = Layer;
        label.SortingOrder = order;
        return label;
    }

    /// <summary>The rails across the whole view, for the train to stand on; the origin is the rails' top.</summary>
    public static SceneObject Track(SceneObject parent)
    {
        var o = new SceneObject("Track", parent);
        for (var i = -3; i <= 3; i++)
            ArtKit.Sprite(o, $"Tile{i + 3}", Folder + "track", new Vector2(i * 8f, 0), SortingLayers.Default, 0);
        return o;
    }

    /// <summary>A character holding its number tag in front of its tummy, low enough to leave its face free.</summary>
    const float TagY = -0.1f, TagScale = 0.8f;

    public static Template<Passenger> Rider(Template<Character> character) => new("Rider", o =>
    {
        var rider = o.Add<Passenger>();
        var ch = character.Instantiate(o, "Character");
        if (ch.Get<SortingGroup>() is { } group) group.SortingOrder = CharacterOrder;
        rider.character = ch;

        var torso = ch.SceneObject.Find(CharacterTemplate.Torso) ?? ch.SceneObject;
        var tag = ArtKit.Sprite(torso, "Tag", Folder + "tag", new Vector2(0, TagY), Layer, 5).SceneObject;
        tag.Transform.LocalScale = new Vector3(TagScale, TagScale, 1);
        rider.txtNumber = Numeral(tag, new Vector2(0, 0.06f), 1.45f, 6);
    });

    /// <summary>Soft white puffs rising from the chimney and drifting behind the train.</summary>
    public static Template Smoke() => new("Smoke", o =>
    {
        var e = o.Add<ParticleEmitter>();
        e.Sprite = ArtKit.Load(Folder + "smoke");
        e.Loop = true;
        e.Burst = 1;
        e.EmissionRate = 3f;
        e.Direction = 95f;
        e.Spread = 30f;
        e.Speed = new ParticleRange(0.8f, 1.4f);
        e.Lifetime = new ParticleRange(1.4f, 2.2f);
        e.StartSize = new ParticleRange(0.5f, 0.8f);
        e.EndSizeScale = 2.4f;
        e.AngularSpeed = new ParticleRange(-20f, 20f);
        e.Gravity = new Vector2(-0.3f, 0.25f);
        e.StartColor = Color.White.WithAlpha(0.95f);
        e.EndColor = Color.White.WithAlpha(0f);
        e.MaxParticles = 40;
        e.SortingLayerName = "Foreground";
        e.PlayOnEnable = true;
    });
}
