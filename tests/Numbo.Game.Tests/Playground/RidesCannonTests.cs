/*
 * Checks the cannon from loading to landing, with finger moves on the running scene. A drop near
 * the mouth puts a character's CannonPassenger in the slot, a drag on the barrel sets Aim, and a
 * tap fires. The passenger then goes through two states in turn, IsFlying and IsBouncing, and the
 * tests step frames until both are over. Loading must come before the tap, since an empty cannon
 * does nothing. The shadow and drawing order are checked along the way, as they change while the
 * friend is in the barrel or in the air.
 */
using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Rides;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>The cannon: loaded by a drop at its mouth, turned by a drag on the barrel, fired by a tap on it.</summary>
public sealed class RidesCannonTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Opens the playground with two characters, the rides bought and the tray up. The scroll comes
    /// before any position is read, because the points the tests press are worked out from where
    /// the cannon is after it.
    /// </summary>
    static (PlaygroundGame Play, Cannon Cannon) Open(TempDir dir)
    {
        var play = RidesPlay.StartUnlocked(dir.Path, 2);
        play.LookAt(PlaygroundScene.CannonX);
        return (play, play.Ride<Cannon>());
    }

    /// <summary>A point on the barrel, below where a passenger peeks out, so the press is the cannon's.</summary>
    static Vector2 Barrel(Cannon cannon) => cannon.Pos + new Vector2(0f, 0.3f);

    [Theory]
    [InlineData(3.9f, true)]
    [InlineData(4.001f, false)]     // 4 units, with room for the finger's rounding
    public void A_character_let_go_strictly_within_four_units_of_the_mouth_climbs_in(float distance, bool loads)
    {
        var (play, cannon) = Open(_dir);
        var ch = play.Character("kid0");
        // The drop is moved only sideways from the mouth, so the offset is the whole distance.
        play.DropAt(ch, RidesPlay.World(cannon.slot!) + new Vector2(-distance, 0f));
        // Loading is decided on release, before any more frames run. The frames after it give the
        // light time to change.
        Assert.Equal(loads, cannon.IsLoaded);
        play.Run(20);
        if (!loads)
        {
            Assert.Equal(Color.White, cannon.indicatorSprite!.Color);
            return;
        }
        Assert.Same(cannon.slot, ch.Transform.Parent);
        Assert.Equal(cannon.colReady.ToString(), cannon.indicatorSprite!.Color.ToString());
        Assert.False(ch.SceneObject.Find(CharacterTemplate.FootL)!.ActiveSelf);
        // The friend is drawn just under the lip and over the barrel, so it looks as if it sits
        // inside. With the barrel at 5 and the lip at 7, it would have to be at 6.
        Assert.Equal(cannon.lipSprite!.SortingOrder - 1, ch.SortGroup!.SortingOrder);
        Assert.True(ch.SortGroup.SortingOrder > cannon.cannonSprite!.SortingOrder);
        Assert.Equal(1, play.SoundsPlayed("slot"));

        // Full: a second character is not taken.
        play.DropAt(play.Character("kid1"), RidesPlay.World(cannon.slot!));
        Assert.Same(ch.GetComponentOf<CannonPassenger>(), cannon.Loaded);

        // Taken out again, it is whole and the light goes back to white.
        var grip = play.Grab(ch);
        // The press alone empties the cannon, without waiting for the finger to move or lift.
        Assert.False(cannon.IsLoaded);
        Assert.True(ch.SceneObject.Find(CharacterTemplate.FootL)!.ActiveSelf);
        // Eight units to the left is well outside the loading distance of four, so letting go here
        // does not load it again.
        play.MoveTo(grip, grip + new Vector2(-8f, 0f));
        play.Up(grip + new Vector2(-8f, 0f));
        play.Run(20);
        Assert.Equal(Color.White, cannon.indicatorSprite.Color);
    }

    /// <summary>
    /// Angles are measured from straight up and are positive to the left. For 3 across and 5 up the
    /// angle is atan(3/5), about 30.96 degrees; a finger level with the axle would ask for 90 and
    /// is held at 45.
    /// </summary>
    public static TheoryData<float, float> Aims => new()
    {
        { -10f, 45f },      // far to the left, level with the axle: stopped at the limit
        { 10f, -45f },
        { -3f, 30.96f },    // up and to the left, within the limit
        { 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void Dragging_the_barrel_turns_it_towards_the_finger_within_its_limits_and_never_fires(float dx, float expected)
    {
        var (play, cannon) = Open(_dir);
        var ch = play.Character("kid0");
        // The cannon is loaded first, so that a drag wrongly taken for a tap would show as a shot
        // and an empty slot.
        play.DropAt(ch, RidesPlay.World(cannon.slot!));
        var from = Barrel(cannon);
        // The finger ends 5 units above the axle, except for the two aims of 10 units, which end
        // level with it.
        var to = cannon.Pos + new Vector2(dx, dx == 0f ? 5f : Math.Abs(dx) == 10f ? 0f : 5f);
        play.Down(from);
        play.MoveTo(from, to);
        play.Run(10);
        play.Up(to);
        Assert.Equal(expected, cannon.Aim, 0.05);
        Assert.True(cannon.IsLoaded);
        Assert.Equal(0, play.SoundsPlayed("shoot"));
    }

    [Fact]
    public void A_tap_on_the_barrel_fires_straight_up_at_angle_zero_and_the_passenger_bounces_one_unit_right()
    {
        var (play, cannon) = Open(_dir);
        var ch = play.Character("kid0");
        var launcher = ch.GetComponentOf<CannonPassenger>()!;
        play.Tap(Barrel(cannon));
        Assert.Equal(0, play.SoundsPlayed("shoot"));      // nothing loaded: nothing happens

        play.DropAt(ch, RidesPlay.World(cannon.slot!));
        play.Run(10);
        var start = ch.Pos;
        play.Tap(Barrel(cannon));
        Assert.Equal(1, play.SoundsPlayed("shoot"));
        Assert.False(cannon.IsLoaded);
        Assert.True(launcher.IsFlying);
        Assert.Same(play.Game.scrollGroup, ch.Transform.Parent);
        // With the barrel upright the flight starts and ends at the same X, and the loop below
        // checks that each frame in between keeps to it.
        Assert.Equal(launcher.Flight.From.X, launcher.Flight.To.X, 3);
        Assert.InRange(launcher.Flight.Height, 4f, 6f);
        Assert.InRange(launcher.Flight.Duration, 0.4f, 0.8f);

        var peak = start.Y;
        while (launcher.IsFlying) { play.Run(1); peak = Math.Max(peak, ch.Pos.Y); Assert.Equal(start.X, ch.Pos.X, 2); }
        Assert.True(peak > start.Y + 2f, $"it did not fly up: {peak}");
        // An angle of zero has no side of its own and counts as right, which is why the bounce
        // ends one unit to the right of the landing.
        Assert.Equal(1, launcher.SignedDirection);
        // The bounce has already begun in the frame that ends the flight, so a wait for the whole
        // trip can test both flags without a gap.
        Assert.True(launcher.IsBouncing);
        var landedX = ch.Pos.X;
        Assert.Equal(cannon.Transform.Position.Y, ch.Pos.Y, 2);
        play.RunUntil(() => !launcher.IsBouncing);
        Assert.Equal(landedX + 1f, ch.Pos.X, 2);
        Assert.Equal(cannon.Transform.Position.Y, ch.Pos.Y, 2);
        Assert.False(ch.IsLayerDisabled);
        Assert.True(ch.SceneObject.Find(CharacterTemplate.FootL)!.ActiveSelf);
    }

    [Fact]
    public void A_barrel_turned_to_the_left_throws_the_passenger_point_four_to_point_six_units_a_degree_to_the_left()
    {
        var (play, cannon) = Open(_dir);
        var ch = play.Character("kid0");
        var launcher = ch.GetComponentOf<CannonPassenger>()!;
        play.DropAt(ch, RidesPlay.World(cannon.slot!));
        var from = Barrel(cannon);
        var to = cannon.Pos + new Vector2(-3f, 5.196f);     // 30 degrees to the left
        play.Drag(from, to);
        play.Run(10);
        play.Tap(Barrel(cannon));
        var travel = launcher.Flight.To.X - launcher.Flight.From.X;
        // At 30 degrees the throw is between 12 and 18 units, negative because it goes left, with
        // 0.1 to spare at each end.
        Assert.InRange(travel, -0.6f * 30f - 0.1f, -0.4f * 30f + 0.1f);
        Assert.Equal(-1, launcher.SignedDirection);
        play.RunUntil(() => !launcher.IsFlying && !launcher.IsBouncing);
        Assert.Equal(0f, ch.Transform.Rotation, 2);
    }

    /// <summary>The box of what is drawn for a part of the character, on the screen.</summary>
    static Rect Drawn(PlaygroundGame play, PlaygroundCharacter ch, string part) => play.Host.ScreenRect(ch.SceneObject.Path + "/" + part);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_loaded_friend_sits_down_in_the_mouth_no_wider_than_the_barrel_and_grows_back_when_fired(int kid)
    {
        var play = RidesPlay.StartUnlocked(_dir.Path, 3);
        play.LookAt(PlaygroundScene.CannonX);
        var cannon = play.Ride<Cannon>();
        var ch = play.Character("kid" + kid);
        var launcher = ch.GetComponentOf<CannonPassenger>()!;
        play.DropAt(ch, RidesPlay.World(cannon.slot!));
        play.Run(20);

        var barrel = play.Host.ScreenRect("Play/World/Cannon/Barrel");
        var lip = play.Screen(cannon.lipSprite!.WorldBounds.Min);
        var body = Drawn(play, ch, CharacterTemplate.Body);
        // Screen Y grows upwards here, so Y is a box's bottom edge and YMax its top. The body must
        // stay 8 pixels inside each side of the barrel: for a barrel from 100 to 200, within 108
        // to 192.
        Assert.True(body.X >= barrel.X + 8f && body.XMax <= barrel.XMax - 8f, $"the friend's sides show beside the barrel: body {body}, barrel {barrel}");
        Assert.True(body.Y < play.Screen(RidesPlay.World(cannon.slot!)).Y, $"the friend's body stands on the mouth instead of in it: {body}");
        Assert.True(body.YMax > play.Screen(cannon.lipSprite.WorldBounds.Max).Y + 10f, "the friend does not peek out of the mouth");
        Assert.True(body.Y > lip.Y, "the friend's body reaches down out of the barrel");

        play.Tap(Barrel(cannon));
        play.RunUntil(() => !launcher.IsFlying && !launcher.IsBouncing);
        Assert.Equal(ch.InitScale, ch.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void In_flight_the_shadow_stays_on_the_grass_under_the_friend_smaller_and_paler_the_higher_it_flies()
    {
        var (play, cannon) = Open(_dir);
        var ch = play.Character("kid0");
        var launcher = ch.GetComponentOf<CannonPassenger>()!;
        var shadow = launcher.shadow!;
        // Six units to the side is too far from the mouth to load, so the friend lands on the
        // grass and its shadow can be measured at rest.
        play.DropAt(ch, cannon.Pos + new Vector2(-6f, -1.5f));
        play.Run(30);
        var atRest = shadow.WorldBounds.Width;
        play.DropAt(ch, RidesPlay.World(cannon.slot!));
        play.Run(10);
        play.Drag(Barrel(cannon), cannon.Pos + new Vector2(-3f, 5.196f));     // 30 degrees to the left
        play.Run(10);
        play.Tap(Barrel(cannon));

        var ground = cannon.Transform.Position.Y;
        var highest = 0f;
        while (launcher.IsFlying || launcher.IsBouncing)
        {
            play.Run(1);
            var lift = ch.Pos.Y - ground;
            var s = shadow.WorldBounds;
            Assert.True(shadow.SceneObject.ActiveInHierarchy);
            Assert.Equal(ch.Pos.X, s.Center.X, 1);
            Assert.InRange(s.Center.Y, ground - 0.2f, ground + 0.1f);
            // The friend was thrown at a slant, but its shadow must stay flat, wider than it is
            // high.
            Assert.True(s.Height < s.Width, $"the shadow is turned with the friend: {s}");
            // Size and darkness are checked only above 2 units, and again each time the friend is
            // more than half a unit above the last check. A check at 2.1 is followed by one above
            // 2.6. If none ran, highest stays 0 and the assertion after the loop fails.
            if (lift > highest + 0.5f && lift > 2f)
            {
                Assert.True(s.Width < atRest * 0.9f, $"at {lift} over the grass the shadow is as big as on it: {s.Width} {atRest}");
                Assert.True(shadow.Color.A < 0.9f, $"at {lift} over the grass the shadow is as dark as on it");
                highest = lift;
            }
        }
        Assert.True(highest > 2f, "it never flew high");
        play.Run(2);
        Assert.Equal(atRest, shadow.WorldBounds.Width, 2);
        Assert.InRange(shadow.WorldBounds.Center.Y, ground - 0.2f, ground + 0.1f);
    }

    [Fact]
    public void In_flight_the_shadow_is_drawn_on_the_grass_under_the_cannon_and_back_with_the_friend_on_landing()
    {
        var (play, cannon) = Open(_dir);
        var ch = play.Character("kid0");
        var launcher = ch.GetComponentOf<CannonPassenger>()!;
        var shadow = launcher.shadow!.SceneObject;
        play.DropAt(ch, RidesPlay.World(cannon.slot!));
        play.Run(10);
        play.Tap(Barrel(cannon));
        Assert.True(launcher.IsFlying);

        var lawn = play.Host.Get("Play/World/Lawn").Transform;
        // The place in the drawing order, where a later item covers an earlier one, or -1 if the
        // object is not drawn.
        int Index(SceneObject o) => play.Host.Render.Items.ToList().FindIndex(i => i.Source == o);
        // Walks up the parents, so the root itself counts as under it, and a missing object does
        // not.
        static bool Under(SceneObject? o, Transform root)
        {
            for (var t = o?.Transform; t is not null; t = t.Parent)
                if (t == root) return true;
            return false;
        }
        var frames = 0;
        while (launcher.IsFlying || launcher.IsBouncing)
        {
            var items = play.Host.Render.Items;
            var at = Index(shadow);
            // This must come first: an undrawn shadow has index -1, which would pass the
            // comparison with the cannon's parts.
            Assert.True(at >= 0, "the shadow is not drawn in flight");
            foreach (var part in new[] { cannon.bottomSprite!, cannon.cannonSprite! })
                Assert.True(at < Index(part.SceneObject), $"frame {frames}: the shadow is drawn over the cannon's {part.SceneObject.Name}");
            Assert.True(items.Take(at).Any(i => Under(i.Source, lawn)), "the shadow is drawn under the lawn");
            play.Run(1);
            frames++;
        }
        // Shows that the checks in the loop really ran over a flight.
        Assert.True(frames > 10);

        // Landed, it is the friend's own shadow again, drawn with it.
        play.Run(2);
        Assert.Same(ch.Transform, shadow.Transform.Parent);
        var drawn = play.Host.Render.Items.Select((item, i) => (item, i)).Where(p => Under(p.item.Source, ch.Transform)).Select(p => p.i).ToList();
        // The shadow comes first of the friend's items, and the items are in one unbroken run:
        // five of them from index 20 would end at 24, a difference of 4.
        Assert.Equal(drawn.Min(), Index(shadow));
        Assert.Equal(drawn.Count - 1, drawn.Max() - drawn.Min());
    }

    [Fact]
    public void A_friend_that_lands_beside_the_cannon_stands_in_front_of_its_wheels()
    {
        var (play, cannon) = Open(_dir);
        var ch = play.Character("kid0");
        var launcher = ch.GetComponentOf<CannonPassenger>()!;
        play.DropAt(ch, RidesPlay.World(cannon.slot!));
        play.Run(10);
        play.Tap(Barrel(cannon));
        Assert.True(play.RunUntil(() => !launcher.IsFlying && !launcher.IsBouncing));
        play.Run(2);

        // It stands on the cannon's own grass line, over one wheel.
        Assert.True(ch.MaxBounds.Overlaps(cannon.bottomSprite!.WorldBounds));
        Assert.True(ch.LayerBounds.Y <= cannon.Transform.Position.Y);
        // Sorting orders can be compared only within one sorting layer, so this is checked before
        // them.
        Assert.Same(ch.SortGroup!.SortingLayerName, cannon.SortGroup!.SortingLayerName);
        Assert.True(ch.SortGroup.SortingOrder > cannon.SortGroup.SortingOrder, $"the friend is drawn behind the cannon: {ch.SortGroup.SortingOrder} {cannon.SortGroup.SortingOrder}");

        // A friend who stands a little behind it, higher on the grass (too far from the mouth to climb in), is still drawn behind.
        var other = play.Character("kid1");
        // Replaced before the drop, because the depth of the landing is drawn when the friend
        // comes down. A fixed depth keeps it behind the cannon on each run.
        play.Game.ground!.Random = new ShallowestLanding();
        play.DropAt(other, new Vector2(cannon.Pos.X - 2.8f, cannon.Transform.Position.Y + 0.4f));
        play.Run(40);
        Assert.False(cannon.IsLoaded);
        Assert.True(other.SortGroup!.SortingOrder < cannon.SortGroup.SortingOrder, $"a friend standing behind the cannon at {other.Pos} is drawn in front of it");
    }

    /// <summary>Let go over the grass, a friend comes down at the back of the lawn's band, never at a random depth.</summary>
    sealed class ShallowestLanding : Random
    {
        /// <summary>
        /// Zero is the lowest value NextDouble can give.
        /// </summary>
        public override double NextDouble() => 0.0;
    }
}
