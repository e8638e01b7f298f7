/*
 * Checks where the playground's pieces land on the screen, by starting the game at a given window
 * size and comparing the pixel rectangles of scene objects looked up by path. Most checks follow
 * one pattern: prepare a save, start, scroll or open the tray, run a frame or more, then read the
 * rectangles afresh, since they change with the scroll and the window size. Window and Inside give
 * the shared measure of "whole on the screen", and AtTheEdges hands over to TrayWholeAndClear when
 * the tray is open. Screen rectangles have their origin at the bottom left with Y growing upwards,
 * so YMax is a top edge.
 */
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Garden;
using Numbo.Game.Playground.Rides;
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>
/// The playground as the child sees it in every window shape the game is played in, and after the window is
/// resized while it is open: the garden on the first screen, the corner buttons covering nothing the child taps,
/// the meadow filling the window at both ends of the scroll, the tray at the bottom edge.
/// </summary>
public sealed class PlaygroundLayoutTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Width and height in pixels, from square (900 by 900) through 4:3 to a very wide 2560 by
    /// 1080, so both narrow and wide views are tried.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 1136, 640 }, { 1024, 768 }, { 900, 900 }, { 2560, 1080 } };

    /// <summary>
    /// Scene paths, used as they stand for rectangle lookups; renaming one of these objects in the
    /// scene means changing its path here.
    /// </summary>
    static readonly string[] Hud = ["Canvas/Home", "Canvas/Coins", "Play/TrayButton"];
    static readonly string[] Packets = ["apple", "pear", "orange", "plum"];
    static readonly string[] Parts = ["Garden", "Trampoline", "Ferris", "Cannon", "RockingToy", "IceCreamMaker"];

    /// <summary>Three beds growing (so each shows its badge and coin button), a character, no ride bought yet.</summary>
    PlaygroundGame StartGrowing(int width, int height)
    {
        // The beds carry the same Morning time that Start receives below, so no growing time has
        // passed when the scene opens.
        GardenPlay.Prepare(_dir.Path,
        [
            GardenPlay.Bed("Soil1", "apple", seconds: 10, ticks: GardenPlay.Morning.Ticks),
            GardenPlay.Bed("Soil2", "pear", seconds: 10, ticks: GardenPlay.Morning.Ticks),
            GardenPlay.Bed("Soil3", "plum", seconds: 10, ticks: GardenPlay.Morning.Ticks),
        ]);
        return PlaygroundGame.Start(_dir.Path, width, height, GardenPlay.Morning);
    }

    static Rect Window(PlaygroundGame play) => new(0, 0, play.Host.Runtime.Screen.Width, play.Host.Runtime.Screen.Height);

    /// <summary>
    /// The slack is in pixels and applies to each side, to absorb rounding: a left edge at -0.8
    /// still counts as inside a window starting at 0, one at -1.2 does not.
    /// </summary>
    static bool Inside(Rect outer, Rect r, float slack = 1f) =>
        r.X >= outer.X - slack && r.Y >= outer.Y - slack && r.XMax <= outer.XMax + slack && r.YMax <= outer.YMax + slack;

    /// <summary>Everything in the world the child taps or drops something on: packets, coin buttons, price badges, the wheel's cabins.</summary>
    static IEnumerable<string> TapTargets(PlaygroundGame play)
    {
        foreach (var p in Packets) yield return "Play/World/Garden/Seeds/" + p;
        // Beds are numbered from 1 up to and including SoilCount, while the wheel's cabins below
        // count from 0.
        for (var n = 1; n <= GardenBuilder.SoilCount; n++) yield return $"Play/World/Soil{n}/Timer/SpeedUp";
        foreach (var ride in new[] { "Trampoline", "Ferris", "Cannon", "RockingToy" }) yield return $"Play/World/Badges/{ride}Badge";
        for (var i = 0; i < 4; i++) yield return $"Play/World/Ferris/Cabin{i}";
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    [InlineData(2560, 1080)]
    public void Each_growth_badge_floats_just_over_its_own_plant_and_apart_from_its_neighbours(int width, int height)
    {
        // A sprout, a young tree and the tallest stage before ripe.
        GardenPlay.Prepare(_dir.Path,
        [
            GardenPlay.Bed("Soil1", "apple", step: 0, seconds: 10, ticks: GardenPlay.Morning.Ticks),
            GardenPlay.Bed("Soil2", "pear", step: 1, seconds: 200, ticks: GardenPlay.Morning.Ticks),
            GardenPlay.Bed("Soil3", "plum", step: 2, seconds: 700, ticks: GardenPlay.Morning.Ticks),
        ]);
        var play = PlaygroundGame.Start(_dir.Path, width, height, GardenPlay.Morning);
        // Pixel limits are set for a 720 high window and scaled with the height: 40 stays 40 at
        // 720, and becomes 50 at 900 and 60 at 1080.
        var near = 40f * height / 720f;
        var badges = new List<Rect>();
        for (var n = 1; n <= GardenBuilder.SoilCount; n++)
        {
            var badge = play.Host.ScreenRect($"Play/World/Soil{n}/Timer");
            var plant = play.Host.ScreenRect($"Play/World/Soil{n}/Bed/Plant");
            var bed = play.Host.ScreenRect($"Play/World/Soil{n}/Bed/Earth");
            // One difference is the space when the badge is above the plant, the other when it is
            // below, and the larger is the real gap. A badge from 300 to 340 over a plant from 200
            // to 290 gives max(10, -140) = 10; overlapping boxes give a negative gap, which
            // passes.
            var gap = MathF.Max(badge.Y - plant.YMax, plant.Y - badge.YMax);
            Assert.True(gap <= near, $"bed {n}'s badge {badge} floats {gap} px from its plant {plant}");
            Assert.InRange(badge.Center.X, bed.X, bed.XMax);
            badges.Add(badge);
        }
        // Compares each badge with the one before it, which relies on the beds running left to
        // right in number order. The least space of 16 pixels at 720 grows to 24 at 1080.
        for (var i = 1; i < badges.Count; i++)
            Assert.True(badges[i].X - badges[i - 1].XMax >= 16f * height / 720f, $"badges {badges[i - 1]} and {badges[i]} almost touch");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_first_screen_shows_every_bed_and_seed_packet_whole(int width, int height)
    {
        var play = StartGrowing(width, height);
        var window = Window(play);

        for (var n = 1; n <= GardenBuilder.SoilCount; n++)
        {
            Assert.True(Inside(window, play.Host.ScreenRect($"Play/World/Soil{n}")), $"bed {n} is not whole on the first screen: {play.Host.ScreenRect($"Play/World/Soil{n}")}");
            Assert.True(Inside(window, play.Host.ScreenRect($"Play/World/Soil{n}/Timer")), $"bed {n}'s badge is cut off");
        }
        foreach (var p in Packets)
            Assert.True(Inside(window, play.Host.ScreenRect("Play/World/Garden/Seeds/" + p)), $"the {p} packet is not whole on the first screen");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Wherever_the_child_scrolls_the_corner_buttons_cover_nothing_the_child_taps(int width, int height)
    {
        var play = StartGrowing(width, height);
        // The paths are collected once, but their rectangles are looked up again at each scroll
        // position, because the targets move with the world.
        var targets = TapTargets(play).ToList();
        // Makes sure the coin buttons are really showing, so that the sweep below does not pass
        // merely because they are hidden.
        Assert.True(play.Host.IsVisible("Play/World/Soil1/Timer/SpeedUp"));

        // Steps of 0.5 are exact in a float, so the sweep gathers no rounding error. Scroll takes
        // the negative of the distance travelled to the right.
        for (var x = 0f; x <= PlaygroundScene.ScrollLength; x += 0.5f)
        {
            play.Game.ScrollHandler!.Scroll(-x);
            play.Run(1);
            foreach (var hud in Hud)
            {
                var cover = play.Host.ScreenRect(hud);
                foreach (var target in targets)
                    Assert.False(cover.Overlaps(play.Host.ScreenRect(target)), $"at scroll {x} {hud} covers {target}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_wheel_turns_whole_below_the_coins_with_its_riders(int width, int height)
    {
        var play = RidesPlay.StartUnlocked(_dir.Path, 4, width, height);
        var ferris = play.Ride<FerrisWheel>();
        play.LookAt(PlaygroundScene.FerrisX);
        // Loops over a copy because dropping a character on the wheel takes it off the tray while
        // the loop is still running.
        foreach (var ch in play.Tray.OnTray.ToArray()) play.DropAt(ch, ferris.wheelSprite!.WorldBounds.Center);
        // Four characters must fill the wheel, so the rectangles measured below include riders.
        Assert.Equal(0, ferris.AvailableSlots);

        // The wheel stands right under the coin counter; it turns a whole round (0.5 a second) while we watch.
        var coins = play.Host.ScreenRect("Canvas/Coins");
        var window = Window(play);
        // Turns the counter's pixel distance from the middle of the window into world units and
        // looks that far to the left of the wheel, which puts the wheel under the counter. For
        // example, a counter centred at 1200 in a 1280 window is 560 / 1280 = 0.4375 of the width
        // off centre; in a view 20 units wide that is 8.75 units.
        play.LookAt(PlaygroundScene.FerrisX - (coins.Center.X - window.Width / 2f) / window.Width * play.Host.Render.Camera!.WorldWidth);
        // Runs 13 seconds at 60 frames a second, measuring every 10 frames. At 0.5 radians a
        // second that is 6.5, just over the 6.28 of a full turn.
        for (var frame = 0; frame < 13 * 60; frame += 10)
        {
            var wheel = play.Host.ScreenRect("Play/World/Ferris");
            Assert.True(wheel.YMax <= window.YMax, $"the wheel's top is cut off: {wheel}");
            Assert.False(wheel.Overlaps(coins), $"the wheel turns behind the coins: {wheel} {coins}");
            play.Run(10);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void At_both_ends_of_the_scroll_the_meadow_fills_the_window_and_every_part_can_be_seen_whole(int width, int height)
    {
        var play = StartGrowing(width, height);
        var window = Window(play);

        foreach (var end in new[] { 0f, PlaygroundScene.ScrollLength })
        {
            play.Game.ScrollHandler!.Scroll(-end);
            play.Run(1);
            foreach (var layer in new[] { "Lawn", "Fence", "Trees", "FarHills" })
            {
                var r = play.Host.ScreenRect("Play/World/" + layer);
                // The layer must reach both sides at each end of the scroll, so it has to be wider
                // than the window by at least the distance it moves between them.
                Assert.True(r.X <= 0 && r.XMax >= window.Width, $"at scroll {end} the {layer} stops short of the window's side: {r}");
            }
            Assert.True(play.Host.ScreenRect("Play/World/Lawn").Y <= 0, "the lawn does not reach the bottom of the window");
        }

        foreach (var part in Parts)
        {
            var world = play.Host.Get("Play/World/" + part);
            // The garden has its own constant for the place to scroll to; the other parts use
            // their local X in the world, which serves directly as the scroll distance.
            var at = part == "Garden" ? PlaygroundScene.GardenX : world.Transform.LocalPosition.X;
            // The place must lie within the scroll's range, or the child could not bring the part
            // to the middle.
            Assert.InRange(at, 0f, PlaygroundScene.ScrollLength);
            play.Game.ScrollHandler!.Scroll(-at);
            play.Run(1);
            Assert.True(Inside(window, play.Host.ScreenRect("Play/World/" + part)), $"{part} cannot be seen whole: {play.Host.ScreenRect("Play/World/" + part)}");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_open_tray_lies_whole_at_the_bottom_centred_and_clear_of_the_corner_buttons_with_every_friend_on_it(int width, int height)
    {
        RidesPlay.Prepare(_dir.Path, 6);
        var play = PlaygroundGame.Start(_dir.Path, width, height);
        play.OpenTray();
        Assert.Equal(6, play.Tray.OnTray.Count);
        TrayWholeAndClear(play);
    }

    [Fact]
    public void After_a_live_resize_the_corner_buttons_and_the_tray_sit_at_the_new_edges_and_the_hidden_tray_stays_hidden()
    {
        var play = StartGrowing(1280, 720);
        Assert.False(play.Host.IsVisible("Play/Tray"));

        play.Host.Resize(1024, 768);
        // The layout gets two frames to follow the new size before anything is measured.
        play.Run(2);
        AtTheEdges(play, trayOpen: false);

        play.OpenTray();
        AtTheEdges(play, trayOpen: true);

        // Back to the wide window with the tray up: it stays up, at the new bottom edge, its characters on it.
        play.Host.Resize(1280, 720);
        play.Run(2);
        AtTheEdges(play, trayOpen: true);
        Assert.True(play.Button.IsOpened.Value);
        // StartGrowing's save has one character, and it must still be on the tray after the second
        // resize.
        Assert.Single(play.Tray.OnTray);
    }

    static void AtTheEdges(PlaygroundGame play, bool trayOpen)
    {
        var window = Window(play);
        foreach (var hud in Hud) Assert.True(Inside(window, play.Host.ScreenRect(hud)), $"{hud} is outside the {window.Width}x{window.Height} window");

        var button = play.Host.ScreenRect("Play/TrayButton");
        // The lower limit of 0 allows no overhang, unlike the one pixel of slack in Inside. In a
        // 1024 wide window the button's right edge must lie between 1012 and 1024.
        Assert.InRange(window.Width - button.XMax, 0f, 12f);
        Assert.InRange(button.Y, 0f, 12f);
        var home = play.Host.ScreenRect("Canvas/Home");
        // With Y growing upwards, this is the space between the button's top and the top of the
        // window.
        Assert.InRange(window.Height - home.YMax, 0f, 40f);
        var coins = play.Host.ScreenRect("Canvas/Coins");
        Assert.InRange(window.Width - coins.XMax, 0f, 40f);
        Assert.True(play.Host.ScreenRect("Play/World/Lawn").Y <= 0, "the lawn does not reach the bottom of the window");

        // A closed tray only has to be out of sight; the position checks below apply to an open
        // one.
        if (!trayOpen)
        {
            Assert.False(play.Host.IsVisible("Play/Tray"), "a piece of the hidden tray or of a character on it shows at the bottom");
            return;
        }
        TrayWholeAndClear(play);
    }

    /// <summary>The open tray at the bottom edge, centred, under none of the corner buttons, every friend on it standing on it.</summary>
    static void TrayWholeAndClear(PlaygroundGame play)
    {
        var window = Window(play);
        var tray = play.Host.ScreenRect("Play/Tray");
        Assert.True(Inside(window, tray), $"the open tray {tray} is cut off in the {window.Width}x{window.Height} window");
        Assert.InRange(tray.Y, -1f, 1f);
        Assert.Equal(window.Width / 2f, tray.Center.X, 1f);
        foreach (var hud in Hud)
            Assert.False(tray.Overlaps(play.Host.ScreenRect(hud)), $"the open tray {tray} runs under {hud} {play.Host.ScreenRect(hud)} in the {window.Width}x{window.Height} window");
        // The ends come from the panel sprite's world corners, converted to screen pixels, because
        // the characters must stand over the panel itself and not just within the rectangle of the
        // whole tray object.
        var panel = play.Screen(play.Tray.boundsSprite!.WorldBounds.Min).X;
        var panelEnd = play.Screen(play.Tray.boundsSprite.WorldBounds.Max).X;
        foreach (var ch in play.Tray.OnTray)
        {
            var r = play.Host.ScreenRect(ch.SceneObject.Path);
            Assert.True(Inside(window, r), $"{ch.ObjectId} on the tray is outside the window");
            // Only the middle of the character is held to the panel's ends, so an arm or a hat may
            // reach past them; the check above still keeps the whole figure in the window.
            Assert.True(r.Center.X > panel && r.Center.X < panelEnd, $"{ch.ObjectId} stands off the end of the tray");
        }
    }
}
