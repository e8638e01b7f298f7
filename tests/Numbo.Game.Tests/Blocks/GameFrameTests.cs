/*
 * Checks the shared game frame: the camera fitter, title line, background, round marks, firework
 * and background picker, and the blocks game's boxes. The small pieces are built in a scene the
 * test registers itself, then loaded and stepped on a headless host. The title, background and box
 * tests start the blocks game instead, after writing the files it needs into the temp directory;
 * those files must exist before BlocksGame.Start. Results are mostly read back as screen
 * rectangles in pixels, with y counted upwards from the foot of the window.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Blocks;

/// <summary>The pieces of the shared game frame on their own.</summary>
public sealed class GameFrameTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The size is half the visible height, so the width shown is 2 x size x width / height: at
    /// 1600 x 720 that is 2 x 7.2 x 2.22 = 32 units. Two rows depart from 32 units: 1024 x 768
    /// would need a size of 12 but gets 10 (about 26.7 across), and 2600 x 1000 would need about
    /// 6.15 but gets 6.5 (33.8 across).
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 9f)]     // 16:9 shows 32 units across
    [InlineData(1136, 640, 9f)]     // the same width in units; never taller than authored
    [InlineData(1024, 768, 10f)]    // a tablet's shape
    [InlineData(2600, 1000, 6.5f)]  // a very long phone
    [InlineData(1600, 720, 7.2f)]   // wider than 16:9: 32 units across still
    public void The_camera_fitter_sizes_the_camera_for_the_screen(int width, int height, float expected)
    {
        var host = new HeadlessHost(_dir.Path, width, height);
        Camera2D? camera = null;
        host.Runtime.Scenes.Register("fit", _ =>
        {
            camera = new SceneObject("Camera").Add<Camera2D>();
            camera.OrthographicSize = 9f;
            // The camera already holds 9 before the fitter is added, so the rows that expect
            // another number are the ones that prove the fitter acted.
            camera.SceneObject.Add<GameCameraFitter>();
        });
        host.Runtime.Scenes.LoadScene("fit");
        host.Step();
        // Two decimals are enough to tell 9 from the 9.01 that exactly 32 units would need at 1136
        // x 640.
        Assert.Equal(expected, camera!.OrthographicSize, 2);
    }

    /// <summary>
    /// A null for below leaves the side open: the title may stand in either place at that shape, as
    /// long as it is clear of its neighbours.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]   // room enough: the title sits between home and the marks
    [InlineData(1136, 640, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(1024, 768, null)]    // 4:3 and square: in the gap between them, smaller if need be
    [InlineData(900, 900, null)]
    [InlineData(640, 900, null)]
    [InlineData(500, 900, true)]     // far narrower than tall: only below them is there room
    public void The_title_line_never_runs_into_the_home_button_or_the_round_marks(int width, int height, bool? below)
    {
        BlocksGame.FinishTutorial(_dir.Path);
        var play = BlocksGame.Start(_dir.Path, width, height);
        play.Host.Run(3);

        var fit = play.Host.Get("Canvas/Title").Get<TitleFit>()!;
        if (below is { } expected) Assert.Equal(expected, fit.IsBelow);
        AssertTitleClear(play.Host, width, height);
    }

    /// <summary>
    /// Pairs each of the five shapes with each language in GameSystems.Languages, so a language
    /// added there is tested without a change here.
    /// </summary>
    public static TheoryData<int, int, string> ShapesAndLanguages()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (900, 900), (2560, 1080), (640, 900) })
            foreach (var lang in GameSystems.Languages.Select(l => l.id))
                data.Add(w, h, lang);
        return data;
    }

    /// <summary>The longest title line of any game, in each language, stays clear of the home button and the marks.</summary>
    [Theory]
    [MemberData(nameof(ShapesAndLanguages))]
    public void The_longest_title_of_each_language_fits_at_every_window_shape(int width, int height, string lang)
    {
        var resources = Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources");
        // Longest means most characters, not greatest drawn width. A language without a single
        // "locale:" line has no longest one, and the test fails here rather than passing on
        // nothing.
        var longest = VoiceCatalog.Scan(resources).Where(l => l.Lang == lang && l.Source.StartsWith("locale:", StringComparison.Ordinal))
            .MaxBy(l => l.Text.Length)!.Text;
        BlocksGame.FinishTutorial(_dir.Path);
        // The language is chosen through the settings file, so this has to be written before the
        // game starts. The doubled braces mark the inserted value; the single ones are the JSON's
        // own.
        File.WriteAllText(Path.Combine(_dir.Path, "settings.json"), $$"""{"sfxOn":true,"bgmOn":true,"lang":"{{lang}}"}""");
        var play = BlocksGame.Start(_dir.Path, width, height);
        play.Host.Run(3);
        // The text is replaced in the running game, so the title has to be fitted again in the
        // frames that follow, not just once at the start.
        play.Host.Get("Canvas/Title").Get<TextLabel>()!.Text = longest;
        play.Host.Run(3);

        AssertTitleClear(play.Host, width, height);
    }

    /// <summary>Resizing the window fits the title again, and at 16:9 it is back in the middle at full size.</summary>
    [Fact]
    public void The_title_follows_a_live_resize()
    {
        BlocksGame.FinishTutorial(_dir.Path);
        var play = BlocksGame.Start(_dir.Path, 1280, 720);
        play.Host.Run(2);
        var label = play.Host.Get("Canvas/Title").Get<TextLabel>()!;
        // The size at 16:9, before any resize, is the reference for the last check.
        var full = label.FontSize;
        // The shapes are applied one after another to the same running game, so each fit starts
        // from the one before. A size that only ever shrank would be caught by the return to 1280
        // x 720.
        foreach (var (w, h) in new[] { (900, 900), (500, 900), (1024, 768) })
        {
            play.Host.Resize(w, h);
            play.Host.Run(2);
            AssertTitleClear(play.Host, w, h);
        }
        play.Host.Resize(1280, 720);
        play.Host.Run(2);
        Assert.Equal(full, label.FontSize);
        // 640 is the middle of a window 1280 wide.
        Assert.Equal(640f, play.Host.ScreenRect("Canvas/Title").Center.X, 1);
    }

    /// <summary>The box the title's words take on screen (its label is wider).</summary>
    static Rect TitleText(HeadlessHost host)
    {
        var label = host.Get("Canvas/Title").Get<TextLabel>()!;
        var box = host.ScreenRect("Canvas/Title");
        // Screen pixels for each of the label's own units: a box 40 units high that takes 60
        // pixels gives 1.5. Font size and text width are in label units and need this factor.
        var scale = box.Height / label.Box.Height;
        var textWidth = host.Runtime.TextMeasurer.Width(label.PlainText, label.FontSize) * scale;
        // Takes the title as one line centred in its box both ways, as high as its font size.
        return new Rect(box.Center.X - textWidth / 2, box.Center.Y - label.FontSize * scale / 2, textWidth, label.FontSize * scale);
    }

    /// <summary>
    /// Needs a scene that has been laid out for the given size; width and height are the window's,
    /// used for the side limits and the failure messages.
    /// </summary>
    static void AssertTitleClear(HeadlessHost host, int width, int height)
    {
        var text = TitleText(host);
        Assert.True(text.X >= 0 && text.XMax <= width, $"title {text} in {width}x{height}");
        // The obstacles are looked up by path, so renaming the home button or the marks means
        // changing this list too.
        foreach (var other in new[] { host.ScreenRect("Canvas/Home"), host.ScreenRect("Canvas/Progress/Mark0"), host.ScreenRect("Canvas/Progress/Mark4") })
            Assert.False(text.Overlaps(other), $"title {text} meets {other} in {width}x{height}");
    }

    [Theory]
    [InlineData(900, 900)]
    [InlineData(1136, 640)]
    [InlineData(2560, 1080)]
    public void After_a_live_resize_the_sky_fills_the_window_the_hills_stand_on_its_foot_and_the_sun_keeps_clear_of_the_title(int width, int height)
    {
        BlocksGame.FinishTutorial(_dir.Path);
        var play = BlocksGame.Start(_dir.Path, 1280, 720);
        play.WaitForPlay();

        // The game is started at 16:9 and only then resized, so this tests the background's answer
        // to a change of window, not its first layout.
        play.Host.Resize(width, height);
        play.Host.Run(3);

        var sky = play.Host.ScreenRect("Background/Sky");
        // The sky may hang over the edges, as the window's shape differs from row to row; it only
        // must not end inside them.
        Assert.True(sky.X <= 0 && sky.Y <= 0 && sky.XMax >= width && sky.YMax >= height, $"the sky {sky} leaves part of the {width}x{height} window bare");
        // The near row stands on the window's foot; the far one, a little raised, hides its own foot behind it.
        var near = play.Host.ScreenRect("Background/NearHills");
        var far = play.Host.ScreenRect("Background/FarHills");
        Assert.True(near.X <= 0 && near.XMax >= width && near.Y <= 0, $"the near hills {near} do not reach the foot and both sides of the {width}x{height} window");
        Assert.True(far.X <= 0 && far.XMax >= width && far.Y < near.YMax, $"the far hills {far} float above the near ones {near}");
        var sun = play.Host.ScreenRect("Background/Sun");
        Assert.True(sun.X >= 0 && sun.XMax <= width && sun.YMax <= height, $"the sun {sun} is cut off in {width}x{height}");
        // The words are compared rather than the label, whose box is wider and would report an
        // overlap with empty space.
        Assert.False(sun.Overlaps(TitleText(play.Host)), $"the sun {sun} is behind the title in {width}x{height}");
    }

    [Theory]
    [InlineData(900, 900)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void After_a_live_resize_the_boxes_and_their_blocks_still_stand_on_the_ground_in_the_window(int width, int height)
    {
        BlocksGame.FinishTutorial(_dir.Path);
        var play = BlocksGame.Start(_dir.Path, 1280, 720);
        play.WaitForPlay();
        string Box(int i) => play.Game.Containers[i].SceneObject.Path;
        // The gap is a share of the window's height, so that windows of different heights can be
        // compared.
        float GapBelow(int i, int h) => play.Host.ScreenRect(Box(i)).Y / h;
        // ToList measures at once. Left lazy, the gaps would be read after the resize and compared
        // with themselves.
        var before = Enumerable.Range(0, play.Game.Containers.Count).Select(i => GapBelow(i, 720)).ToList();

        play.Host.Resize(width, height);
        play.Host.Run(3);

        for (var i = 0; i < before.Count; i++)
        {
            var r = play.Host.ScreenRect(Box(i));
            Assert.True(r.X >= 0 && r.XMax <= width && r.YMax <= height, $"box {i} at {r} in {width}x{height}");
            // Still as near the bottom of the window as before, not left floating or cut off.
            Assert.InRange(GapBelow(i, height), before[i] - 0.05f, before[i] + 0.05f);
            var container = play.Game.Containers[i];
            foreach (var block in container.Blocks)
            {
                // The slot is asked for again after the resize, so a block left behind at its old
                // height while its box moved would differ from it.
                var at = container.GetBlockPos(block.IdxInContainer, block.Height);
                Assert.Equal(at.Y, block.Transform.Position.Y, 3);
            }
        }
    }

    [Fact]
    public void The_round_row_never_marks_past_its_end_and_an_empty_row_is_never_all_correct()
    {
        var host = new HeadlessHost(_dir.Path);
        RoundMarks? row = null;
        host.Runtime.Scenes.Register("row", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.Add<Canvas>();
            var o = new SceneObject("Row", canvas);
            o.Add<UiRect>().SizeDelta = new System.Numerics.Vector2(400, 60);
            row = o.Add<RoundMarks>();
            row.markTemplate = GameFrameTemplates.Mark();
        });
        host.Runtime.Scenes.LoadScene("row");
        host.Step();

        // With no rounds, the number correct and the number of rounds are both zero, so comparing
        // the two alone would call the row all correct.
        row!.Init(0, 0);
        row.Add(true);
        Assert.False(row.AllCorrect);

        var done = 0;
        // Subscribed after the empty row was tried, so the count covers the two-round row alone.
        row.OnDone += () => done++;
        row.Init(2, 0);
        row.Add(true);
        row.Add(true);
        // One more than the row holds: it must neither raise CorrectRound above 2 nor fire OnDone
        // a second time.
        row.Add(true);
        Assert.Equal(2, row.CorrectRound);
        Assert.True(row.AllCorrect);
        Assert.Equal(1, done);
        // Right-aligned: the last mark ends 1.5 spacings short of the row's right edge.
        var last = row.Items[^1].Transform.Rect!;
        // The row is 400 wide and positions count from its middle, so its right edge is at 200.
        // With a spacing of 20 the last mark would have to end at 170.
        Assert.Equal(200f - 1.5f * row.spacing, last.AnchoredPosition.X + last.Width / 2f, 2);
    }

    [Fact]
    public void A_firework_plays_on_its_target_and_hides_when_its_sparks_are_gone()
    {
        var host = new HeadlessHost(_dir.Path);
        Firework? firework = null;
        SceneObject? target = null;
        host.Runtime.Scenes.Register("fw", _ =>
        {
            new SceneObject("Camera").Add<Camera2D>();
            firework = new SceneObject("Firework").Add<Firework>();
            firework.fxTemplate = GameFrameTemplates.Confetti();
            new SceneObject("SceneStarter").Add<SceneStarter>().sceneControllerObjects = [firework.SceneObject];
            target = new SceneObject("Toy");
            // Away from the origin, so a firework that stayed where it was created would be seen
            // at x = 0 instead of 3.
            target.Transform.LocalPosition = new System.Numerics.Vector3(3, 2, 0);
        });
        host.Runtime.Scenes.LoadScene("fw");
        host.Step();

        firework!.Show(target!.Transform);
        host.Step();
        Assert.True(firework.IsShowing);
        // Single also requires that the target has exactly one child, the effect itself.
        Assert.Equal(3f, target.Children.Single().Transform.Position.X, 3);
        Assert.True(host.RunUntil(() => !firework.IsShowing, 300));

        firework.Show(target.Transform);
        Assert.True(firework.IsShowing);
        // A second show on the same target must leave one child, not add another effect beside the
        // first.
        Assert.Single(target.Children);
    }

    [Fact]
    public void The_background_picker_loads_one_of_its_drawings()
    {
        var host = new HeadlessHost(_dir.Path);
        RandomGameBackground? picker = null;
        host.Runtime.Scenes.Register("bg", _ =>
        {
            var o = new SceneObject("Sky");
            var view = o.Add<SpriteView>();
            picker = o.Add<RandomGameBackground>();
            picker.targetSprite = view;
            picker.ids = ["sky", "hills_far"];
        });
        host.Runtime.Scenes.LoadScene("bg");
        host.Step();
        // The pick is random, so the test accepts either name and then checks that the sprite
        // shown belongs to the name reported.
        Assert.Contains(picker!.Picked, picker.ids);
        Assert.Equal("backgrounds/" + picker.Picked, picker.targetSprite!.Sprite!.Path);
    }
}
