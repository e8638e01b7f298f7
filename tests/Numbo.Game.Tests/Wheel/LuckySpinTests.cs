/*
 * Opens the tester scenes of the game ending on a headless host and drives the prize wheel, or the
 * star screen, with pointer presses. A wheel test waits until the wheel exists, stands still and
 * has a tappable button, because positions read or taps made earlier would not be dependable. It
 * then compares the wheel's state, the stored coins, or boxes on screen with what is expected.
 * World positions are turned into screen pixels through the host or the camera, so layouts can be
 * checked at several window sizes.
 */
using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Wheel;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Wheel;

/// <summary>The prize wheel of the game ending, in its tester scene on the headless host.</summary>
public sealed class LuckySpinTests : IDisposable
{
    /// <summary>
    /// A new folder for each test case, so the coins and play count stored by one case do not reach
    /// another.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Starts as the game does, from its first scene, with the launch options naming the scene to
    /// go on to. The extra step after arrival gives the new scene's objects a frame before a test
    /// looks them up.
    /// </summary>
    HeadlessHost Open(string scene = LuckySpinTesterScene.WheelId, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(_dir.Path, width, height);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = scene });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        Assert.True(host.RunUntil(() => host.Scene == scene));
        host.Step();
        return host;
    }

    static GameEndingController Ending(HeadlessHost host) => host.Get("Ending").Get<GameEndingController>()!;

    /// <summary>
    /// Press and release fall in separate frames, and both frames last dt, so a slow-frame test
    /// stays slow during the tap too. The point is computed once, so the release lands where the
    /// press did even if the button changes size.
    /// </summary>
    static void TapButton(HeadlessHost host, PrizeWheel spin, float dt = HeadlessHost.DefaultDt)
    {
        var c = spin.btn!.tapRenderers[0].WorldBounds.Center;
        var p = host.ScreenPoint(new Vector3(c, 0));
        host.PointerDown(p);
        host.Step(dt);
        host.PointerUp(p);
        host.Step(dt);
    }

    /// <summary>
    /// The time allowed grows with the frame length: 12 s at 60 frames a second, 16 s at 20.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 12f)]
    [InlineData(1f / 30f, 14f)]
    [InlineData(1f / 20f, 16f)]   // a slow frame jumps the window: the wheel still stops on the prize at once
    public void The_wheel_stops_on_the_chosen_prize_and_the_stored_coins_rise_by_exactly_it(float dt, float maxSeconds)
    {
        var host = Open();
        var ending = Ending(host);
        Assert.True(ending.IsActive.Value);
        // The pattern is false while LuckySpin or its button is null, so this also waits for the
        // wheel to be created.
        Assert.True(host.RunUntil(() => ending.LuckySpin is { btn.CanTap: true, IsMoving: false }));
        var spin = ending.LuckySpin!;

        TapButton(host, spin, dt);
        Assert.True(spin.IsSpinning.Value);
        var seconds = 0f;
        // The 60 s cap ends the loop if the wheel never stops, and the assertion after it then
        // fails instead of the test hanging.
        while (spin.IsSpinning.Value && seconds < 60f)
        {
            host.Step(dt);
            seconds += dt;
        }
        Assert.False(spin.IsSpinning.Value);
        Assert.InRange(seconds, 4f, maxSeconds);

        var angle = spin.WheelAngle;
        // The shortest way round between two angles, whatever the number of full turns. A wheel at
        // 725 with its target at 4 gives 721, then 1, 541, 181 and at last 1 degree. Adding 540
        // keeps the value positive, since % in C# keeps the sign of a negative difference.
        var off = Math.Abs(((angle - spin.TargetRotation) % 360f + 540f) % 360f - 180f);
        Assert.True(off <= 1f, $"stopped {off} degrees from the prize");
        var prize = spin.Items[spin.TargetIdx].Model.value;
        // The ending is already inactive when the wheel stops, before the child presses BACK.
        Assert.False(ending.IsActive.Value);
        // Read from the test's folder, not from the running game, so the prize must have been
        // saved by now. A prize of 50 must leave 150.
        Assert.Equal(100 + prize, StoreFactory.Progress(_dir.Path).Coins);
        Assert.Equal("BACK", spin.btn!.txt!.Text);

        var completed = false;
        // Subscribed after the prize is won, so completed can become true only through what
        // follows, the second tap.
        ending.OnComplete += () => completed = true;
        host.RunSeconds(0.5f);
        TapButton(host, spin);
        Assert.True(completed);
        // The same button was tapped twice, but the second tap left the wheel alone.
        Assert.Equal(1, spin.Spins);
    }

    /// <summary>
    /// Converts two opposite corners and sorts them, so width and height come out positive
    /// whichever way the screen axes run. Corners at heights 500 and 300 give a box from 300, 200
    /// tall.
    /// </summary>
    static Rect ScreenBox(HeadlessHost host, Rect world)
    {
        var a = host.ScreenPoint(new Vector3(world.X, world.Y, 0));
        var b = host.ScreenPoint(new Vector3(world.XMax, world.YMax, 0));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(900, 900)]
    public void The_button_shows_a_round_arrow_large_enough_to_tap_below_the_wheel_and_swells_while_it_waits(int width, int height)
    {
        var host = Open(width: width, height: height);
        var ending = Ending(host);
        Assert.True(host.RunUntil(() => ending.LuckySpin is { btn.CanTap: true, IsMoving: false }));
        var spin = ending.LuckySpin!;
        var btn = spin.btn!;
        Assert.Equal("ui/luckyspin/glyph_spin", btn.iconSprite!.Sprite!.Path);

        var pill = ScreenBox(host, btn.tapRenderers[0].WorldBounds);
        var icon = ScreenBox(host, btn.iconSprite.WorldBounds);
        // 64 px in a 1136x640 window, scaled by the tighter side: 72 px at 1280x720, and about 51
        // px at 900x900, where the width is the limit.
        var least = 64f * MathF.Min(width / 1136f, height / 640f);
        Assert.True(pill.Height >= least, $"the button is {pill.Height:0} px tall at {width}x{height}");
        // The picture sits on the pill's left half, as tall as most of the pill: the first thing a child sees on it.
        Assert.True(icon.Center.X > pill.X && icon.Center.X < pill.Center.X && icon.Center.Y > pill.Y && icon.Center.Y < pill.YMax, $"the arrow {icon} is not on the button {pill}");
        Assert.True(icon.Height >= 0.6f * pill.Height, $"the arrow is {icon.Height:0} px on a button {pill.Height:0} px tall");
        Assert.True(pill.YMax <= height + 0.5f, $"the button {pill} leaves the window");
        // Screen boxes here count up from the window's foot: the button stands clear of it, the wheel inside the window.
        Assert.True(pill.Y >= 16f * height / 720f, $"the button {pill} touches the bottom of the {width}x{height} window");
        var rim = ScreenBox(host, spin.rimSprite!.WorldBounds);
        Assert.True(rim.YMax <= height, $"the wheel's rim {rim} leaves the top of the {width}x{height} window");
        // Compared in world units, where up is positive: the button's top edge may reach the rim's
        // lowest point but not pass it.
        Assert.True(btn.tapRenderers[0].WorldBounds.YMax <= spin.RimBottom!.Value + 0.01f, $"the button covers the wheel at {width}x{height}");

        var scales = new List<float>();
        // Samples the scale over 90 frames and compares largest with smallest, so it does not
        // matter at which point of the swelling the sampling starts.
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            scales.Add(btn.Transform.LocalScale.X);
        }
        Assert.True(scales.Max() - scales.Min() > 0.02f, "the waiting button does not swell");

        TapButton(host, spin);
        // The invitation must end with the tap itself, while the arrow changes to the back picture
        // once the wheel has stopped.
        Assert.False(btn.IsInviting);
        Assert.True(host.RunUntil(() => !spin.IsSpinning.Value, 60 * 30));
        Assert.Equal("ui/luckyspin/glyph_back", btn.iconSprite.Sprite!.Path);
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(900, 900)]
    public void Resized_while_it_waits_the_wheel_and_its_button_fit_the_new_window(int width, int height)
    {
        var host = Open(width: 1280, height: 720);
        var ending = Ending(host);
        Assert.True(host.RunUntil(() => ending.LuckySpin is { btn.CanTap: true, IsMoving: false }));
        var spin = ending.LuckySpin!;

        // The wheel is already laid out for the first window, so this checks that it is laid out
        // again. The frames after the resize give that time to happen.
        host.Resize(width, height);
        host.Run(3);

        // Screen boxes here count up from the window's foot.
        var pill = ScreenBox(host, spin.btn!.tapRenderers[0].WorldBounds);
        var rim = ScreenBox(host, spin.rimSprite!.WorldBounds);
        Assert.True(pill.Y >= 0f && rim.YMax <= height, $"the button {pill} or the wheel {rim} is cut in the {width}x{height} window");
    }

    /// <summary>
    /// A toWidth of 0 means the window keeps its size; otherwise the second pair is the size it
    /// changes to while the wheel waits.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1136, 640, 0, 0)]
    [InlineData(1024, 768, 0, 0)]
    [InlineData(2560, 1080, 0, 0)]
    [InlineData(900, 900, 0, 0)]
    [InlineData(1280, 720, 2560, 1080)]   // resized while the wheel is up
    [InlineData(2560, 1080, 1136, 640)]
    public void The_coin_counter_keeps_the_home_buttons_margin_from_its_corner(int width, int height, int toWidth, int toHeight)
    {
        var host = Open(width: width, height: height);
        var ending = Ending(host);
        Assert.True(host.RunUntil(() => ending.LuckySpin is { btn.CanTap: true, IsMoving: false }));
        if (toWidth > 0)
        {
            host.Resize(toWidth, toHeight);
            host.RunSeconds(0.3f);
            (width, height) = (toWidth, toHeight);
        }
        var camera = Camera2DOf(host);
        var view = camera.WorldView;
        var pill = ending.CoinCounter!.SceneObject.GetInChildren<SpriteView>()!.WorldBounds;
        // World distance times pixels per unit gives screen pixels, the measure of the home
        // button's rect: a gap of 0.5 units at 100 pixels per unit is 50 px.
        var right = (view.XMax - pill.XMax) * camera.PixelsPerUnit;
        var top = (view.YMax - pill.YMax) * camera.PixelsPerUnit;
        var home = host.Get("Canvas/Home").Get<UiRect>()!.ScreenRect;
        // The corners mirror each other: the counter's gap to the right edge must match the home
        // button's gap to the left one, within a pixel.
        Assert.True(MathF.Abs(right - home.X) < 1f, $"the counter is {right:0.0} px from the right edge, the home button {home.X:0.0} px from the left at {width}x{height}");
        // The margin is in canvas units, so the canvas scale turns it into pixels before the two
        // are compared.
        var homeTop = GameFrameBuilder.CornerMargin * host.Get("Canvas").Get<Canvas>()!.ScaleFactor;
        Assert.True(MathF.Abs(top - homeTop) < 1f, $"the counter is {top:0.0} px from the top edge, the home button {homeTop:0.0} px at {width}x{height}");
    }

    [Fact]
    public void Pressing_the_button_while_the_wheel_turns_changes_nothing()
    {
        var host = Open();
        var ending = Ending(host);
        Assert.True(host.RunUntil(() => ending.LuckySpin is { btn.CanTap: true, IsMoving: false }));
        var spin = ending.LuckySpin!;
        TapButton(host, spin);
        // The prize is already chosen when the first tap is over, so a second press that drew
        // again could show up as a changed target.
        var target = spin.TargetIdx;
        var scale = spin.btn!.Transform.LocalScale;

        host.PointerDown(host.ScreenPoint(new Vector3(spin.btn.tapRenderers[0].WorldBounds.Center, 0)));
        host.Step();
        // Checked with the pointer still down: the button must neither react to the press nor go
        // on swelling while the wheel turns.
        Assert.Equal(scale, spin.btn.Transform.LocalScale);
        host.PointerUp(host.ScreenPoint(new Vector3(spin.btn.tapRenderers[0].WorldBounds.Center, 0)));
        host.Step();
        Assert.Equal(target, spin.TargetIdx);
        Assert.True(spin.IsSpinning.Value);
    }

    [Fact]
    public void The_star_screen_drops_every_star_and_its_back_button_leaves_without_a_play()
    {
        var host = Open(LuckySpinTesterScene.StarsId);
        var ending = Ending(host);
        Assert.NotNull(ending.Ending);
        // Leaves the stars time to fall, since the next check wants them landed.
        host.RunSeconds(2.5f);
        Assert.All(ending.Ending!.stars, s => Assert.True(s.HasLanded));
        Assert.True(ending.IsActive.Value);

        host.Tap(host.ScreenPoint(ending.Ending.btnBack!.Transform.Position));
        Assert.True(host.RunUntil(() => host.Scene != LuckySpinTesterScene.StarsId, 300));
        // Leaving by the back button must not count as a game played.
        Assert.Equal(0, GameEngine.Instance!.GetSystem<ProgressSystem>(true)!.PlayCounter);
    }

    [Fact]
    public void A_wheel_with_more_slots_than_prizes_fills_only_what_it_has()
    {
        var host = Open();
        var spin = Ending(host).LuckySpin!;
        // The scene's own wheel fills eight slots, the number the shortened copy is compared with.
        Assert.Equal(8, spin.Items.Count);

        var template = PrizeWheelTemplate.Create();
        var second = template.Instantiate((SceneObject?)null, "Short");
        // The list has to be cut before the wheel is initialised, because the items are made from
        // it at that point. It is replaced by a new list, so the template keeps its own.
        second.initModels = second.initModels.Take(3).ToList();
        var starter = host.Get("SceneStarter").Get<SceneStarter>()!;
        second.InitWithDefaultModels(starter, Camera2DOf(host));
        Assert.Equal(3, second.Items.Count);
    }

    static Camera2D Camera2DOf(HeadlessHost host) => host.Get("Main Camera").Get<Camera2D>()!;
}
