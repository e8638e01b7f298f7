/*
 * Plays the number-train minigame on a headless host with simulated fingers and checks what a
 * child would see and hear, plus what reaches the save. The game tests boot a play, wait until the
 * round is playable, drag characters to seats and then step frames until a condition holds.
 * Characters and slots are looked up only after that wait, because both lists are read from the
 * live round and change as it goes on. Small banks with equal minima and maxima fix the numbers of
 * a round; the tests on the shipped bank read the allowed ranges from its record instead. Static
 * helpers hold the checks that several tests share.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.Tests.Playground;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Scenes;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;
using Phase = Numbo.Game.Minigames.Ordering.OrderingGameController.State;

namespace Numbo.Game.Tests.Ordering;

/// <summary>The number train end to end on the headless host, played by dragging characters into the train.</summary>
public sealed class OrderingGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so coins and play counts saved
    /// by one case are not seen by another.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Equal minimum and maximum values leave no choice: start 4, step 2, two blanks. Two rounds
    /// are enough for one right and one wrong round in the same game.
    /// </summary>
    const string TwoRounds = """
        { "questions": [ { "id": "two", "minStartNumber": 4, "maxStartNumber": 4, "minStep": 2, "maxStep": 2, "minBlank": 2, "maxBlank": 2, "maxRound": 2 } ] }
        """;

    /// <summary>
    /// Plays round 0 right and round 1 with a distractor in its first empty slot, so that both
    /// verdicts, their sounds and the progress marks can be compared within one game.
    /// </summary>
    [Fact]
    public void A_right_round_turns_every_plate_right_and_a_wrong_number_is_taken_coloured_and_marked_wrong()
    {
        var play = OrderingGame.Start(_dir.Path, systems: OrderingGame.WithBank(TwoRounds));
        var game = play.Game;
        play.WaitForFilling();
        // 4, 6, 8, 10, 12 with two neighbouring slots empty; the row holds their numbers among distractors.
        Assert.Equal([4, 6, 8, 10, 12], game.CurSequence.Select(s => s.CorrectAnswer));
        Assert.Equal(2, play.EmptySlots.Count);
        // The two missing numbers plus three distractors.
        Assert.Equal(5, play.Row.Count);
        Assert.All(play.EmptySlots, s => Assert.Equal("?", s.txtNumber!.Text));

        play.FillRound(right: true);
        // Holds with no further wait, since seating the last character returns once it has settled
        // or the phase has left Filling.
        Assert.Equal(Phase.Judging, game.Phase);
        Assert.True(play.RunUntil(() => game.Phase == Phase.Leaving));
        Assert.All(play.Slots, s => Assert.Equal(Palette.Correct, s.plate!.Color));
        Assert.All(play.Slots, s => Assert.True(s.markRight!.ActiveSelf && !s.markWrong!.ActiveSelf));
        // One sound per plate, so the three numbers that were given from the start are counted as
        // well as the two seated ones; "correct" sounds once for the round.
        Assert.Equal(5, play.SoundsPlayed("count_correct"));
        Assert.Equal(1, play.SoundsPlayed("correct"));
        Assert.Equal(1, game.hudProgress!.CorrectRound);
        Assert.True(game.hudProgress.Items[0].IsComplete);

        // The leftovers walk off, the next train comes.
        Assert.True(play.RunUntil(() => game.CurRound == 1));
        play.WaitForFilling();
        // Both must be read before the round is filled: EmptySlots is worked out anew at each
        // call, and FillRound puts the distractor into the first slot of that list.
        var wrongSlot = play.EmptySlots[0];
        var distractor = play.Distractor;
        play.FillRound(right: false);
        // The wrong number is taken, not refused.
        Assert.Same(distractor, wrongSlot.FilledCharacter);
        Assert.Equal(distractor.Number, wrongSlot.Model!.CurrentAnswer);
        Assert.True(play.RunUntil(() => game.Phase == Phase.Leaving));
        Assert.Equal(Palette.Wrong, wrongSlot.plate!.Color);
        Assert.True(wrongSlot.markWrong!.ActiveSelf);
        Assert.All(play.Slots.Where(s => s != wrongSlot), s => Assert.Equal(Palette.Correct, s.plate!.Color));
        // The history covers the whole game, so a count of one also shows that the right round
        // before played neither of the wrong sounds.
        Assert.Equal(1, play.SoundsPlayed("count_wrong"));
        Assert.Equal(1, play.SoundsPlayed("wrong"));
        // Still 1 from the first round: one wrong plate among five is enough to lose the round.
        Assert.Equal(1, game.hudProgress.CorrectRound);
        Assert.False(game.hudProgress.Items[1].IsComplete);
        // The missed round's mark is its own drawing, not the dot of a round still to come.
        var missed = game.hudProgress.Items[1];
        Assert.NotNull(missed.sprIncomplete);
        Assert.Same(missed.sprIncomplete, missed.img!.Sprite);

        // One wrong round: the star screen, not the wheel.
        Assert.True(play.RunUntil(() => game.IsGameOver.Value));
        // The ending gets only 120 frames to appear, against the default limit of 60 * 40 = 2400.
        Assert.True(play.RunUntil(() => play.Ending.Ending is not null, 120));
        Assert.Null(play.Ending.LuckySpin);
    }

    /// <summary>
    /// Follows one character from the row into a slot, out again to its home, and then on a second
    /// drag that passes near the slot but ends too high above it.
    /// </summary>
    [Fact]
    public void A_character_taken_back_out_of_a_slot_empties_it_and_a_drop_far_from_any_slot_goes_home()
    {
        var play = OrderingGame.Start(_dir.Path, systems: OrderingGame.WithBank(TwoRounds));
        play.WaitForFilling();
        var slot = play.EmptySlots[0];
        var c = play.Holding(slot.Model!.CorrectAnswer);
        // Taken before the first drag, so the later comparisons are with the place the character
        // had at the start and not with one changed by seating.
        var home = c.InitPos;

        play.Seat(c, slot);
        Assert.Same(c, slot.FilledCharacter);
        Assert.Same(slot, c.Slot);
        Assert.Equal(slot.Model.CorrectAnswer.ToString(), slot.txtNumber!.Text);
        Assert.Equal(1, play.SoundsPlayed("slot"));

        // Out again, dropped in the sky: the slot is empty and the character back in its place in the row.
        play.Drag(c, new Vector2(-12f, 6f));
        // Checked before waiting for the walk home: the slot must be blank as soon as the drag is
        // over, not only when the character arrives.
        Assert.True(slot.Model.IsBlank);
        Assert.Null(slot.FilledCharacter);
        Assert.Equal("?", slot.txtNumber.Text);
        Assert.True(play.RunUntil(() => !c.IsMoving.Value && !play.Cart.IsBusy, 120));
        Assert.False(c.IsInSlot);
        // A seated character hangs under its slot's object, so going home means changing the
        // parent back. The local scale is compared below for the same reason, as a right position
        // alone would not show a wrong size.
        Assert.Same(play.Game.charContainer!.SceneObject, c.SceneObject.Parent);
        Assert.Equal(home.X, c.Position.X, 3);
        Assert.Equal(home.Y, c.Position.Y, 3);
        Assert.Equal(c.InitScale, c.Transform.LocalScale.X, 3);
        Assert.Equal(Phase.Filling, play.Game.Phase);

        // A drop between two slots but too far above them also goes home; the pin showed only while near.
        var shown = new List<bool>();
        // Records the pin at each drag event, so the last entry tells whether it was showing just
        // before the finger lifted.
        play.Game.OnDraggingCharacter += _ => shown.Add(play.Cart.indicator!.IsShown);
        var grab = OrderingGame.GrabPoint(c);
        play.Host.PointerDown(play.Screen(grab));
        play.Host.Step();
        // Three places for the feet: one unit above the row, on the seat, where the pin must show,
        // and three units above the seat, where it must be gone. The array is built once, before
        // the first move, so the dragged character's changing position does not shift the targets.
        foreach (var feet in new[] { c.Position + new Vector2(0, 1f), slot.SeatWorld, slot.SeatWorld + new Vector2(0, 3f) })
        {
            // Adds the way from home to the target to the grab point. The fixed InitPos is used
            // because Position changes during the drag and would bend the path.
            play.Host.PointerMove(play.Screen(grab + feet - c.InitPos));
            play.Host.Step();
        }
        // Lifts at the same point as the last move, so the drop is judged where the pin was last
        // seen hidden.
        play.Host.PointerUp(play.Screen(grab + slot.SeatWorld + new Vector2(0, 3f) - c.InitPos));
        play.Host.Step();
        Assert.True(play.RunUntil(() => !c.IsMoving.Value && !play.Cart.IsBusy, 120));
        Assert.False(c.IsInSlot);
        Assert.Equal(2, play.EmptySlots.Count);
        Assert.Contains(true, shown);
        Assert.False(shown[^1]);
        Assert.False(play.Cart.indicator!.IsShown);
        Assert.Equal(home.X, c.Position.X, 3);
    }

    /// <summary>
    /// Tries to pick up a character in each state that must refuse it: row walking, train driving,
    /// another character hopping in, judging, and train leaving.
    /// </summary>
    [Fact]
    public void Nothing_is_picked_up_while_the_train_moves_a_character_walks_or_hops_in()
    {
        var play = OrderingGame.Start(_dir.Path, systems: OrderingGame.WithBank(TwoRounds));
        var game = play.Game;
        // The row walks in while the first train waits, then drives in.
        Assert.True(play.RunUntil(() => play.Row.Count > 0 && play.Row.All(c => c.IsMoving.Value), 30));
        Assert.True(TryDrag(play, play.Row[2]) is false);
        // The row has already arrived here, which leaves the moving train as the reason for the
        // refusal.
        Assert.True(play.RunUntil(() => play.Train.IsMoving.Value && !play.Game.charContainer!.IsAnyCharMoving));
        Assert.True(TryDrag(play, play.Row[0]) is false);

        play.WaitForFilling();
        var slots = play.EmptySlots;
        var first = play.Holding(slots[0].Model!.CorrectAnswer);
        // Uses Drag and not Seat, because Seat would wait until the hop is over and the busy
        // moment would be missed.
        play.Drag(first, slots[0].SeatWorld);
        // While it hops in, the other one stays put.
        Assert.True(first.IsMoving.Value);
        var second = play.Holding(slots[1].Model!.CorrectAnswer);
        Assert.True(TryDrag(play, second) is false);

        Assert.True(play.RunUntil(() => !first.IsMoving.Value && !play.Cart.IsBusy, 120));
        play.Seat(second, slots[1]);
        // Judging, then driving off: the leftovers cannot be taken either.
        Assert.True(TryDrag(play, play.Row.First(c => !c.IsInSlot)) is false);
        Assert.True(play.RunUntil(() => game.Phase == Phase.Leaving && play.Train.IsMoving.Value));
        Assert.True(TryDrag(play, play.Row.First(c => !c.IsInSlot)) is false);
    }

    /// <summary>Presses a character and drags it a little; whether it was picked up.</summary>
    static bool TryDrag(OrderingGame play, Passenger c)
    {
        // Uses finger 3, apart from finger 0 that Drag uses by default.
        var start = play.Screen(OrderingGame.GrabPoint(c));
        play.Host.PointerDown(start, 3);
        play.Host.Step();
        // Focus is read after the press and again after the move, so a pick-up at either moment
        // counts.
        var picked = c.IsFocus;
        play.Host.PointerMove(start + new Vector2(0, -120), 3);
        play.Host.Step();
        picked |= c.IsFocus;
        // Lets go before returning, so the next attempt does not start with this finger still
        // down.
        play.Host.PointerUp(start + new Vector2(0, -120), 3);
        play.Host.Step();
        return picked;
    }

    /// <summary>
    /// First sends two fingers to one slot in a fixed order, then runs random bursts, checking each
    /// time the characters are at rest that slots and characters agree.
    /// </summary>
    [Fact]
    public void Two_fingers_never_leave_a_slot_with_two_characters_or_a_character_nowhere()
    {
        var play = OrderingGame.Start(_dir.Path, systems: OrderingGame.WithBank(TwoRounds));
        play.WaitForFilling();
        var slots = play.EmptySlots;
        var a = play.Holding(slots[0].Model!.CorrectAnswer);
        var b = play.Holding(slots[1].Model!.CorrectAnswer);

        // Two fingers press two characters and drag both to the same slot: only the first is held.
        var pa = play.Screen(OrderingGame.GrabPoint(a));
        var pb = play.Screen(OrderingGame.GrabPoint(b));
        // The end points are worked out before either press, while both characters still stand in
        // the row. Both aim at the same seat.
        var ta = play.Screen(OrderingGame.GrabPoint(a) + slots[0].SeatWorld - a.Position);
        var tb = play.Screen(OrderingGame.GrabPoint(b) + slots[0].SeatWorld - b.Position);
        play.Host.PointerDown(pa, 1);
        play.Host.PointerDown(pb, 2);
        play.Host.Step();
        // Both fingers move a tenth of the way per frame, so the two drags overlap throughout.
        for (var i = 1; i <= 10; i++)
        {
            play.Host.PointerMove(Vector2.Lerp(pa, ta, i / 10f), 1);
            play.Host.PointerMove(Vector2.Lerp(pb, tb, i / 10f), 2);
            play.Host.Step();
        }
        Assert.True(a.IsFocus);
        Assert.False(b.IsFocus);
        // The finger that holds nothing lifts first, on the seat; this must not seat its character
        // or disturb the one that is held.
        play.Host.PointerUp(tb, 2);
        play.Host.PointerUp(ta, 1);
        play.Host.Step();
        // The second finger presses again at once and drops on the slot the first is filling.
        play.Drag(b, slots[0].SeatWorld, finger: 2);
        Assert.True(play.RunUntil(() => !a.IsMoving.Value && !b.IsMoving.Value && !play.Cart.IsBusy, 240));
        Assert.Same(a, slots[0].FilledCharacter);
        Assert.False(b.IsInSlot);
        AssertEveryCharacterInOnePlace(play);

        // A storm of fingers pressing, dragging and letting go anywhere.
        var random = new Random(11);
        // A burst may fill the last slot by chance. The phase then leaves Filling and the loop
        // ends early.
        for (var burst = 0; burst < 60 && play.Game.Phase == Phase.Filling; burst++)
        {
            // The upper bound is exclusive, so this gives one to three fingers.
            var fingers = random.Next(1, 4);
            var from = new Vector2[fingers];
            var to = new Vector2[fingers];
            for (var f = 0; f < fingers; f++)
            {
                // Two fingers may draw the same character, which makes them compete for it.
                var c = play.Row[random.Next(play.Row.Count)];
                from[f] = play.Screen(OrderingGame.GrabPoint(c));
                // About one target in three is a free point with x from -14 to 13 and y from -7 to
                // 6. The others are seats of the whole train, including those that were filled
                // from the start.
                var target = random.Next(3) == 0 ? new Vector2(random.Next(-14, 14), random.Next(-7, 7)) : play.Slots[random.Next(play.Slots.Count)].SeatWorld;
                to[f] = play.Screen(OrderingGame.GrabPoint(c) + target - c.Position);
                play.Host.PointerDown(from[f], f + 1);
            }
            play.Host.Step();
            for (var i = 1; i <= 4; i++)
            {
                for (var f = 0; f < fingers; f++) play.Host.PointerMove(Vector2.Lerp(from[f], to[f], i / 4f), f + 1);
                play.Host.Step();
            }
            for (var f = 0; f < fingers; f++) play.Host.PointerUp(to[f], f + 1);
            // Waits 1 to 19 frames, so the next burst can start while a character is still hopping
            // or walking home.
            play.Host.Run(random.Next(1, 20));
            // Positions and parents are compared only at rest; in the middle of a hop a character
            // is rightly in neither place.
            if (play.Game.Phase == Phase.Filling && !play.Cart.IsBusy && !play.Game.charContainer!.IsAnyCharMoving) AssertEveryCharacterInOnePlace(play);
        }
    }

    /// <summary>
    /// Checks that slot and character point at each other, that the number on the plate is the
    /// character's own, and that whoever is not seated stands at home in the row. Call it only when
    /// nothing moves, since it compares positions to two decimals.
    /// </summary>
    static void AssertEveryCharacterInOnePlace(OrderingGame play)
    {
        var seated = play.Slots.Where(s => s.IsFilled).Select(s => s.FilledCharacter!).ToList();
        // Differs when one character sits in two slots: two filled slots with the same occupant
        // give 2 against 1.
        Assert.Equal(seated.Count, seated.Distinct().Count());
        foreach (var slot in play.Slots.Where(s => s.IsFilled))
        {
            var c = slot.FilledCharacter!;
            Assert.Same(slot, c.Slot);
            Assert.Same(slot.SceneObject, c.SceneObject.Parent);
            Assert.Equal(c.Number, slot.Model!.CurrentAnswer);
            Assert.Equal(slot.SeatWorld.X, c.Position.X, 2);
            Assert.Equal(slot.SeatWorld.Y, c.Position.Y, 2);
        }
        foreach (var slot in play.Slots.Where(s => !s.IsFilled)) Assert.True(slot.Model!.IsBlank);
        foreach (var c in play.Row.Where(c => !c.IsInSlot))
        {
            Assert.DoesNotContain(c, seated);
            Assert.Same(play.Game.charContainer!.SceneObject, c.SceneObject.Parent);
            Assert.Equal(c.InitPos.X, c.Position.X, 2);
            Assert.Equal(c.InitPos.Y, c.Position.Y, 2);
            Assert.False(c.IsFocus);
        }
    }

    /// <summary>
    /// Plays a whole perfect game on the shipped bank, so it depends on that bank opening with the
    /// record "count-on" and its five rounds.
    /// </summary>
    [Fact]
    public void Five_right_trains_of_the_shipped_bank_open_the_wheel_pay_the_prize_into_the_save_and_home_counts_one_play()
    {
        var play = OrderingGame.Start(_dir.Path);
        var game = play.Game;
        Assert.Equal("count-on", game.CurQuestion!.id);
        Assert.Equal(5, game.MaxRound);
        for (var round = 0; round < game.MaxRound; round++)
        {
            play.WaitForFilling();
            Assert.Equal(round, game.CurRound);
            var q = game.CurQuestion;
            // Differences between neighbours with repeats removed: 4, 6, 8, 10, 12 gives 2, 2, 2,
            // 2 and so just 2. Assert.Single then fails if the step changes within a train.
            var steps = game.CurSequence.Zip(game.CurSequence.Skip(1), (x, y) => y.CorrectAnswer - x.CorrectAnswer).Distinct().ToList();
            Assert.InRange(Assert.Single(steps), q.minStep, q.maxStep);
            Assert.InRange(game.CurSequence[0].CorrectAnswer, q.minStartNumber, q.maxStartNumber);
            play.FillRound(right: true);
            // The last round has no next one to wait for, so the end of the game also ends the
            // wait.
            Assert.True(play.RunUntil(() => game.CurRound > round || game.IsGameOver.Value));
        }
        Assert.Equal(5, game.hudProgress!.CorrectRound);

        play.WaitForWheel();
        // Read before the spin, so that coins already in the save are not mistaken for the prize.
        var before = play.CoinsOnDisk;
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Ending.LuckySpin!.Spins == 1));
        // The prize is taken from the item the wheel stopped on, which keeps the test independent
        // of chance.
        var prize = play.Ending.LuckySpin!.Items[play.Ending.LuckySpin.TargetIdx].Model.value;
        Assert.Equal(before + prize, play.CoinsOnDisk);

        // The same button is tapped again once the wheel is ready; this time it must leave the
        // scene.
        play.WaitForWheel();
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Host.Scene != OrderingScene.Id));
        // Five rounds and a spin still make one play.
        Assert.Equal(1, play.System.PlayCounter);
        var heard = play.Host.Audio.History.Select(h => h.Path).ToHashSet();
        foreach (var sound in new[] { "tap", "train", "slot", "count_correct", "correct", "win", "spin", "coins" })
            Assert.Contains("audio/sfx/" + sound, heard);
        Assert.Contains("audio/bgm/ordering", heard);
    }

    /// <summary>
    /// The first record asks for five blanks in a train of five, leaving no number to count from;
    /// the second starts from 6 at least and 2 at most. Both must be skipped with one warning that
    /// names them, and the third played.
    /// </summary>
    [Fact]
    public void A_bank_whose_first_record_cannot_make_a_round_is_refused_by_name_and_a_sound_record_plays()
    {
        var play = OrderingGame.Start(_dir.Path, systems: OrderingGame.WithBank("""
            { "questions": [
              { "id": "all-blank", "minStartNumber": 1, "maxStartNumber": 3, "minStep": 1, "maxStep": 1, "minBlank": 5, "maxBlank": 5, "maxRound": 3 },
              { "id": "empty-range", "minStartNumber": 6, "maxStartNumber": 2, "minStep": 1, "maxStep": 1, "minBlank": 1, "maxBlank": 1, "maxRound": 3 },
              { "id": "threes", "minStartNumber": 3, "maxStartNumber": 3, "minStep": 3, "maxStep": 3, "minBlank": 1, "maxBlank": 1, "maxRound": 1 } ] }
            """));
        Assert.Equal("threes", play.Game.CurQuestion!.id);
        Assert.Equal(1, play.Host.Log.Count(LogLevel.Warn, "\"all-blank\""));
        Assert.Equal(1, play.Host.Log.Count(LogLevel.Warn, "\"empty-range\""));
        play.WaitForFilling();
        Assert.Equal([3, 6, 9, 12, 15], play.Game.CurSequence.Select(s => s.CorrectAnswer));
        Assert.Single(play.EmptySlots);
    }

    /// <summary>
    /// Checks that the engine, the first cart and the characters in the row lie wholly inside the
    /// window, edges included, and that each character is at least 64 pixels wide.
    /// </summary>
    static void AssertTrainAndRowOnScreen(OrderingGame play, int width, int height)
    {
        var pieces = play.Row.Select(c => c.SceneObject.Path).Append(play.Train.carts[0].SceneObject.Path + "/Body").Append("Game/Train/Engine/Body");
        foreach (var path in pieces)
        {
            var r = play.Host.ScreenRect(path);
            Assert.True(r.X >= 0 && r.XMax <= width && r.Y >= 0 && r.YMax <= height, $"{path}: {r} outside {width}x{height}");
        }
        foreach (var c in play.Row)
            Assert.True(play.Host.ScreenRect(c.SceneObject.Path).Width >= 64, $"{c.SceneObject.Path} is narrower than a finger");
    }

    /// <summary>
    /// Boots at the default 1280x720 and changes the size only once the round is playable, so the
    /// layout has to be redone around characters that already stand in place.
    /// </summary>
    [Theory]
    [InlineData(900, 900)]
    [InlineData(1136, 640)]
    [InlineData(2560, 1080)]
    public void Resized_while_the_train_waits_the_train_and_the_row_fit_the_new_window_and_a_drop_in_the_sky_goes_home_there(int width, int height)
    {
        var play = OrderingGame.Start(_dir.Path);
        play.WaitForFilling();

        play.Host.Resize(width, height);
        // Gives the layout a few frames to follow the new size before anything is measured.
        play.Host.Run(3);

        AssertTrainAndRowOnScreen(play, width, height);
        // Carried and dropped in the sky, a character goes back to its place in the new row, on screen.
        var c = play.Distractor;
        // Aims two units below the top of the camera's view, read after the resize because the
        // view depends on the window.
        play.Drag(c, new Vector2(play.Train.Transform.Position.X, play.Game.renderCamera!.WorldView.YMax - 2f));
        Assert.True(play.RunUntil(() => !c.IsMoving.Value, 120));
        Assert.False(c.IsInSlot);
        // InitPos is read now and not saved before the resize, since home itself moves with the
        // row.
        Assert.Equal(c.InitPos.X, c.Position.X, 3);
        AssertTrainAndRowOnScreen(play, width, height);
    }

    /// <summary>
    /// Boots directly at each size, unlike the resize test, and also checks that number tags leave
    /// faces visible and that the pin keeps clear of the title.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    [InlineData(2560, 1080)]
    public void The_whole_train_and_every_character_are_on_screen_and_a_finger_wide(int width, int height)
    {
        var play = OrderingGame.Start(_dir.Path, width, height);
        play.WaitForFilling();
        AssertTrainAndRowOnScreen(play, width, height);
        // Each friend holds its number low enough for its eyes and mouth to show.
        foreach (var rider in play.Row)
        {
            var figure = rider.SceneObject.Path + "/Character/";
            var tag = play.Host.ScreenRect(figure + CharacterTemplate.Torso + "/Tag");
            foreach (var part in new[] { CharacterTemplate.Eyes, CharacterTemplate.Mouth })
                Assert.False(tag.Overlaps(play.Host.ScreenRect(figure + part)), $"the tag {tag} of {rider.Number} covers its {part} {play.Host.ScreenRect(figure + part)}");
        }
        // The title line stays clear of the train's pin even at its highest.
        var slot = play.EmptySlots[0];
        var held = play.Row.First(x => !x.IsInSlot);
        var start = play.Screen(OrderingGame.GrabPoint(held));
        play.Host.PointerDown(start);
        play.Host.Step();
        // A short first move starts the drag and the second brings the character to the seat,
        // where the pin shows. The finger stays down, because the pin has to be showing when it is
        // measured.
        foreach (var to in new[] { start + new Vector2(0, -40), play.Screen(OrderingGame.GrabPoint(held) + slot.SeatWorld - held.Position) })
        {
            play.Host.PointerMove(to);
            play.Host.Step();
        }
        var pin = play.Cart.indicator!;
        Assert.True(pin.IsShown);
        var title = play.Host.ScreenRect("Canvas/Title");
        var scale = pin.Transform.Parent!.LossyScale.Y;
        // Works out the highest point instead of waiting for the bob to reach it: resting height,
        // bob and the part above are added in the parent's units, then scaled to the world. With
        // 1, 0.2 and 0.3 at scale 0.5 that is 0.75 above the parent.
        var top = play.Host.ScreenPoint(pin.Transform.Parent!.Position + new Vector3(0, (pin.RestY + pin.bobHeight + pin.topAbove) * scale, 0));
        Assert.True(top.Y < title.Y, $"the pin's top {top} reaches the title {title}");
    }

    /// <summary>
    /// Enters the game by tapping its place on the menu rather than booting into its scene, and
    /// checks that the loader runs in between.
    /// </summary>
    [Fact]
    public void The_train_on_the_menu_opens_the_game_through_the_loader()
    {
        var menu = Menu.MenuGame.WithTourDone(_dir.Path);
        var train = menu.Host.Get($"{MenuScene.PlacesRoot}/{MenuScene.Train}").Get<MenuPlaceView>()!;
        Assert.True(train.IsOpen);
        Assert.False(menu.Host.IsVisible(train.SceneObject.Path + "/Padlock"));
        menu.TapPlace(MenuScene.Train);
        Assert.True(menu.Host.RunUntil(() => menu.Loader.IsLoading, 60));
        menu.RunUntilIn(OrderingScene.Id);
        Assert.NotNull(menu.Host.Find("Game")?.Get<OrderingGameController>());
        Assert.Equal(1, menu.SoundsPlayed("correct"));
    }

    /// <summary>
    /// Start 0 and step 0 make all five numbers 0, so the row holds just the missing 0. Once it is
    /// seated there is no leftover to walk off, and the next round must come all the same.
    /// </summary>
    [Fact]
    public void A_train_whose_numbers_leave_no_distractor_still_moves_on_when_its_only_character_rides_away()
    {
        var play = OrderingGame.Start(_dir.Path, systems: OrderingGame.WithBank("""
            { "questions": [ { "id": "zeros", "minStartNumber": 0, "maxStartNumber": 0, "minStep": 0, "maxStep": 0, "minBlank": 1, "maxBlank": 1, "maxRound": 2 } ] }
            """));
        play.WaitForFilling();
        Assert.Equal([0], play.Row.Select(c => c.Number));
        // The shortage is logged once and the round is played with a shorter row.
        Assert.Equal(1, play.Host.Log.Count(LogLevel.Warn, "too few distractors"));
        play.FillRound(right: true);
        Assert.True(play.RunUntil(() => play.Game.CurRound == 1));
        play.WaitForFilling();
        Assert.Single(play.Row);
        Assert.Equal(1, play.Game.hudProgress!.CorrectRound);
    }
}
