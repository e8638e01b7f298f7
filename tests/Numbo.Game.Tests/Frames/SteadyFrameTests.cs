using System.Numerics;
using Numbo.Game.Characters.Builder;
using Numbo.Game.State;
using Numbo.Game.Minigames;
using Numbo.Game.Tests.Blocks;
using Numbo.Game.Tests.Menu;
using Numbo.Game.Tests.Minigames;
using Numbo.Game.Tests.Select;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Frames;

/// <summary>
/// While the child only watches (the places breathing in turns, the tutor blinking, clouds drifting, a round
/// waiting for its answer, the mouse resting on something tappable), a frame of the game makes no new objects:
/// sixty frames a second of garbage would make a weak computer stutter whenever it is collected.
/// </summary>
public sealed class SteadyFrameTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly List<IDisposable> _open = [];

    public void Dispose()
    {
        foreach (var o in _open) o.Dispose();
        _dir.Dispose();
    }

    public static TheoryData<string> Screens => ["menu", "blocks", "builder", "GameOrdering", "GameCompare", "GameOrdinal", "GameArithmetic", "GameCarry"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_frame_of_a_settled_screen_allocates_nothing(string screen)
    {
        var host = Open(screen);
        // Long enough for every place to breathe and rest, the tutor to blink a few times, and the game's
        // code to be compiled as it finally runs.
        Run(host, 600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, 900);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The frames as the window runs them: asked whether to pause, the mouse resting mid-window, the frame's drawing listed and the hovered thing's glow placed.</summary>
    static void Run(HeadlessHost host, int frames)
    {
        var middle = new Vector2(host.Runtime.Screen.Width / 2f, host.Runtime.Screen.Height / 2f);
        for (var i = 0; i < frames; i++)
        {
            host.Runtime.SetPaused(false);
            host.Runtime.Pointer.Hover = middle;
            host.Step();
            var render = host.Render;
            if (host.Runtime.Focus.Hovered is { } hovered) _ = ScreenBounds.Of(render, hovered);
        }
    }

    HeadlessHost Open(string screen)
    {
        switch (screen)
        {
            case "menu":
                // A first start: the tutor is on the menu, talking and blinking.
                var menu = new MenuGame(_dir.Path, withTourScenes: false);
                menu.RunUntilIn(Constants.SceneMenu);
                return menu.Host;
            case "blocks":
                BlocksGame.FinishTutorial(_dir.Path);
                var blocks = BlocksGame.Start(_dir.Path);
                blocks.WaitForPlay();
                return blocks.Host;
            case "builder":
                var screens = new CharacterScreens();
                _open.Add(screens);
                screens.Prepare(CharacterScreens.Owning(1)).Boot(BuilderScene.Id);
                return screens.Host;
            default:
                // A game as a child past the tour opens it, waiting for the first answer.
                BlocksGame.FinishTutorial(_dir.Path);
                return GameDriver.Start(GameList.All.Single(g => g.Id == screen), _dir.Path).Host;
        }
    }
}
