using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Input;
using Numbo.Game.Characters;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Model;
using Numbo.Game.Playground.Rides;
using Numbo.Game.State;
using Numbo.Game.Tests.State;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>
/// What a press picks up where things overlap, on the real playground: the thing drawn under the finger, never
/// something hidden behind the open tray, and never the cannon when a fruit or a character is under the finger.
/// </summary>
public sealed class PlaygroundPressTargetTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static ICanDrag Draggable(PlaygroundGame play, string name) => play.Game.Draggables.Single(d => d.DragGameObject.Name == name);

    /// <summary>Presses at <paramref name="at"/> and moves the finger a little, as a child starting a drag.</summary>
    static void PressAndMove(PlaygroundGame play, Vector2 at)
    {
        play.Down(at);
        play.MoveTo(at, at + new Vector2(0f, 1f), steps: 3);
    }

    [Theory]
    [InlineData("Fruit1", false, true)]    // the tray down: the fruit on the grass is picked up
    [InlineData("Fruit1", true, false)]    // the tray up over it: the press is the tray's
    public void A_press_on_the_open_tray_never_picks_up_what_lies_behind_it(string name, bool trayOpen, bool grabs)
    {
        // Between the garden and the trampoline, scrolled to, where the open tray leaves the world where it stands.
        PlaygroundGame.Prepare(_dir.Path, 1, PlaygroundGame.Fruit("Fruit1", 7, -8));
        var play = PlaygroundGame.Start(_dir.Path);
        play.Game.ScrollHandler!.Scroll(-8f);
        play.Run(1);
        if (trayOpen) play.OpenTray();
        var thing = Draggable(play, name);
        var panel = play.Tray.boundsSprite!.WorldBounds;
        // Inside the thing's own box and, with the tray up, on the tray's panel too.
        var at = new Vector2(thing.DragBounds.Center.X, MathF.Max(thing.DragBounds.Y, panel.Y) + 0.2f);
        Assert.Equal(trayOpen, panel.Contains(at));

        PressAndMove(play, at);

        Assert.Equal(grabs, play.Game.IsHolding(thing));
        Assert.Equal(grabs ? 1 : 0, play.Game.HeldCount);
        play.Up(at + new Vector2(0f, 1f));

        // The character sitting on the open tray is still the tray's to give.
        if (!trayOpen) return;
        var kid = play.Character("kid0");
        PressAndMove(play, PlaygroundGame.Grip(kid));
        Assert.True(play.Game.IsHolding(kid));
    }

    // Every packet, the middle ones behind which the tray's friend stands too, at four window shapes.
    [Theory]
    [InlineData(1280, 720, "apple")]
    [InlineData(1136, 640, "apple")]
    [InlineData(2560, 1080, "apple")]
    [InlineData(900, 900, "apple")]
    [InlineData(1280, 720, "pear")]
    [InlineData(1136, 640, "pear")]
    [InlineData(2560, 1080, "pear")]
    [InlineData(900, 900, "pear")]
    [InlineData(1280, 720, "orange")]
    [InlineData(1136, 640, "orange")]
    [InlineData(2560, 1080, "orange")]
    [InlineData(900, 900, "orange")]
    [InlineData(1280, 720, "plum")]
    [InlineData(1136, 640, "plum")]
    [InlineData(2560, 1080, "plum")]
    [InlineData(900, 900, "plum")]
    public void With_the_tray_open_over_the_garden_a_packet_is_taken_by_its_foot_and_planted(int width, int height, string plant)
    {
        GardenPlay.Prepare(_dir.Path, []);
        var garden = GardenPlay.Start(_dir.Path, width: width, height: height);
        var play = garden.Play;
        play.OpenTray();
        var friend = Assert.Single(play.Tray.OnTray);
        var seed = garden.Seed(plant);
        var panel = play.Tray.boundsSprite!.WorldBounds;
        // The whole packet stands clear of the open panel, and the fruit's strip in front of the beds with it.
        Assert.True(seed.DragBounds.Y >= panel.YMax, $"the tray hides the packet's foot: {seed.DragBounds} {panel}");
        // And the friend on the tray stands under it, its head below the packets' feet.
        Assert.True(friend.MaxBounds.YMax <= seed.DragBounds.Y + 0.01f, $"the friend stands before the packet: {friend.MaxBounds} {seed.DragBounds}");
        var soil = garden.Soil(1);
        var bed = GardenPlay.At(soil.sr!.Transform);
        Assert.True(bed.Y - soil.fruitLandDrop >= panel.YMax + 1f);

        // Pressed by the seeds drawn at its foot, where the panel lay before, and carried onto the first bed.
        var grip = new Vector2(seed.DragBounds.Center.X, seed.DragBounds.Y + 0.3f);
        var to = grip + (bed + new Vector2(0f, 0.2f) - seed.Pos);
        play.Down(grip);
        play.MoveTo(grip, to, steps: 8);
        Assert.True(play.Game.IsHolding(seed));
        play.Up(to);
        play.Run(40);

        Assert.Equal(plant, soil.Record.plantId);
        Assert.Equal(plant, garden.SavedBed(soil.Record.id).plantId);

        // Closed, the tray lets the world settle back where it stood.
        play.Tap(play.Button.Pos);
        play.RunUntil(() => !play.Tray.IsSliding);
        Assert.Equal(0f, play.Game.scrollGroup!.LocalPosition.Y);
    }

    [Fact]
    public void A_fruit_lying_in_front_of_the_cannon_is_picked_up_by_its_top_and_the_cannon_keeps_its_aim()
    {
        PlaygroundGame.Prepare(_dir.Path, 1, PlaygroundGame.Fruit("Fruit1", (int)PlaygroundScene.CannonX, -3));
        StoreFactory.Progress(_dir.Path).TryUnlockPlayObj(Constants.PlayObjCannon);
        var play = PlaygroundGame.Start(_dir.Path);
        play.LookAt(PlaygroundScene.CannonX);
        var cannon = play.Ride<Cannon>();
        var fruit = Draggable(play, "Fruit1");
        // Nearer the cannon's middle than the fruit's, but on the fruit only.
        var at = new Vector2(fruit.DragBounds.Center.X, fruit.DragBounds.YMax - 0.1f);
        Assert.True(Vector2.Distance(at, cannon.Pos) < Vector2.Distance(at, fruit.Pos));
        Assert.False(cannon.DragBounds.Contains(at));
        var scroll = play.Game.ScrollX;

        play.Down(at);
        play.MoveTo(at, at + new Vector2(-3f, 3f));

        Assert.True(play.Game.IsHolding(fruit));
        Assert.False(play.Game.IsHolding(cannon));
        Assert.Equal(0f, cannon.Aim);
        Assert.Equal(scroll, play.Game.ScrollX);
        play.Up(at + new Vector2(-3f, 3f));
    }

    [Fact]
    public void A_character_that_landed_beside_the_cannon_is_picked_up_by_its_body()
    {
        var play = RidesPlay.StartUnlocked(_dir.Path, 1);
        play.LookAt(PlaygroundScene.CannonX);
        var cannon = play.Ride<Cannon>();
        var kid = play.Character("kid0");
        var launcher = kid.GetComponentOf<CannonPassenger>()!;
        play.DropAt(kid, RidesPlay.World(cannon.slot!));
        play.Run(10);
        play.Tap(cannon.Pos + new Vector2(0f, 0.3f));
        Assert.True(play.RunUntil(() => !launcher.IsFlying && !launcher.IsBouncing));
        var grip = PlaygroundGame.Grip(kid);
        Assert.True(Vector2.Distance(grip, cannon.Pos) < Vector2.Distance(grip, kid.Pos));
        var scroll = play.Game.ScrollX;

        play.Down(grip);
        play.MoveTo(grip, grip + new Vector2(3f, 2f));

        Assert.True(play.Game.IsHolding(kid));
        Assert.Equal(0f, cannon.Aim);
        Assert.Equal(scroll, play.Game.ScrollX);
        play.Up(grip + new Vector2(3f, 2f));
    }

    [Fact]
    public void Where_two_friends_overlap_the_press_takes_the_one_standing_in_front()
    {
        var play = RidesPlay.StartUnlocked(_dir.Path, 2);
        var back = play.Character("kid0");
        var front = play.Character("kid1");
        play.DropAt(back, new Vector2(-11f, -3f));
        play.Run(30);       // the tray closes its gap
        play.DropAt(front, new Vector2(-10.4f, -4.2f));
        play.Run(30);
        // The top of the front one's head, over the back one's body, and nearer the back one's feet.
        var at = new Vector2(front.DragBounds.Center.X - 0.2f, front.DragBounds.YMax - 0.15f);
        Assert.True(back.DragBounds.Contains(at), $"{back.DragBounds} {front.DragBounds} {at}");
        Assert.True(Vector2.Distance(at, back.Pos) < Vector2.Distance(at, front.Pos));
        Assert.True(front.SortGroup!.SortingOrder > back.SortGroup!.SortingOrder);

        PressAndMove(play, at);

        Assert.True(play.Game.IsHolding(front));
        Assert.False(play.Game.IsHolding(back));
    }
}
