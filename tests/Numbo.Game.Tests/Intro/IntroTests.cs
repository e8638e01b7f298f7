/*
 * Checks the intro scene by stepping a headless game frame by frame and reading sprites, sound and
 * scene after each step. Times are frame counts divided by 60, so they do not depend on the speed
 * of the machine. Two tests let the intro run out by itself, one loads the menu early, and one
 * starts the game with the music setting off. The tests take what they need from the intro's
 * objects while that scene is still loaded, then compare it with what the run recorded.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.State;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Intro;
using Numbo.Platform.Audio;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Intro;

public sealed class IntroTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so settings saved by one test do not reach
    /// another.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_blocks_fly_in_after_half_a_second_the_stars_exactly_when_the_blocks_arrive_then_the_menu_loads()
    {
        var game = new MenuGame(_dir.Path);
        var intro = game.Host.Get("Intro").Get<IntroController>()!;
        game.Host.Step();   // the intro starts
        var blocks = intro.blocksSprite!;
        var stars = intro.gamesSprite!;
        // Read while the blocks are still hidden, so this is their resting place and not a point
        // on the flight.
        var target = blocks.Transform.Position;
        Assert.True(intro.logoSprite!.SceneObject.ActiveSelf);
        Assert.False(blocks.SceneObject.ActiveSelf);
        Assert.False(stars.SceneObject.ActiveSelf);

        var start = game.Host.Frame;
        long? blocksIn = null, blocksArrived = null, starsIn = null;
        var path = new List<Vector3>();
        // The cap of 400 frames ends a run that hangs; the scene assertion after the loop then
        // fails.
        while (game.Scene == IntroScene.Id && game.Host.Frame - start < 400)
        {
            game.Host.Step();
            if (blocksIn is null && blocks.SceneObject.ActiveSelf) blocksIn = game.Host.Frame;
            // Placed before the arrival check so that the path holds both the first visible frame
            // and the arrival frame, which makes path[^1] the position on arrival.
            if (blocksIn is not null && blocksArrived is null) path.Add(blocks.Transform.Position);
            // Arrival is judged by full opacity, not by position, so the later comparison with the
            // target also proves that fade and flight end together.
            if (blocksArrived is null && blocks.SceneObject.ActiveSelf && blocks.Color.A >= 1f) blocksArrived = game.Host.Frame;
            if (starsIn is null && stars.SceneObject.ActiveSelf) starsIn = game.Host.Frame;
        }
        // At 60 frames a second this accepts 29 to 32 frames.
        Assert.InRange((blocksIn!.Value - start) / 60f, 0.47f, 0.54f);
        Assert.Equal(blocksArrived, starsIn);
        Assert.Equal(Constants.SceneMenu, game.Scene);
        Assert.InRange((game.Host.Frame - start) / 60f, 2.47f, 2.6f);
        // From one unit below, bowed to the left on the way, ending exactly in place.
        Assert.Equal(target.Y - 1f, path[0].Y, 1);
        Assert.Contains(path, p => p.X < target.X - 0.2f);
        Assert.Equal(target, path[^1]);
    }

    [Fact]
    public void The_jingle_is_heard_to_its_end_before_the_menu_comes()
    {
        var game = new MenuGame(_dir.Path);
        var jingle = game.Host.Get("Intro").Get<AudioSource>()!;
        long? first = null, last = null;
        var start = game.Host.Frame;
        while (game.Scene == IntroScene.Id && game.Host.Frame - start < 400)
        {
            game.Host.Step();
            if (game.Host.Audio.Playing.Any(v => v.Path == "audio/bgm/intro"))
            {
                first ??= game.Host.Frame;
                last = game.Host.Frame;
            }
        }
        Assert.Equal(Constants.SceneMenu, game.Scene);
        Assert.Single(game.Host.Audio.History, p => p.Path == "audio/bgm/intro");
        // It fits between its first note and the menu's load, and nothing cuts it short on the way.
        var length = jingle.Clip!.Duration;
        Assert.InRange(length, 1.5f, 2 * IntroController.FlyDuration + IntroController.EndWait);
        // Both end frames count, hence the + 1: first 10 and last 12 means three sounding frames.
        Assert.InRange((last!.Value - first!.Value + 1) / 60f, length - 1 / 60f, length + 1 / 60f);
        Assert.True(last < game.Host.Frame - 1, "the jingle was still sounding when the intro went");
    }

    [Fact]
    public void The_jingle_outlives_the_intro_when_the_menu_comes_before_it_ends()
    {
        var game = new MenuGame(_dir.Path);
        var length = game.Host.Get("Intro").Get<AudioSource>()!.Clip!.Duration;
        Assert.True(game.Host.RunUntil(() => game.Host.Audio.Playing.Any(v => v.Path == "audio/bgm/intro"), 120));
        // The intro goes a moment after the first note, as when its frames ran slow.
        game.Host.RunSeconds(0.3f);
        game.Host.Runtime.Scenes.LoadScene(Constants.SceneMenu);
        // 0.3 + (length - 0.4) is 0.1 s before the jingle's end; the 0.2 s run below lands 0.1 s
        // after it.
        game.Host.RunSeconds(length - 0.4f);
        Assert.NotEqual(IntroScene.Id, game.Scene);
        Assert.Contains(game.Host.Audio.Playing, v => v.Path == "audio/bgm/intro");
        game.Host.RunSeconds(0.2f);
        Assert.DoesNotContain(game.Host.Audio.Playing, v => v.Path == "audio/bgm/intro");
        Assert.Single(game.Host.Audio.History, p => p.Path == "audio/bgm/intro");
    }

    [Fact]
    public void The_jingle_keeps_quiet_when_the_music_is_off()
    {
        // This game only writes the setting to the shared folder; the second one starts with it
        // already saved.
        var first = new MenuGame(_dir.Path);
        first.Settings.IsBgmOn = false;
        first.Settings.Save();
        var game = new MenuGame(_dir.Path);
        game.Host.RunSeconds(0.7f);
        var jingle = game.Host.Get("Intro").Get<AudioSource>()!;
        Assert.Equal(0f, jingle.Volume);
    }
}
