/*
 * Drives the rocking horse through a whole playground run: characters are dropped at points
 * measured from the saddle, frames are run, and the toy's rider, angle and motion are read back.
 * Open starts an unlocked playground, finds the horse and turns the view to it, and the locked
 * case does its own start instead. Each test has its own temporary folder, removed by Dispose.
 */
using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Rides;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>The rocking horse: one rider, carried onto the saddle by a finger, rocking until the child takes it off.</summary>
public sealed class RidesRockingToyTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static (PlaygroundGame Play, RockingHorse Toy) Open(TempDir dir, int characters)
    {
        var play = RidesPlay.StartUnlocked(dir.Path, characters);
        var toy = play.Ride<RockingHorse>();
        play.LookAt(PlaygroundScene.RockingToyX);
        return (play, toy);
    }

    [Theory]
    [InlineData(3.9f, true)]
    [InlineData(4.001f, false)]     // 4 units, with room for the finger's rounding
    public void A_character_let_go_strictly_within_four_units_of_the_saddle_climbs_on(float distance, bool boards)
    {
        var (play, toy) = Open(_dir, 1);
        var ch = play.Character("kid0");
        var seat = RidesPlay.World(toy.seat!);
        // Counted from before the drop, so a boarding that raised the event twice, or a refusal
        // that raised it at all, would show.
        var seats = 0;
        toy.OnSeated += () => seats++;

        play.DropAt(ch, seat + new Vector2(distance, 0f));
        Assert.Equal(boards, toy.Rider is not null);
        Assert.Equal(boards ? 1 : 0, seats);
        play.Run(30);
        if (!boards)
        {
            // A refused character must stay off the saddle after 30 more frames too, not only at
            // the moment of release.
            Assert.NotSame(toy.seat, ch.Transform.Parent);
            Assert.False(toy.IsMoving);
            return;
        }
        Assert.Same(toy.seat, ch.Transform.Parent);
        Assert.Equal(Vector2.Zero, new Vector2(ch.Transform.LocalPosition.X, ch.Transform.LocalPosition.Y));
        Assert.Equal(RideParts.MouthSmile, ch.GetComponentOf<PlaygroundMouth>()!.Showing);
        Assert.Equal(1, play.SoundsPlayed("sit"));
        Assert.True(toy.IsMoving);
    }

    [Fact]
    public void The_horse_rocks_between_its_limits_and_stops_where_it_is_when_the_rider_is_taken_off()
    {
        var (play, toy) = Open(_dir, 2);
        var first = play.Character("kid0");
        var second = play.Character("kid1");
        play.DropAt(first, RidesPlay.World(toy.seat!));

        // Both extremes start at zero, so it does not matter which way the horse swings first. The
        // 240 frames have to hold a swing to each side, as both limits are checked to within 0.3.
        float min = 0f, max = 0f;
        for (var i = 0; i < 240; i++)
        {
            play.Run(1);
            min = Math.Min(min, toy.Angle);
            max = Math.Max(max, toy.Angle);
        }
        Assert.Equal(-toy.maxRotation, min, 0.3);
        Assert.Equal(toy.maxRotation, max, 0.3);

        // One rider only: a second character let go on the saddle stays on the grass.
        play.DropAt(second, RidesPlay.World(toy.seat!) + new Vector2(0.5f, 0f));
        Assert.Same(first.GetComponentOf<SeatRider>(), toy.Rider);
        Assert.NotSame(toy.seat, second.Transform.Parent);

        // These frames carry the horse away from the upright position. With an angle other than
        // zero at the grab, standing still can be told from springing back to rest.
        play.Run(13);
        var grip = play.Grab(first);
        var stoppedAt = toy.Angle;
        Assert.NotEqual(0f, stoppedAt);
        Assert.Null(toy.Rider);
        Assert.False(toy.IsMoving);
        Assert.Null(first.GetComponentOf<PlaygroundMouth>()!.Showing);
        play.Run(30);
        Assert.Equal(stoppedAt, toy.Angle);
        Assert.True(play.Game.IsHolding(first));
        // Seven units to the side is beyond the saddle's four-unit reach, so letting go here does
        // not seat the first character again.
        var away = grip - new Vector2(7f, 0f);
        play.MoveTo(grip, away);
        play.Up(away);

        // Empty again, the saddle takes the other character.
        play.DropAt(second, RidesPlay.World(toy.seat!));
        Assert.Same(second.GetComponentOf<SeatRider>(), toy.Rider);
    }

    [Fact]
    public void A_locked_horse_lets_a_character_fall_to_the_grass()
    {
        // Prepares and starts the game without the unlocking helper. The character is then dropped
        // exactly on the saddle, so distance cannot be the reason it is refused.
        PlaygroundGame.Prepare(_dir.Path, 1);
        var play = PlaygroundGame.Start(_dir.Path);
        play.OpenTray();
        var toy = play.Ride<RockingHorse>();
        play.LookAt(PlaygroundScene.RockingToyX);
        var ch = play.Character("kid0");
        play.DropAt(ch, RidesPlay.World(toy.seat!));
        Assert.Null(toy.Rider);
        Assert.True(ch.GetComponentOf<CharacterGravity>()!.IsFalling);
    }
}
