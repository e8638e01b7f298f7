/*
 * Wraps a started GameDriver with what the blocks game's tests need: booting it, waiting until it
 * can be played, tapping blocks and solving rounds. Input goes through the host as taps at screen
 * positions, while the game's state is read directly from its controller. SolveRound asks
 * BlocksSolver for a deal that fits and reaches it by trades, so the round has to be in play
 * before it is called. The remaining helpers write and read the tutor's progress in the save
 * folder.
 */
using System.Numerics;
using System.Text.Json;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.Minigames;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Boot;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;

namespace Numbo.Game.Tests.Blocks;

/// <summary>The blocks game on the headless host, played the way a child plays it: by tapping.</summary>
public sealed class BlocksGame : GameDriver
{
    /// <summary>
    /// 60 * 60 gives 3600 frames, a limit that makes a condition which never comes true end the
    /// wait with false instead of hanging the run.
    /// </summary>
    public const int MaxFrames = 60 * 60;

    public BlocksGame(GameDriver started) : base(started) { }

    /// <summary>Boots the app as it starts with --scene GameArrangeBlocks; systems may be replaced for a test.</summary>
    public static BlocksGame Start(string dataDir, int width = 1280, int height = 720, List<Template>? systems = null) =>
        new(GameDriver.Start(BlocksGameInfo.Info, dataDir, width, height, systems: systems));

    /// <summary>A save folder whose child has finished the tutor's first game.</summary>
    public static void FinishTutorial(string dataDir)
    {
        // Call this before Start, so that the progress is already on disk when the app boots.
        var store = StoreFactory.Progress(dataDir);
        store.TutorProgress.gameBlocks.isComplete = true;
        store.TutorProgress.menu.curIdx = 1;
        store.SaveProgress();
    }

    public BlocksGameController Game => Host.Get("Game").Get<BlocksGameController>()!;

    /// <summary>
    /// This hides the inherited method rather than overriding it, so a call through a GameDriver
    /// reference still gets the base version.
    /// </summary>
    public new bool RunUntil(Func<bool> condition, int maxFrames = MaxFrames) => Host.RunUntil(condition, maxFrames);

    public void WaitForPlay()
    {
        // The Playing phase alone is not enough: a block still on its way would be tapped at a
        // position it is about to leave.
        if (!RunUntil(() => Game.Phase == BlocksGameController.State.Playing && !Game.Blocks.Any(b => b.IsMoving)))
            throw new InvalidOperationException($"round {Game.CurRound} never became playable ({Game.Phase})");
    }


    public void Tap(NumberBlock block) => Host.Tap(ScreenOf(block.Transform.Position));

    /// <summary>
    /// Waiting for both blocks to rest keeps the screen position of the next tap true.
    /// </summary>
    public void TapAndSettle(NumberBlock a, NumberBlock b)
    {
        Tap(a);
        Tap(b);
        RunUntil(() => !a.IsMoving && !b.IsMoving);
    }

    /// <summary>Solves the round in play by trading blocks, box by box from the left.</summary>
    public int SolveRound()
    {
        // The deal is worked out once. It stays valid through the trades, because a trade swaps
        // one block for one and so leaves each box's number of blocks unchanged.
        var containers = Game.Containers.ToList();
        var targets = BlocksSolver.Assignment(containers.Select(c => (c.Answer, c.Blocks.Select(b => b.Number).ToList())).ToList())
                      ?? throw new InvalidOperationException("the round cannot be solved: " + Describe());
        var trades = 0;
        for (var k = 0; k < containers.Count; k++)
        {
            while (true)
            {
                var have = containers[k].Blocks.Select(b => b.Number).ToList();
                // Crosses off the numbers the box already has right, counting duplicates one by
                // one. With blocks 1,2 and target 1,1 one 1 is crossed off on both sides, leaving
                // have = 2 as the surplus and need = 1 as the number wanted.
                var need = new List<int>(targets[k]);
                foreach (var n in have.ToList())
                    if (need.Remove(n)) have.Remove(n);
                if (have.Count == 0) break;
                var surplus = containers[k].Blocks.First(b => b.Number == have[0]);
                var wanted = need[0];
                // Boxes left of k already hold their targets, so a missing number must be in a box
                // further right, and finished boxes are not disturbed.
                var donor = containers.Skip(k + 1).SelectMany(c => c.Blocks).First(b => b.Number == wanted);
                TapAndSettle(surplus, donor);
                trades++;
                // A trade can make every sum right before the solver's own deal is reached, and
                // then the blocks no longer answer taps.
                if (Game.Phase != BlocksGameController.State.Playing) return trades;
            }
        }
        return trades;
    }

    /// <summary>
    /// Gives each box as its answer and then its blocks in order, such as "2:1,2 | 3:1,1"; tests
    /// split it at the bars.
    /// </summary>
    public string Describe() => string.Join(" | ", Game.Containers.Select(c => $"{c.Answer}:{string.Join(",", c.Blocks.Select(b => b.Number))}"));

    /// <summary>
    /// The file is read afresh on each call, so the result shows what has been saved and not what
    /// the game holds in memory.
    /// </summary>
    public JsonElement TutorFile() => JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, "tutor.json"))).RootElement;

    public bool TutorialCompleteOnDisk => TutorFile().GetProperty("gameBlocks").GetProperty("isComplete").GetBoolean();
}
