/*
 * Runs both games on the headless host and measures the tutor's bubble once it has come to rest.
 * Each test starts a game, waits for the bubble, changes something such as the tapped block or the
 * window size, lets the game run on, and measures. Host rectangles are held against the window
 * size in pixels, while the bubble, tutor, block and pointer boxes are compared with one another.
 */
using Numbo.Game.Tests.Blocks;
using Numbo.Game.Tests.Playground;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Dialogue;

/// <summary>
/// The tutor's bubble at the top or the bottom of the view (the blocks game's first game, the playground's walk): it
/// never covers the block the arrow points at, and after the window is resized it is fitted again, whole and readable.
/// </summary>
public sealed class PinnedBubbleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each game gets a folder of its own and starts
    /// without another case's saved state.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<int, int> Shapes() => new() { { 1280, 720 }, { 1136, 640 }, { 1024, 768 }, { 2560, 1080 }, { 900, 900 } };

    /// <summary>From each shape to a very different one: narrower, wider, squarer.</summary>
    public static TheoryData<int, int, int, int> Resizes() => new()
    {
        { 1280, 720, 900, 900 },
        { 900, 900, 2560, 1080 },
        { 1280, 720, 2560, 1080 },
        { 2560, 1080, 1136, 640 },
        { 900, 900, 1280, 720 },
        { 1024, 768, 2560, 1080 },
    };

    /// <summary>
    /// Being active is not enough: a bubble still flying in would be measured at a passing
    /// position. The extra step gives it one frame at rest.
    /// </summary>
    static void Settle(HeadlessHost host, TutorDialogue dialogue)
    {
        Assert.True(host.RunUntil(() => dialogue.SceneObject.ActiveInHierarchy && !dialogue.IsMoving, 600), "no bubble");
        host.Step();
    }

    /// <summary>
    /// Takes the current window size, which after a resize is the new one. Going from 900x900 to
    /// 2560x1080 raises the least letter size from about 22.2 to 47.25 px (28 x 1080 / 640). Half a
    /// pixel of overshoot is allowed at the window's edges.
    /// </summary>
    static void AssertWholeAndReadable(HeadlessHost host, TutorDialogue dialogue, int width, int height, string when)
    {
        Assert.True(dialogue.TextPixels >= 28f * MathF.Min(width / 1136f, height / 640f) - 0.01f, $"the letters are {dialogue.TextPixels:0} px {when}");
        var whole = host.ScreenRect(dialogue.SceneObject.Path);
        Assert.True(whole.X >= -0.5f && whole.Y >= -0.5f && whole.XMax <= width + 0.5f && whole.YMax <= height + 0.5f,
            $"the bubble at {whole} leaves the {width}x{height} window {when}");
        TutorText.AssertInsideBubble(host, dialogue, when);
    }

    static void AssertClearOf(TutorDialogue dialogue, Rect drawn, string what)
    {
        // The bubble and the tutor are tested as two boxes, so the failure names the part that
        // covers something.
        foreach (var (part, box) in new[] { ("bubble", dialogue.BubbleBounds), ("tutor", dialogue.TutorBounds) })
            Assert.False(box.Overlaps(drawn), $"the {part} {box} covers {what} {drawn}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void In_the_blocks_tutorial_the_bubble_never_covers_the_pointed_block_or_the_arrow(int width, int height)
    {
        var play = BlocksGame.Start(_dir.Path, width, height);
        var tutorial = play.Game.tutorial!;
        var dialogue = tutorial.Dialogue!;
        var pointer = tutorial.Pointer!;
        Settle(play.Host, dialogue);
        play.WaitForPlay();
        // Settle saw the bubble at rest before play began. It may have moved since, so the test
        // waits again, now also for the pointer, whose Sweep is compared below.
        Assert.True(play.RunUntil(() => pointer.IsShown && !dialogue.IsMoving));

        // The walk goes from block 1 of the first container to block 0 of the second, and the
        // bubble must be clear of both in turn.
        var first = play.Game.GetContainerAt(0)!.GetBlockAt(1)!;
        AssertClearOf(dialogue, first.Renderer.WorldBounds, $"the first block at {width}x{height}");
        AssertClearOf(dialogue, pointer.Sweep, $"the arrow at {width}x{height}");

        play.Tap(first);
        var second = play.Game.GetContainerAt(1)!.GetBlockAt(0)!;
        // Both must be at rest: the tapped block moves and the bubble may be placed anew for the
        // next block.
        Assert.True(play.RunUntil(() => !dialogue.IsMoving && !first.IsMoving, 120));
        play.Host.Step();
        AssertClearOf(dialogue, second.Renderer.WorldBounds, $"the second block at {width}x{height}");
        AssertClearOf(dialogue, pointer.Sweep, $"the arrow on the second block at {width}x{height}");
        AssertWholeAndReadable(play.Host, dialogue, width, height, $"at {width}x{height}");
    }

    [Theory]
    [MemberData(nameof(Resizes))]
    public void In_the_blocks_tutorial_a_resized_window_fits_the_top_bubble_again(int width, int height, int toWidth, int toHeight)
    {
        var play = BlocksGame.Start(_dir.Path, width, height);
        var dialogue = play.Game.tutorial!.Dialogue!;
        Settle(play.Host, dialogue);

        // The resize comes only once the pointer is up, so the bubble has to be refitted in the
        // middle of a tutorial step.
        play.WaitForPlay();
        var pointer = play.Game.tutorial!.Pointer!;
        Assert.True(play.RunUntil(() => pointer.IsShown && !dialogue.IsMoving));

        play.Host.Resize(toWidth, toHeight);
        // Gives the game half a second to notice the new size and place the bubble again.
        play.Host.RunSeconds(0.5f);
        AssertWholeAndReadable(play.Host, dialogue, toWidth, toHeight, $"after {width}x{height} became {toWidth}x{toHeight}");
        // The block's bounds are read after the resize, so the check holds even if the new window
        // shape moved the block.
        AssertClearOf(dialogue, play.Game.GetContainerAt(0)!.GetBlockAt(1)!.Renderer.WorldBounds, "the pointed block after the resize");
    }

    [Theory]
    [MemberData(nameof(Resizes))]
    public void In_the_playground_walk_a_resized_window_fits_the_bottom_bubble_again(int width, int height, int toWidth, int toHeight)
    {
        // Prepare must come before Start, and leaves the tutorial undone so that its dialogue
        // exists.
        PlaygroundGame.Prepare(_dir.Path, 1, tutorialDone: false);
        var play = PlaygroundGame.Start(_dir.Path, width, height);
        var dialogue = play.Game.tutorial!.Dialogue!;
        Settle(play.Host, dialogue);

        play.Host.Resize(toWidth, toHeight);
        play.Host.RunSeconds(0.5f);
        AssertWholeAndReadable(play.Host, dialogue, toWidth, toHeight, $"after {width}x{height} became {toWidth}x{toHeight}");
    }
}
