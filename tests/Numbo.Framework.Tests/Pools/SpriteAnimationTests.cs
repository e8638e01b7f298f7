using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Pools;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Pools;

public sealed class SpriteAnimationTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;
    static readonly Sprite[] Frames = [Make("f0"), Make("f1"), Make("f2")];

    public SpriteAnimationTests() => _host = new HeadlessHost(_dir.Path);

    public void Dispose() => _dir.Dispose();

    static Sprite Make(string name) => new(name, null, new Vector2(10, 10), new Vector2(5, 5));

    static AnimData Anim(string id, int loop, bool pingPong, float delay = 0f) =>
        new() { id = id, sprites = [.. Frames], duration = new RangeData(0.1f), delay = new RangeData(delay), loop = loop, pingPong = pingPong };

    /// <summary>Steps of 0.06 s (each frame of 0.1 s lasts two steps); the names of the shown sprites, and the step the callback came.</summary>
    static (List<string> Shown, int DoneAt) Run(CAnimations anims, string id, int steps = 40)
    {
        var shown = new List<string>();
        var doneAt = -1;
        anims.CurSprite += s => shown.Add(s.Path);
        anims.Play(id, () => doneAt = shown.Count);
        for (var i = 0; i < steps; i++) anims.Update(0.06f);
        return (shown, doneAt);
    }

    [Fact]
    public void Played_once_the_frames_run_in_order_and_the_callback_comes_right_after_the_last()
    {
        var (shown, doneAt) = Run(new CAnimations([Anim("walk", 0, false)]), "walk");
        Assert.Equal(["f0", "f1", "f1", "f2"], shown);
        Assert.Equal(4, doneAt);
    }

    [Fact]
    public void Back_and_forth_once_more_the_end_frame_holds_twice_at_the_turn_then_it_finishes()
    {
        var (shown, doneAt) = Run(new CAnimations([Anim("wave", 1, true)]), "wave");
        Assert.Equal(["f0", "f1", "f1", "f2", "f2", "f2", "f2", "f1", "f1", "f0", "f0"], shown);
        Assert.Equal(11, doneAt);
    }

    [Fact]
    public void A_forever_loop_wraps_to_the_first_frame_and_never_calls_back()
    {
        var (shown, doneAt) = Run(new CAnimations([Anim("spin", -1, false)]), "spin", steps: 14);
        Assert.Equal(["f0", "f1", "f1", "f2", "f2", "f0", "f0", "f1", "f1", "f2", "f2", "f0", "f0", "f1"], shown);
        Assert.Equal(-1, doneAt);
    }

    [Fact]
    public void A_pause_before_the_animation_shows_nothing_until_it_ends()
    {
        var (shown, _) = Run(new CAnimations([Anim("blink", 0, false, delay: 0.2f)]), "blink", steps: 4);
        Assert.Empty(shown);   // 0.24 s: the pause has just ended
        (shown, _) = Run(new CAnimations([Anim("blink", 0, false, delay: 0.2f)]), "blink", steps: 5);
        Assert.Equal(["f0"], shown);
    }

    [Fact]
    public void An_unknown_id_is_logged_and_what_was_playing_goes_on()
    {
        var anims = new CAnimations([Anim("walk", -1, false)]);
        var shown = new List<string>();
        anims.CurSprite += s => shown.Add(s.Path);
        anims.Play("walk");
        anims.Update(0.06f);
        anims.Play("fly");
        anims.Update(0.06f);
        Assert.Equal(["f0", "f1"], shown);
#if DEBUG
        Assert.Equal(1, _host.Log.Count(LogLevel.Error, "Can't find anim with id=fly"));   // a developer diagnostic, gone from release builds
#endif
    }

    [Fact]
    public void Animations_without_frames_and_repeated_ids_are_left_out_with_a_log_line()
    {
        var empty = new AnimData { id = "empty" };
        var twin = Anim("walk", 0, false);
        twin.sprites = [Frames[2]];
        var anims = new CAnimations([Anim("walk", 0, false), twin, empty]);
        anims.Play("empty");
        anims.Update(0.06f);
        Assert.False(anims.IsPlaying);
        var (shown, _) = Run(anims, "walk");
        Assert.Equal("f0", shown[0]);   // the first "walk" was kept
        Assert.Equal(1, _host.Log.Count(LogLevel.Error, "anim empty has no sprites"));
        Assert.Equal(1, _host.Log.Count(LogLevel.Error, "anim id walk is used twice"));
    }
}
