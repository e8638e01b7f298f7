/*
 * Plays the trampoline and the ferris wheel in a running playground, dropping characters at
 * offsets from the mat or the wheel's hub and stepping frames. The trampoline tests follow one
 * jumper frame by frame, since landings, swelling and the shadow can only be judged while it
 * moves. The ferris test fills the cabins, lets the wheel turn for a second, then empties one
 * cabin and fills it again. Tests share no state, as each starts its playground in its own
 * temporary folder.
 */
using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Rides;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>The trampoline's reach and its endless bouncing; the ferris wheel's cabins, a quarter turn apart.</summary>
public sealed class RidesTrampolineAndFerrisTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Offsets from the bounce point, with positive y upwards. The rows close in on the limits:
    /// sideways 3.9 is taken and 4.1 is not, and downwards 1.9 is taken and 2.5 is not.
    /// </summary>
    public static TheoryData<float, float, bool> Reach => new()
    {
        { 0f, 3f, true },
        { 3.9f, 0f, true },
        { 0f, -1.9f, true },
        { 0f, -2.5f, false },   // let go 2.5 units below the mat
        { 4.1f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void A_character_let_go_over_or_beside_the_trampoline_jumps_on_one_let_go_below_or_far_away_does_not(float dx, float dy, bool jumps)
    {
        var play = RidesPlay.StartUnlocked(_dir.Path, 1);
        var trampoline = play.Ride<Trampoline>();
        play.LookAt(PlaygroundScene.TrampolineX);
        var ch = play.Character("kid0");
        var jumper = ch.GetComponentOf<TrampolineJumper>()!;
        play.DropAt(ch, trampoline.BouncePos + new Vector2(dx, dy));
        Assert.Equal(jumps, jumper.Platform is not null);
        if (!jumps) return;

        // It bounces without end: every landing starts the next jump, near the middle of the mat.
        var boings = 0;
        var swollen = 0f;
        for (var i = 0; i < 600; i++)
        {
            // Frames run one at a time, and a higher "boing" count marks a landing. On that very
            // frame the flight already describes the next jump, so its target, height and duration
            // are checked once per bounce.
            var before = play.SoundsPlayed("boing");
            play.Run(1);
            swollen = Math.Max(swollen, trampoline.Scale);
            if (play.SoundsPlayed("boing") == before) continue;
            boings++;
            Assert.InRange(jumper.Flight.To.X - jumper.TargetPos.X, -1f, 1f);
            Assert.InRange(jumper.Flight.Height, 4f, 6f);
            Assert.InRange(jumper.Flight.Duration, 0.5f, 0.8f);
        }
        // At 60 frames a second, 600 frames last 10 s. The slowest bounces give 10 / 0.8 = 12.5,
        // so at least 12; the quickest give 10 / 0.5 = 20, with one more for a landing near the
        // start.
        Assert.InRange(boings, 12, 21);     // 10 s of bounces of 0.5 to 0.8 s
        // The largest scale seen over all the bounces is one swell above the initial size, so
        // swelling must not add up from landing to landing.
        Assert.Equal(trampoline.InitScale + Trampoline.Swell, swollen, 3);
        Assert.True(ch.IsLayerDisabled);

        // A press anywhere eases the trampoline back; a grab ends the bouncing where the character is.
        var grip = play.Grab(ch);
        Assert.Null(jumper.Platform);
        Assert.False(jumper.IsBouncing);
        play.Run(10);
        Assert.Equal(trampoline.InitScale, trampoline.Scale, 3);
        // Nine units to the side is outside the trampoline's reach, so the release does not start
        // a new jump.
        play.MoveTo(grip, grip + new Vector2(-9f, 0f));
        play.Up(grip + new Vector2(-9f, 0f));
    }

    [Fact]
    public void In_the_air_a_bouncer_s_shadow_stays_on_the_mat_under_it_smaller_and_paler_the_higher_it_springs()
    {
        var play = RidesPlay.StartUnlocked(_dir.Path, 1);
        var trampoline = play.Ride<Trampoline>();
        play.LookAt(PlaygroundScene.TrampolineX);
        var ch = play.Character("kid0");
        var jumper = ch.GetComponentOf<TrampolineJumper>()!;
        var shadow = jumper.shadow!;
        play.Run(30);
        // Width and offset are measured after 30 frames on the ground and before the drop. They
        // are the baselines for the shadow in the air and again at the end.
        var atRest = shadow.WorldBounds.Width;
        var restOffset = shadow.WorldBounds.Center.Y - ch.Pos.Y;
        play.DropAt(ch, trampoline.BouncePos + new Vector2(0f, 1f));
        Assert.True(play.RunUntil(() => jumper.IsBouncing));

        // The height the shadow must keep while the character flies: the bounce point plus the
        // usual gap between feet and shadow. With a gap of -0.2, it belongs 0.2 below the bounce
        // point however high the jump goes.
        var mat = trampoline.BouncePos.Y + restOffset;
        var highest = 0f;
        for (var i = 0; i < 150; i++)
        {
            play.Run(1);
            var lift = ch.Pos.Y - trampoline.BouncePos.Y;
            var s = shadow.WorldBounds;
            Assert.Equal(ch.Pos.X, s.Center.X, 1);
            Assert.True(Math.Abs(s.Center.Y - mat) < 0.15f, $"{lift} units up, the shadow is at {s.Center.Y}, not on the mat at {mat}");
            // Size and darkness are checked only above 2 units, and then only at a height more
            // than 0.5 above the last one checked. After a check at 2.1 the next comes above 2.6.
            // Each is compared with the resting shadow, not with the previous check.
            if (lift > highest + 0.5f && lift > 2f)
            {
                Assert.True(s.Width < atRest * 0.9f, $"at {lift} over the mat the shadow is as big as on it: {s.Width} {atRest}");
                Assert.True(shadow.Color.A < 0.9f, $"at {lift} over the mat the shadow is as dark as on it");
                highest = lift;
            }
        }
        // If no jump passed 2 units, the checks above would never have run and highest would still
        // be zero. This keeps the test from passing on nothing.
        Assert.True(highest > 2f, "it never sprang high");

        // Taken off the trampoline, the shadow is under its feet again.
        var grip = play.Grab(ch);
        play.MoveTo(grip, grip + new Vector2(-9f, 0f));
        play.Up(grip + new Vector2(-9f, 0f));
        play.Run(60);
        Assert.Equal(atRest, shadow.WorldBounds.Width, 2);
        Assert.Equal(restOffset, shadow.WorldBounds.Center.Y - ch.Pos.Y, 2);
    }

    [Fact]
    public void The_ferris_wheel_seats_start_a_quarter_turn_apart_turn_round_and_a_full_wheel_takes_nobody_more()
    {
        var play = RidesPlay.StartUnlocked(_dir.Path, 5);
        var ferris = play.Ride<FerrisWheel>();
        Assert.Equal(4, ferris.SlotCount);
        // Copied into an array at once, because the angles change as the wheel turns. The
        // differences are taken without wrapping, so each slot must start a quarter turn, about
        // 1.571, above the one before.
        var start = ferris.slots.Select(s => s.Angle).ToArray();
        for (var i = 1; i < 4; i++) Assert.Equal(MathF.PI / 2f, start[i] - start[i - 1], 3);
        play.LookAt(PlaygroundScene.FerrisX);

        var hub = RidesPlay.World(ferris.wheelSprite!.Transform);
        for (var i = 0; i < 4; i++)
        {
            var ch = play.Character("kid" + i);
            // Every character is let go at the same spot, one unit below the hub, so the wheel has
            // to find a free cabin itself. The free count goes 3, 2, 1, 0.
            play.DropAt(ch, hub + new Vector2(0f, -1f));
            Assert.Equal(3 - i, ferris.AvailableSlots);
            // Single throws unless exactly one cabin holds this character, so a rider seated twice
            // fails here as well.
            var slot = ferris.slots.Single(s => ReferenceEquals(s.Seater?.Character, ch));
            Assert.Same(slot.seatPos, ch.Transform.Parent);
            Assert.Equal(ch.InitScale - 0.25f, ch.Transform.LocalScale.X, 3);
            // One sorting step below the seat's sprite, so the cabin is drawn over its rider.
            Assert.Equal(slot.seatSprite!.SortingOrder - 1, ch.SortGroup!.SortingOrder);
        }
        var fifth = play.Character("kid4");
        play.DropAt(fifth, hub + new Vector2(0f, -1f));
        Assert.Equal(0, ferris.AvailableSlots);
        // The free count would also read zero if the fifth had pushed somebody out, so its own
        // seat is checked too.
        Assert.Null(fifth.GetComponentOf<SeatRider>()!.Seat);

        // A second later every seat has gone about 0.5 radians further round, still a quarter turn from the next.
        var before = ferris.slots.Select(s => s.Angle).ToArray();
        var wheel = ferris.wheelSprite.Transform.LocalRotation;
        play.Run(60);
        for (var i = 0; i < 4; i++)
        {
            // 60 frames are one second, so the growth of each angle is the speed itself. The plain
            // subtraction relies on angles that keep growing instead of wrapping at a full turn.
            Assert.Equal(ferris.rotateSpeed, ferris.slots[i].Angle - before[i], 2);
            var p = RidesPlay.World(ferris.slots[i].Transform) - hub;
            Assert.Equal(ferris.slots[i].Radius, p.Length(), 2);
        }
        // The sprite's rotation is counted on another scale than the slots' angles: at a speed of
        // 0.5 the slots advance by 0.5 in this second and the sprite by 25.
        Assert.Equal(ferris.rotateSpeed * 50f, ferris.wheelSprite.Transform.LocalRotation - wheel, 1);

        // Taking a rider out frees its cabin for the next one.
        var rider = play.Character("kid0");
        var grip = play.Grab(rider);
        Assert.Equal(1, ferris.AvailableSlots);
        play.MoveTo(grip, grip + new Vector2(-10f, -3f));
        play.Up(grip + new Vector2(-10f, -3f));
        play.DropAt(fifth, RidesPlay.World(ferris.wheelSprite.Transform) + new Vector2(0f, -1f));
        // The first rider was carried far off before release, so the count only returns to zero
        // because the waiting fifth character took the freed cabin.
        Assert.Equal(0, ferris.AvailableSlots);
    }
}
