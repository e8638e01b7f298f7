using System.Numerics;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// The bus ride scene: the shared game frame without round marks, a double-decker bus standing on the far
/// hill with two rows of five seats, and the line of friends waiting on the grass below it.
/// </summary>
public static class CarryScene
{
    public const string Id = CarryGameInfo.Id;

    static readonly Vector2 BusAt = new(0f, 0.2f);
    const float LineY = -7.3f;

    /// <summary>Each row: its window band's centre and size, and the x of its seats, from the bus's middle.</summary>
    static readonly (string Name, string Mask, Vector2 Centre, float SeatY, float[] SeatX)[] Rows =
    [
        ("UpperRow", "mask_upper", new(-0.4f, 1.85f), 1.0f, [-6.08f, -3.24f, -0.4f, 2.44f, 5.28f]),
        ("LowerRow", "mask_lower", new(-1.5f, -1.05f), -1.9f, [-6.3f, -3.9f, -1.5f, 0.9f, 3.3f]),
    ];

    public static void Build(Scene scene)
    {
        var frame = GameFrameBuilder.Build(CarryGameInfo.Info);

        var gameObj = new SceneObject("Game");
        var game = frame.Wire(gameObj.Add<CarryGameController>());
        // No rounds to mark: the ride goes on until the child goes home.
        game.hudProgress = null;
        frame.Progress.SceneObject.SetActive(false);

        var busObj = new SceneObject("Bus", gameObj);
        busObj.Transform.Position = new Vector3(BusAt, 0);
        var bus = busObj.Add<Bus>();
        bus.body = ArtKit.Sprite(busObj, "Back", CarryGameTemplates.Folder + "bus_back", Vector2.Zero, SortingLayers.Default, CarryGameTemplates.BackOrder);
        foreach (var (name, maskSprite, centre, seatY, seatXs) in Rows)
        {
            var rowObj = new SceneObject(name, busObj);
            var row = rowObj.Add<BusDeck>();
            row.slotPrefabs = [new() { capacity = 1, template = CarryGameTemplates.Seat() }];
            var mask = new SceneObject("Windows", rowObj);
            mask.Transform.LocalPosition = new Vector3(centre, 0);
            mask.Add<SpriteMask>().Sprite = ArtKit.Load(CarryGameTemplates.Folder + maskSprite);
            for (var i = 0; i < seatXs.Length; i++)
            {
                var place = ArtKit.Sprite(rowObj, "Place" + i, CarryGameTemplates.Folder + "seat", new Vector2(seatXs[i], seatY), SortingLayers.Default, CarryGameTemplates.SeatOrder);
                row.slots.Add(place);
            }
            bus.rows.Add(row);
        }
        ArtKit.Sprite(busObj, "Front", CarryGameTemplates.Folder + "bus_front", Vector2.Zero, SortingLayers.Default, CarryGameTemplates.FrontOrder);
        game.bus = bus;

        var lineObj = new SceneObject("Line", gameObj);
        lineObj.Transform.Position = new Vector3(0, LineY, 0);
        var line = lineObj.Add<WaitingLine>();
        var friend = CharacterTemplate.Create(CharacterLayout.Load(Runtime.Current.Resources, Runtime.Current.Log));
        Template<WaitingGroup> single = CarryGameTemplates.Group(1, friend), pair = CarryGameTemplates.Group(2, friend), trio = CarryGameTemplates.Group(3, friend);
        // Most friends come alone, so there is nearly always someone who can board.
        line.groups =
        [
            new() { capacity = 1, template = single },
            new() { capacity = 1, template = single },
            new() { capacity = 2, template = pair },
            new() { capacity = 1, template = single },
            new() { capacity = 3, template = trio },
        ];
        line.initCount = 10;
        line.showCount = 5;
        line.spacing = 2f;
        game.charContainer = line;

        frame.StartWith(gameObj);
    }
}
