using Platform;
using Platform.Headless;
using Platform.Rendering;
using Assert = Xunit.Assert;

namespace Zaru.Numbo.Tests.Blocks;

/// <summary>The pieces of the shared game frame on their own.</summary>
public sealed class GameFrameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case works in its own
    /// directory and no saved progress carries over.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(1280, 720, 9f)]     // 16:9 shows 32 units across
    [InlineData(1136, 640, 9f)]     // the same width in units; never taller than authored
    [InlineData(1024, 768, 10f)]    // a tablet's shape
    [InlineData(2600, 1000, 6.5f)]  // a very long phone
    [InlineData(1600, 720, 7.2f)]   // wider than 16:9: 32 units across still
    public void The_camera_fitter_sizes_the_camera_for_the_screen(int width, int height, float expected)
    {
        // The width shown is 2 x size x aspect: 1600 x 720 at 7.2 gives 2 x 7.2 x 2.222 = 32
        // units. The two extreme shapes leave that rule: 1024 x 768 at 10 shows about 26.7 units
        // and 2600 x 1000 at 6.5 shows 33.8. At 1136 x 640 the rule would give 9.01, which is held
        // at 9.
        var host = new HeadlessHost(_dir.Path, width, height);
        Camera2D? camera = null;
        host.Runtime.Scenes.Register("fit", _ =>
        {
            camera = new SceneObject("Camera").Add<Camera2D>();
            camera.OrthographicSize = 9f;
            camera.SceneObject.Add<ZTCameraFitter>();
        });
        host.Runtime.Scenes.LoadScene("fit");
        host.Step();
        Assert.Equal(expected, camera!.OrthographicSize, 2);
    }

    [Fact]
    public void The_round_row_never_marks_past_its_end_and_an_empty_row_is_never_all_correct()
    {
        var host = new HeadlessHost(_dir.Path);
        ZNHudProgressRound? row = null;
        host.Runtime.Scenes.Register("row", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.Add<Platform.UI.Canvas>();
            var o = new SceneObject("Row", canvas);
            o.Add<Platform.UI.UiRect>().SizeDelta = new System.Numerics.Vector2(400, 60);
            row = o.Add<ZNHudProgressRound>();
            row.markTemplate = ZNGameFrameTemplates.Mark();
        });
        host.Runtime.Scenes.LoadScene("row");
        host.Step();

        // A row of no rounds has no wrong mark in it, so a check that only looked for mistakes
        // would call it all correct.
        row!.Init(0, 0);
        row.Add(true);
        Assert.False(row.AllCorrect);

        // Counting begins after the empty row has been tried, so only the row of two can raise the
        // event. Its third Add must change nothing: two correct rounds and one OnDone.
        var done = 0;
        row.OnDone += () => done++;
        row.Init(2, 0);
        row.Add(true);
        row.Add(true);
        row.Add(true);
        Assert.Equal(2, row.CorrectRound);
        Assert.True(row.AllCorrect);
        Assert.Equal(1, done);
        // Right-aligned: the last mark ends 1.5 spacings short of the row's right edge.
        var last = row.Items[^1].Transform.Rect!;
        // Positions are measured from the middle of the row, which is 400 wide, so its right edge
        // lies at 200. With a spacing of 40 the last mark would end at 200 - 60 = 140.
        Assert.Equal(200f - 1.5f * row.spacing, last.AnchoredPosition.X + last.Width / 2f, 2);
    }
}
