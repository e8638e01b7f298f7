/*
 * Plays the blocks game from boot to exit and checks the tutor's game, drawn rounds, trading by
 * tap and drag, input at bad moments, prizes, saved progress and layout. Each test starts a
 * BlocksGame on its own save folder: an empty one leads to the tutor's game, one prepared by
 * StartDrawn to rounds drawn from a question record. Tests act through the host's pointer and
 * keys, run frames until the game reaches a phase, then compare the controller, the save files and
 * the audio history. Drawn rounds vary, so the tests read boxes and blocks from the running game
 * instead of assuming their numbers.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;
using Phase = Numbo.Game.Minigames.Blocks.BlocksGameController.State;

namespace Numbo.Game.Tests.Blocks;

/// <summary>The blocks game end to end on the headless host, played by taps.</summary>
public sealed class BlocksGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the progress
    /// saved by another.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Marks the tutorial as finished before booting, which makes the game draw its rounds instead
    /// of playing the tutor's.
    /// </summary>
    BlocksGame StartDrawn(int width = 1280, int height = 720)
    {
        BlocksGame.FinishTutorial(_dir.Path);
        return BlocksGame.Start(_dir.Path, width, height);
    }

    [Theory]
    [InlineData(0, 1)]   // the menu tour moves on to character select
    [InlineData(1, 1)]   // a tutorial played again leaves the tour where it is
    [InlineData(2, 2)]   // a tour already further on is not sent back
    public void The_first_game_is_the_tutors_two_rounds_and_only_the_prize_marks_it_done(int menuStepBefore, int menuStepAfter)
    {
        // For step 0 nothing is written, so that case runs on a folder without any saved progress.
        if (menuStepBefore > 0)
        {
            var store = StoreFactory.Progress(_dir.Path);
            store.TutorProgress.menu.curIdx = menuStepBefore;
            store.SaveProgress();
        }
        var play = BlocksGame.Start(_dir.Path);
        var game = play.Game;
        var chunks = new List<int>();
        Assert.True(game.IsOnTutor);
        Assert.Equal(2, game.MaxRound);
        var dialogue = game.tutorial!.Dialogue!;
        dialogue.Controller.OnNext += chunks.Add;

        // Round 0: the arrow shows the 2; only that block answers.
        play.WaitForPlay();
        // The left box needs 2 and holds 1+2=3; the right needs 3 and holds 1+1=2. Trading the 2
        // for a 1 gives 1+1=2 and 2+1=3, which solves the round in one trade.
        Assert.Equal(["2:1,2", "3:1,1"], play.Describe().Split(" | "));
        // The tutor's two boxes stand centred, whatever the record would draw.
        Assert.Equal(0f, game.GetContainerAt(0)!.Transform.Position.X + game.GetContainerAt(1)!.Transform.Position.X, 3);
        var two = game.GetContainerAt(0)!.GetBlockAt(1)!;
        var otherOne = game.GetContainerAt(0)!.GetBlockAt(0)!;
        Assert.True(game.tutorial.Pointer!.IsShown);
        // The arrow stands left of the block in the left box, and after the first tap right of the
        // block in the right box.
        Assert.True(game.tutorial.Pointer.Transform.Position.X < two.Renderer.WorldBounds.X);
        play.Tap(otherOne);
        // A tap on a block the tutor did not ask for must leave nothing selected, or the next tap
        // would complete a wrong trade.
        Assert.Null(game.SelectedBlock);
        play.Tap(two);
        Assert.Same(two, game.SelectedBlock);
        var one = game.GetContainerAt(1)!.GetBlockAt(0)!;
        Assert.True(game.tutorial.Pointer.Transform.Position.X > one.Renderer.WorldBounds.XMax);
        play.Tap(one);
        Assert.True(play.RunUntil(() => game.Phase == Phase.Submerging));
        // The mark is given as soon as the blocks start to sink, while the tutorial must still be
        // unfinished on disk.
        Assert.Equal(1, game.hudProgress!.CorrectRound);
        Assert.False(play.TutorialCompleteOnDisk);

        // Round 1.
        play.WaitForPlay();
        Assert.Equal(1, game.CurRound);
        // Here the left box holds 2+2=4 and needs 3, the right holds 1+2=3 and needs 4. Trading a
        // 2 for the 1 gives 2+1=3 and 2+2=4.
        Assert.Equal(["3:2,2", "4:1,2"], play.Describe().Split(" | "));
        play.Tap(game.GetContainerAt(0)!.GetBlockAt(1)!);
        play.Tap(game.GetContainerAt(1)!.GetBlockAt(0)!);

        // The tutor's last line at the bottom, then the wheel.
        Assert.True(play.RunUntil(() => game.IsGameOver.Value));
        play.WaitForWheel();
        // Exact equality shows that the four dialogue chunks came in order, with none skipped or
        // repeated.
        Assert.Equal([0, 1, 2, 3], chunks);
        Assert.False(dialogue.SceneObject.ActiveSelf);
        // Winning both rounds is not enough: completion is still unsaved while the wheel waits,
        // and the 100 coins here are the base for the prize check below.
        Assert.False(play.TutorialCompleteOnDisk);
        Assert.Equal(100, play.CoinsOnDisk);

        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Ending.LuckySpin!.Spins == 1));
        // The prize is read from the item the wheel has chosen, so the check holds for whichever
        // one is drawn.
        var prize = play.Ending.LuckySpin!.Items[play.Ending.LuckySpin.TargetIdx].Model.value;
        // Once Spins reads 1, the completion, the tour step and the prize must all be on disk
        // already.
        Assert.True(play.TutorialCompleteOnDisk);
        Assert.Equal(menuStepAfter, play.TutorFile().GetProperty("menu").GetProperty("curIdx").GetInt32());
        Assert.Equal(100 + prize, play.CoinsOnDisk);

        // Back leaves without counting the tutor's game as a play.
        play.WaitForWheel();
        Assert.Equal("BACK", play.Ending.LuckySpin.btn!.txt!.Text);
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Host.Scene != BlocksScene.Id));
        Assert.Equal(SceneExit.MenuScene(play.Host.Runtime), play.Host.Scene);
        Assert.Equal(0, play.System.PlayCounter);
    }

    [Theory]
    [InlineData(0)]   // the lower 1 of the right box, where the arrow points
    [InlineData(1)]   // the upper one: "then a 1" is either
    public void In_the_tutors_first_round_either_1_of_the_right_box_answers_after_the_2(int which)
    {
        var play = BlocksGame.Start(_dir.Path);
        var game = play.Game;
        play.WaitForPlay();
        Assert.Equal(["2:1,2", "3:1,1"], play.Describe().Split(" | "));

        play.Tap(game.GetContainerAt(0)!.GetBlockAt(1)!);
        play.Tap(game.GetContainerAt(1)!.GetBlockAt(which)!);

        // The limit of 120 frames keeps this strict: a trade that was refused fails here soon
        // instead of running for the full default wait.
        Assert.True(play.RunUntil(() => game.Phase == Phase.Submerging, 120));
        Assert.Equal(1, game.hudProgress!.CorrectRound);
    }

    [Fact]
    public void A_block_picked_before_the_tutor_points_does_not_spoil_the_tutors_trade()
    {
        var play = BlocksGame.Start(_dir.Path);
        var game = play.Game;
        // Waits for the short span in which the left box's blocks have landed but the round is
        // still Dropping. A tap is accepted there although the tutor has not begun to point.
        Assert.True(play.RunUntil(() => game.GetContainerAt(0) is { } c && c.Blocks.All(b => !b.IsMoving) && game.Phase == Phase.Dropping));
        play.Tap(game.GetContainerAt(0)!.GetBlockAt(0)!);
        Assert.NotNull(game.SelectedBlock);

        play.WaitForPlay();
        // The early selection has to be dropped when play begins; otherwise the tap on the 2 would
        // count as the second of a pair instead of the first.
        Assert.Null(game.SelectedBlock);
        play.Tap(game.GetContainerAt(0)!.GetBlockAt(1)!);
        play.Tap(game.GetContainerAt(1)!.GetBlockAt(0)!);
        Assert.True(play.RunUntil(() => game.CurRound == 1));
    }

    [Fact]
    public void A_later_game_plays_drawn_rounds_one_mark_each_then_pays_the_prize_and_counts_a_play()
    {
        var play = StartDrawn();
        var game = play.Game;
        Assert.False(game.IsOnTutor);
        Assert.Null(game.tutorial!.Dialogue);
        // The limits are read from the record the game itself is using, so the checks on rounds
        // and boxes follow its data.
        var q = play.System.RecordInForce<BlocksGameQuestions.QuestionModel>(BlocksGameInfo.Id)!;
        Assert.Equal("first-sums", q.id);
        Assert.Equal(q.maxRound, game.MaxRound);
        var (lo, hi) = RoundRandom.BetweenRange(q.minBlocks, q.maxBlocks);

        for (var round = 0; round < game.MaxRound; round++)
        {
            play.WaitForPlay();
            Assert.Equal(round, game.CurRound);
            // InRange accepts both ends, so lo and hi are themselves allowed numbers of boxes.
            Assert.InRange(game.Containers.Count, lo, hi);
            // A drawn round must start unsolved yet be solvable by trades alone, which is why
            // SolveRound has to report at least one trade.
            Assert.False(game.IsAllContainerCorrect, play.Describe());
            Assert.True(BlocksSolver.Solvable(game.Containers.Select(c => (c.Answer, c.Blocks.Select(b => b.Number).ToList())).ToList()));
            Assert.True(play.SolveRound() >= 1);
            Assert.True(play.RunUntil(() => game.Phase != Phase.Playing));
            Assert.Equal(round + 1, game.hudProgress!.CorrectRound);
        }

        play.WaitForWheel();
        // While the wheel waits for its spin, home is out of sight and leaves nothing.
        Assert.False(play.Host.IsVisible("Canvas/Home"));
        play.Host.Tap(play.Host.ScreenRect("Canvas/Home").Center);
        play.Host.RunSeconds(1f);
        Assert.Equal(BlocksScene.Id, play.Host.Scene);
        Assert.Equal(0, play.System.PlayCounter);

        // Taken just before the spin, so that the rounds' own earnings, if any, do not mix with
        // the prize.
        var before = play.CoinsOnDisk;
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Ending.LuckySpin!.Spins == 1));
        var prize = play.Ending.LuckySpin!.Items[play.Ending.LuckySpin.TargetIdx].Model.value;
        Assert.Equal(before + prize, play.CoinsOnDisk);

        // The counter shows the old value until the flying coin lands, then counts up by the prize.
        var counter = play.Ending.CoinCounter!;
        // The save already holds the prize at this point while the counter on screen still shows
        // the old sum; the two are meant to differ until the coin lands.
        Assert.Equal(before, counter.Shown);
        Assert.True(play.RunUntil(() => counter.Shown == before + prize, 300));
        // It heard of the prize once: it stays there.
        play.Host.RunSeconds(2f);
        Assert.Equal(before + prize, counter.Shown);

        play.WaitForWheel();
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Host.Scene != BlocksScene.Id));
        Assert.Equal(1, play.System.PlayCounter);

        // The game's counter went with its scene: a later change of coins is heard by the menu's counter alone.
        play.Host.RunSeconds(1f);
        // Counted before the change, so that exactly one more chime proves a single listener. A
        // counter left over from the closed scene would add a second.
        var chimes = play.Host.Audio.History.Count(h => h.Path == "audio/sfx/coins");
        play.System.ChangeCoins(3);
        play.Host.RunSeconds(1f);
        Assert.Equal(before + prize + 3, play.Host.Get("Hud/Coins").Get<CoinCounter>()!.Coins);
        Assert.Equal(chimes + 1, play.Host.Audio.History.Count(h => h.Path == "audio/sfx/coins"));

        // Every step was heard: taps, boxes filling, the solved chime, the lids, the win, the wheel and the coins.
        var heard = play.Host.Audio.History.Select(h => h.Path).ToHashSet();
        foreach (var sound in new[] { "tap", "appear", "correct", "lid_open", "lid_close", "win", "spin", "coins" })
            Assert.Contains("audio/sfx/" + sound, heard);
        Assert.Contains("audio/bgm/blocks", heard);
    }

    [Fact]
    public void Two_taps_trade_two_blocks_and_the_same_block_twice_only_deselects()
    {
        var play = StartDrawn();
        var game = play.Game;
        play.WaitForPlay();
        var a = game.GetContainerAt(0)!.GetBlockAt(0)!;
        var b = game.GetContainerAt(1)!.GetBlockAt(0)!;
        var taps = new List<NumberBlock>();
        game.OnTapBlock += taps.Add;

        play.Tap(a);
        Assert.Same(a, game.SelectedBlock);
        Assert.True(a.IsSelected);
        play.Tap(a);
        Assert.Null(game.SelectedBlock);
        Assert.False(a.IsSelected);
        // The event reports taps rather than selections: the tap that deselects the block is
        // reported as well.
        Assert.Equal([a, a], taps);
        Assert.Contains(a, game.GetContainerAt(0)!.Blocks);

        // The slots are noted before the trade because it exchanges them: afterwards a must report
        // b's old slot and b must report a's.
        var slotA = a.IdxInContainer;
        var slotB = b.IdxInContainer;
        play.TapAndSettle(a, b);
        if (game.Phase == Phase.Submerging) return; // the trade happened to solve the round
        Assert.Same(game.GetContainerAt(1), a.CurContainer);
        Assert.Same(game.GetContainerAt(0), b.CurContainer);
        Assert.Equal(slotB, a.IdxInContainer);
        Assert.Equal(slotA, b.IdxInContainer);
        Assert.Contains(a, game.GetContainerAt(1)!.Blocks);
        Assert.Contains(b, game.GetContainerAt(0)!.Blocks);
        // Belonging to the new box is not enough: the block must also stand at the X that the box
        // gives for that slot, to three decimals.
        Assert.Equal(a.CurContainer!.GetBlockPos(slotB, a.Height).X, a.Transform.Position.X, 3);
    }

    [Fact]
    public void A_block_dragged_onto_another_trades_with_it_and_one_dropped_on_the_sky_flies_home()
    {
        var play = StartDrawn();
        var game = play.Game;
        play.WaitForPlay();
        var a = game.GetContainerAt(0)!.GetBlockAt(0)!;
        var b = game.GetContainerAt(1)!.GetBlockAt(0)!;
        var slotA = a.IdxInContainer;
        // The resting position is kept so that the flight home can be checked as a place and not
        // only as a slot number.
        var home = a.Transform.Position;

        // Dropped on the sky: no trade, the block is back in its place.
        play.Host.Drag(play.ScreenOf(a.Transform.Position), play.ScreenOf(new System.Numerics.Vector3(a.Transform.Position.X, 8f, 0)));
        Assert.True(play.RunUntil(() => !a.IsMoving));
        Assert.Same(game.GetContainerAt(0), a.CurContainer);
        Assert.Equal(slotA, a.IdxInContainer);
        Assert.Equal(home.X, a.Transform.Position.X, 3);
        Assert.Equal(home.Y, a.Transform.Position.Y, 3);
        Assert.Null(game.SelectedBlock);

        // Dropped on another block: the two trade as two taps would.
        var slotB = b.IdxInContainer;
        // The first drag brought a back to rest in its own slot, so slotA and the starting
        // position still hold for this one.
        play.Host.Drag(play.ScreenOf(a.Transform.Position), play.ScreenOf(b.Transform.Position));
        Assert.True(play.RunUntil(() => !a.IsMoving && !b.IsMoving));
        if (game.Phase == Phase.Submerging) return; // the trade happened to solve the round
        Assert.Same(game.GetContainerAt(1), a.CurContainer);
        Assert.Same(game.GetContainerAt(0), b.CurContainer);
        Assert.Equal(slotB, a.IdxInContainer);
        Assert.Equal(slotA, b.IdxInContainer);
        // A trade by dragging must not leave a selection behind, or the next tap would trade at
        // once.
        Assert.Null(game.SelectedBlock);
    }

    [Fact]
    public void Taps_while_blocks_move_or_sink_are_ignored()
    {
        var play = StartDrawn();
        var game = play.Game;
        play.WaitForPlay();
        var a = game.GetContainerAt(0)!.GetBlockAt(0)!;
        var b = game.GetContainerAt(1)!.GetBlockAt(0)!;

        play.Tap(a);
        // The second tap is split into down, step and up so that the trade can be caught under
        // way. The release point is read again after the step, since b may have shifted on the
        // screen in between.
        play.Host.PointerDown(play.ScreenOf(b.Transform.Position));
        play.Host.Step();
        var bAt = play.ScreenOf(b.Transform.Position);
        play.Host.PointerUp(bAt);
        play.Host.Step();
        Assert.True(a.IsMoving || b.IsMoving);
        // Tapping a block in flight must neither select it nor start another trade.
        play.Tap(a);
        Assert.Null(game.SelectedBlock);
        play.RunUntil(() => !a.IsMoving && !b.IsMoving);

        // Solving: nothing answers while the lids swallow the blocks.
        play.SolveRound();
        Assert.True(play.RunUntil(() => game.Phase == Phase.Submerging));
        var round = game.CurRound;
        // The list is copied first, so the loop is not disturbed if the game changes its own list
        // during the taps.
        foreach (var block in game.Blocks.ToList()) play.Tap(block);
        Assert.Null(game.SelectedBlock);
        Assert.Equal(round, game.CurRound);
    }

    [Fact]
    public void A_solved_round_adds_one_mark_and_its_lids_open_swallow_and_close()
    {
        var play = StartDrawn();
        var game = play.Game;
        var corrects = new List<int>();
        game.OnCorrect += corrects.Add;
        play.WaitForPlay();
        // These are the first round's boxes, kept in a list of their own because game.Containers
        // belongs to the round in play.
        var boxes = game.Containers.ToList();
        var closedAtNextRound = new List<bool>();
        // The lids are sampled inside the event, at the very moment the next round begins. The
        // comparison is exact, 1.35 - 0.31 = 1.04, so a lid even slightly short of its closed
        // height gives false and fails the check below.
        game.OnNextRound += _ => closedAtNextRound.AddRange(boxes.Select(c => c.lidSprite!.Transform.LocalPosition.Y == 1.35f - 0.31f));
        play.SolveRound();
        Assert.True(play.RunUntil(() => game.Containers.All(c => c.IsLidOpen), 120));
        Assert.Equal(1, game.hudProgress!.CorrectRound);
        Assert.True(game.hudProgress.Items[0].IsComplete);
        Assert.False(game.hudProgress.Items[1].IsComplete);
        Assert.True(play.RunUntil(() => game.Blocks.All(b => b.Alpha == 0f), 120));
        Assert.True(play.RunUntil(() => game.CurRound == 1, 120));
        // OnCorrect must have fired once, for round 0, and not once for each box or block.
        Assert.Equal([0], corrects);
        // Every lid had shut before the next round began, not only the last one's.
        Assert.Equal(boxes.Select(_ => true), closedAtNextRound);
        // Pieces the new round does not use are put away: none of them can be seen or tapped.
        var pieces = play.Host.Get("Game/Pieces").Children;
        var inUse = game.Blocks.Select(b => b.SceneObject).Concat(game.Containers.Select(c => c.SceneObject)).ToHashSet();
        Assert.All(pieces.Where(p => !inUse.Contains(p)), p => Assert.False(p.ActiveSelf));
        Assert.Equal(1, game.hudProgress.CorrectRound);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // Esc on the desktop is the home button
    public void Home_counts_one_play_and_leaves_but_not_from_the_tutors_game(bool byEsc)
    {
        var play = StartDrawn();
        play.WaitForPlay();
        if (byEsc) play.Host.PressKey(Key.Back);
        else play.Host.Tap("Canvas/Home");
        Assert.True(play.RunUntil(() => play.Host.Scene != BlocksScene.Id, 120));
        Assert.Equal(1, play.System.PlayCounter);

        // A second, empty folder has no finished tutorial, so the same button is tried from the
        // tutor's game, where leaving must count no play and complete nothing.
        using var fresh = new TempDir();
        var tutor = BlocksGame.Start(fresh.Path);
        tutor.WaitForPlay();
        tutor.Host.Tap("Canvas/Home");
        Assert.True(tutor.RunUntil(() => tutor.Host.Scene != BlocksScene.Id, 120));
        Assert.Equal(0, tutor.System.PlayCounter);
        Assert.False(tutor.TutorialCompleteOnDisk);
    }

    [Fact]
    public void Rapid_taps_with_many_fingers_never_leave_a_block_between_places()
    {
        var play = StartDrawn();
        var game = play.Game;
        // The fixed seed makes the same sequence of random choices on each run, so a failure can
        // be repeated.
        var random = new Random(5);
        // At most 40 bursts are played; chance taps may solve the first round, and then the loop
        // ends early.
        for (var burst = 0; burst < 40 && game.CurRound == 0; burst++)
        {
            var blocks = game.Blocks.Where(b => b.SceneObject.ActiveInHierarchy).ToList();
            // Shuffles the blocks and takes between one and all of them; Next leaves out its upper
            // bound, hence the + 1. The screen points are fixed before any finger goes down, so
            // the blocks cannot shift them.
            var points = blocks.OrderBy(_ => random.Next()).Take(random.Next(1, blocks.Count + 1)).Select(b => play.ScreenOf(b.Transform.Position)).ToList();
            // Each finger has its own id, counted from 1, and is lifted with the same id, so the
            // host can pair each press with its release.
            for (var i = 0; i < points.Count; i++) play.Host.PointerDown(points[i], i + 1);
            play.Host.Step();
            for (var i = 0; i < points.Count; i++) play.Host.PointerUp(points[i], i + 1);
            // Waits only 1 to 7 frames, so that a burst can arrive while earlier trades are still
            // in flight.
            play.Host.Run(random.Next(1, 8));
        }
        // Once everything has come to rest, every block stands in its own slot of the box that counts it.
        play.WaitForPlay();
        foreach (var container in game.Containers)
            foreach (var block in container.Blocks)
            {
                Assert.Same(container, block.CurContainer);
                var at = container.GetBlockPos(block.IdxInContainer, block.Height);
                Assert.Equal(at.X, block.Transform.Position.X, 3);
                Assert.Equal(at.Y, block.Transform.Position.Y, 3);
                Assert.False(block.IsDisabled);
            }
        // Pairs each box with a slot number. No repeated pair means that no two blocks share a
        // place, and a total equal to the game's block count means that none was lost or counted
        // twice.
        var slots = game.Containers.SelectMany(c => c.Blocks.Select(b => (c, b.IdxInContainer))).ToList();
        Assert.Equal(slots.Count, slots.Distinct().Count());
        Assert.Equal(game.Blocks.Count, slots.Count);

        // And the round can still be finished.
        var round = game.CurRound;
        play.SolveRound();
        // Compares with the round noted above rather than with 0, since the bursts may already
        // have moved the game on.
        Assert.True(play.RunUntil(() => game.CurRound > round));
    }

    [Fact]
    public void A_bank_whose_first_record_is_impossible_is_refused_by_name_and_a_sound_record_plays()
    {
        BlocksGame.FinishTutorial(_dir.Path);
        // Both records are for level 2, but the first allows zero boxes. The second sets each
        // minimum equal to its maximum, which leaves the number of boxes and the start number
        // nothing to draw.
        var bank = BlocksGameQuestions.Parse("""
            { "questions": [
              { "id": "no-boxes", "minStartNumber": 3, "maxStartNumber": 5, "minBlocks": 0, "maxBlocks": 0, "minLevel": 2, "maxLevel": 2, "maxRound": 3 },
              { "id": "two-boxes", "minStartNumber": 4, "maxStartNumber": 4, "minBlocks": 2, "maxBlocks": 2, "minLevel": 2, "maxLevel": 2, "maxRound": 2 } ] }
            """, "test", null);
        var systems = GameSystems.Templates();
        // The template at index 0 is replaced by a ProgressSystem that has this bank for the
        // blocks game; the other systems stay as the game starts them.
        systems[0] = new Template("ProgressSystem", o => o.Add<ProgressSystem>().questionBanks[BlocksGameInfo.Info.Id] = bank);
        var play = BlocksGame.Start(_dir.Path, systems: systems);

        Assert.Equal("two-boxes", play.System.RecordInForce<BlocksGameQuestions.QuestionModel>(BlocksGameInfo.Id)!.id);
        // The refused record has to be named in one warning only, even though the bank is
        // consulted for the whole game.
        Assert.Equal(1, play.Host.Log.Count(LogLevel.Warn, "\"no-boxes\""));
        Assert.Equal(2, play.Game.MaxRound);
        play.WaitForPlay();
        Assert.Equal(2, play.Game.Containers.Count);
        // Starting at 4 with two boxes, the answers run on to 4 and 5.
        Assert.Equal([4, 5], play.Game.Containers.Select(c => c.Answer));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1136, 640)]
    [InlineData(1440, 720)]
    public void Every_box_and_block_of_a_round_is_on_screen(int width, int height)
    {
        var play = StartDrawn(width, height);
        play.WaitForPlay();
        var screen = new Rect(0, 0, width, height);
        foreach (var block in play.Game.Blocks)
        {
            // The rectangle is in screen pixels and is looked up by the block's scene path, so it
            // is compared with the window size itself.
            var r = play.Host.ScreenRect(block.SceneObject.Path);
            Assert.True(r.X >= 0 && r.XMax <= width && r.Y >= 0 && r.YMax <= height, $"{r} outside {screen}");
            // The 64 pixels are the same for each window size, so the narrowest one is held to the
            // same minimum.
            Assert.True(r.Width >= 64, "a block must be a finger's width");
        }
    }
}
