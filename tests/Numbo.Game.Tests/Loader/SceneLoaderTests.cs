/*
 * Drives the scene loader frame by frame on the headless host and checks its cover, its queue and
 * its recovery from errors. Each test queues work through QueuedSceneLoad or Load, then lets
 * LoaderStage step the host until the loader is hidden, collecting the cover's alpha and phase
 * after each frame. The stage's Loaded list tells which scenes were built and on which frame.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Tasks;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Loader;

public sealed class SceneLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each test, so each starts from a fresh stage standing
    /// in scene A with an empty Loaded list.
    /// </summary>
    readonly LoaderStage _stage = new();

    public void Dispose() => _stage.Dispose();

    SceneLoader Loader => _stage.Loader;

    [Fact]
    public void The_engine_hands_out_the_loader_as_its_task_queue_and_it_starts_hidden()
    {
        // Asked for by its base type, the system must still come back as exactly a SceneLoader;
        // the stage's own cast relies on that.
        Assert.IsType<SceneLoader>(GameEngine.Instance!.GetSystem<TaskQueue>(false));
        Assert.False(Loader.SceneObject.ActiveSelf);
        Assert.Equal(0f, Loader.Alpha);
    }

    [Fact]
    public void A_scene_change_covers_the_screen_in_half_a_second_loads_behind_the_cover_and_uncovers_in_half_a_second()
    {
        QueuedSceneLoad.LoadScene(Loader, "B");
        // The loader is active as soon as the request is made, before any frame has run.
        Assert.True(Loader.SceneObject.ActiveSelf);
        var frames = _stage.RunAndWatch();
        var alphas = frames.Select(f => f.Alpha).ToList();

        // 0.5 s at 60 frames a second is 30 frames each way, give or take the frame a fade starts on.
        var fadingIn = frames.Count(f => f.Phase == SceneLoader.Phase.FadingIn);
        var fadingOut = frames.Count(f => f.Phase == SceneLoader.Phase.FadingOut);
        Assert.InRange(fadingIn, 29, 31);
        Assert.InRange(fadingOut, 29, 31);
        var firstOut = frames.FindIndex(f => f.Phase == SceneLoader.Phase.FadingOut);
        // Rising with the fast-then-slow ease, closing fully before the half second is up.
        for (var i = 1; i < firstOut; i++) Assert.True(alphas[i] >= alphas[i - 1]);
        // An even fade over 30 frames would stand near 0.03 after the first one, so passing 0.2
        // shows the fast start.
        Assert.True(alphas[0] > 0.2f);
        Assert.InRange(alphas.IndexOf(1f), 5, 15);
        // The fade out starts from a closed cover, stays closed a while (slow-then-fast), then falls to nothing.
        Assert.Equal(1f, alphas[firstOut]);
        for (var i = firstOut + 1; i < alphas.Count; i++) Assert.True(alphas[i] <= alphas[i - 1]);
        // No frame may show a nearly closed cover: alpha is either at most 0.9 or exactly 1.
        Assert.DoesNotContain(alphas, a => a > 0.9f && a < 1f);

        // The new scene was built while the screen was fully covered.
        var (scene, frame) = Assert.Single(_stage.Loaded);
        Assert.Equal("B", scene);
        Assert.Equal("B", _stage.Host.Scene);
        Assert.False(Loader.SceneObject.ActiveSelf);
        Assert.Equal(SceneLoader.Phase.Hidden, Loader.State);
    }

    [Fact]
    public void The_cover_is_fully_closed_on_the_frame_the_new_scene_is_built()
    {
        // Starts as null so that a scene that never loads fails the comparison, and ??= keeps the
        // alpha of the first load only.
        float? alphaAtLoad = null;
        _stage.Host.Runtime.Scenes.SceneLoaded += (_, _) => alphaAtLoad ??= Loader.Alpha;
        QueuedSceneLoad.LoadScene(Loader, "B");
        _stage.RunUntilUncovered();
        Assert.Equal(1f, alphaAtLoad);
    }

    [Fact]
    public void An_empty_request_fades_in_and_straight_out_again()
    {
        Loader.Load([]);
        var alphas = _stage.RunUntilUncovered();
        Assert.Contains(1f, alphas);
        // Two fades of about 30 frames make about 60, so an empty batch adds hardly any time
        // behind the cover.
        Assert.InRange(alphas.Count, 55, 66);
        Assert.Empty(_stage.Loaded);
        Assert.False(Loader.IsLoading);
    }

    [Theory]
    [InlineData(5)]    // while the cover fades in
    [InlineData(31)]   // while the first batch runs behind the cover
    [InlineData(45)]   // while the cover fades out over the first new scene
    public void A_second_change_waits_its_turn_and_both_scenes_load_one_after_the_other(int framesBeforeSecond)
    {
        var acts = new List<string>();
        QueuedSceneLoad.LoadScene(Loader, "B", () => acts.Add("save before B"));
        _stage.Host.Run(framesBeforeSecond);
        QueuedSceneLoad.LoadScene(Loader, "C", () => acts.Add("save before C"));
        // At 5 and 31 frames the first batch is still under way, so the second request must be
        // counted as waiting; at 45 the count is not checked.
        if (framesBeforeSecond < 40) Assert.Equal(1, Loader.WaitingRequests);
        // Watching stops at the first frame on which the loader is idle, so it has to stay loading
        // from the first batch into the second for C to be seen. Two batches also need more room
        // than the default 300 frames.
        var alphas = _stage.RunUntilUncovered(600);

        Assert.Equal(["save before B", "save before C"], acts);
        Assert.Equal(["B", "C"], _stage.Loaded.Select(l => l.Scene));
        Assert.True(_stage.Loaded[1].Frame > _stage.Loaded[0].Frame);
        Assert.Equal("C", _stage.Host.Scene);
        Assert.False(Loader.IsLoading);
        Assert.Equal(0f, alphas[^1]);
    }

    [Fact]
    public void A_failing_task_is_logged_and_the_cover_still_goes_away()
    {
        // The exception comes from the act queued with the load, yet B must still be reached: one
        // failed task does not stop the rest of the batch.
        QueuedSceneLoad.LoadScene(Loader, "B", () => throw new IOException("disk full"));
        _stage.RunUntilUncovered();
        Assert.Equal(1, _stage.Host.Log.Count(LogLevel.Error, "disk full"));
        Assert.Equal("B", _stage.Host.Scene);
        Assert.False(Loader.IsLoading);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_cover_lifts_over_the_scene_the_child_was_in()
    {
        QueuedSceneLoad.LoadScene(Loader, "Nowhere");
        _stage.RunUntilUncovered();
        Assert.Equal(1, _stage.Host.Log.Count(LogLevel.Error, "Nowhere"));
        // A is where the stage left the game before the test, so a failed load must leave the
        // current scene in place.
        Assert.Equal("A", _stage.Host.Scene);
        Assert.False(Loader.IsLoading);
    }
}
