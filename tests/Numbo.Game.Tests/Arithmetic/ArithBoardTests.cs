/*
 * Boots the counting game on the headless host with a hand-written bank, then measures what is on
 * screen or plays rounds by taps. The layout tests end in one shared check, which turns world
 * rectangles into window pixels and compares them with the window, the top line and each other.
 * The other tests follow a record from the bank to the cards, or past a refused record to the next
 * one. Cards must have risen and characters must have stopped before anything is measured, as
 * positions change until then.
 */
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Arithmetic;

/// <summary>What the child sees of a round at every window shape, and banks the game must refuse or show differently.</summary>
public sealed class ArithBoardTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Wraps records in the bank's outer object. The doubled dollar sign makes only double braces
    /// insert a value, so the single braces stay plain JSON.
    /// </summary>
    static ArithGameQuestions Bank(string records) => ArithGameQuestions.Parse($$"""{ "questions": [ {{records}} ] }""", "test", null);

    [Theory]
    [InlineData(1280, 720, 2, 2)]
    [InlineData(1136, 640, 2, 2)]
    [InlineData(1024, 768, 3, 2)]
    [InlineData(2560, 1080, 2, 3)]
    [InlineData(900, 900, 4, 2)]
    [InlineData(900, 900, 2, 4)]
    public void Every_group_character_and_card_is_on_screen_clear_of_the_top_line_and_a_finger_wide(int width, int height, int groups, int side)
    {
        // The largest count equals the number of cells, so groups can be as crowded as the grid
        // allows.
        var bank = Bank($$"""{ "id": "shape", "maxStartNumber": {{side * side}}, "maxRound": 2, "maxBlock": {{groups}}, "maxBlockCol": {{side}}, "operations": [0] }""");
        // A full grid can pass the answer limit: two groups of 4 by 4 could reach 32, and the
        // record would be refused. Dividing the limit by the groups brings the largest sum back
        // within it while the grid keeps its shape. This has to happen before Start, which chooses
        // the record.
        if (ArithGameQuestions.LargestResult(bank.questions[0]) > ArithGameQuestions.MaxResult) bank.questions[0].maxStartNumber = ArithGameQuestions.MaxResult / groups;
        var play = ArithGame.Start(_dir.Path, width, height, bank);
        play.WaitForCards();
        Assert.Equal(groups, play.Game.Groups.Count);
        AssertBoardOnScreen(play, width, height);
        // A counted character's badge is big enough to read: its number at least 40 px at this window's scale.
        var someone = play.Game.Characters[0];
        play.Tap(someone);
        // The tap turns the character into its count; the pause gives the badge time to settle
        // before its height is taken in pixels.
        play.Host.RunSeconds(0.3f);
        var badge = Screen(play, someone.Bounds).Height;
        Assert.True(badge >= 40, $"a count badge of {badge} px");
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(900, 900)]
    [InlineData(1024, 768)]
    public void After_a_live_resize_mid_round_the_groups_friends_and_cards_fit_the_new_window(int width, int height)
    {
        // Starts at the default 1280x720, so each row is a real change of size with cards and
        // characters already in place.
        var play = ArithGame.Start(_dir.Path);
        play.WaitForCards();

        play.Host.Resize(width, height);
        play.Host.Run(3);
        // Characters may walk to new places after the resize, and the shared check wants each
        // within 0.01 of its cell, so measuring waits for them, for 300 frames at most.
        Assert.True(play.RunUntil(() => play.Game.Characters.All(c => !c.IsMoving), 300));

        AssertBoardOnScreen(play, width, height);
    }

    static Rect Screen(ArithGame play, Rect world)
    {
        var a = play.ScreenOf(world.Min);
        var b = play.ScreenOf(world.Max);
        // World and screen axes may run in opposite directions, so the corner that was lowest in
        // the world need not be lowest on screen. Min and Abs keep the origin at the smaller
        // corner and the size positive either way.
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>Every group, friend and card is inside the window, clear of the top line, each card a finger wide.</summary>
    static void AssertBoardOnScreen(ArithGame play, int width, int height)
    {
        var game = play.Game;
        // Taken once, in window pixels, the same space Screen gives, so the overlap test compares
        // like with like.
        var hud = new[] { "Canvas/Title", "Canvas/Home", "Canvas/Progress" }.Select(p => (p, play.Host.ScreenRect(p))).ToList();
        void OnScreen(Rect r, string what)
        {
            Assert.True(r.X >= 0 && r.XMax <= width && r.Y >= 0 && r.YMax <= height, $"{what} {r} is off a {width}x{height} window");
            foreach (var (path, top) in hud)
                Assert.False(r.Overlaps(top), $"{what} {r} runs under {path} {top}");
        }
        foreach (var g in game.Groups) OnScreen(Screen(play, g.matSprite!.WorldBounds), "a group");
        foreach (var c in game.Characters) OnScreen(Screen(play, c.Bounds), "a character");
        foreach (var card in play.Cards)
        {
            var r = Screen(play, card.Bounds);
            OnScreen(r, "a card");
            Assert.True(r.Width >= 64 && r.Height >= 64, $"a card of {r.Width}x{r.Height} px is too small to tap");
        }
        // Cards stand side by side, none over another or over a group; each friend stands in its cell.
        var cards = play.Cards.Select(c => c.Bounds).OrderBy(b => b.X).ToList();
        // Sorted by left edge, so comparing each card with its neighbour is enough to rule out
        // every overlap in the row.
        for (var i = 1; i < cards.Count; i++) Assert.True(cards[i].X > cards[i - 1].XMax, "two cards overlap");
        // This is in world units, where Y grows upward: the bottom of each group must lie above
        // the top of the tallest card.
        Assert.All(game.Groups, g => Assert.True(g.matSprite!.WorldBounds.Y > cards.Max(c => c.YMax), "a group stands over the cards"));
        // Characters without a cell have no place to be compared with and are passed over.
        Assert.All(game.Characters.Where(c => c.Cell is not null), c => Assert.True(System.Numerics.Vector2.Distance(c.Cell!.StandPoint, new System.Numerics.Vector2(c.Transform.Position.X, c.Transform.Position.Y)) < 0.01f, "a friend stands beside its cell"));
    }

    [Fact]
    public void Answers_a_card_has_no_dots_for_show_digits_on_every_card_of_the_round()
    {
        // Two groups of up to nine give sums from 2 to 18, so answers fall on both sides of the
        // eight dots a card can show.
        var bank = Bank("""{ "id": "big", "maxStartNumber": 9, "maxRound": 30, "maxBlock": 2, "maxBlockCol": 3, "operations": ["Addition"] }""");
        var play = ArithGame.Start(_dir.Path, bank: bank, seed: 21);
        var game = play.Game;
        var sawDigits = false;
        var sawDots = false;
        // Stops as soon as both kinds of round have been seen; twelve rounds are the limit, well
        // inside the record's thirty.
        for (var i = 0; i < 12 && !(sawDigits && sawDots); i++)
        {
            play.WaitForCards();
            var answer = game.Calculator!.Answer;
            // One card beyond the dots is enough to switch the whole round to digits. With an
            // answer of 9 a wrong card may be 6, which dots could show, yet it has digits too, so
            // the right card is not the odd one out.
            var offScale = play.Cards.Any(c => c.Answer > c.DotCapacity || c.Answer < 1);
            Assert.Equal(answer > 8, offScale);
            foreach (var card in play.Cards)
            {
                Assert.Equal(!offScale, card.IsCircle);
                Assert.Equal(offScale ? 0 : card.Answer, card.DotsShown);
                Assert.Equal(offScale, card.txtNumber!.SceneObject.ActiveSelf);
                if (offScale) Assert.Equal(card.Answer.ToString(System.Globalization.CultureInfo.InvariantCulture), card.txtNumber.Text);
            }
            sawDigits |= offScale;
            sawDots |= !offScale;
            play.PlayRound();
        }
        // Without this the loop could pass having checked only one of the two kinds.
        Assert.True(sawDigits && sawDots);
    }

    /// <summary>
    /// Three different faults: no groups, nine characters for four cells, and an operation name the
    /// game does not know.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "empty-groups", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 0, "maxBlockCol": 2, "operations": [0] }""")]
    [InlineData("""{ "id": "crowded", "maxStartNumber": 9, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 2, "operations": [0] }""")]
    [InlineData("""{ "id": "mystery-op", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 2, "operations": ["Power"] }""")]
    public void A_bank_whose_first_record_cannot_play_is_refused_by_name_at_start_and_the_sound_record_plays(string bad)
    {
        var bank = Bank(bad + """, { "id": "three-rounds", "maxStartNumber": 2, "maxRound": 3, "maxBlock": 2, "maxBlockCol": 2, "operations": [0] }""");
        var play = ArithGame.Start(_dir.Path, bank: bank);
        var id = System.Text.Json.JsonDocument.Parse(bad).RootElement.GetProperty("id").GetString();
        // The id in quotes must appear in exactly one warning, so the refusal is neither silent
        // nor repeated.
        Assert.Equal(1, play.Host.Log.Count(LogLevel.Warn, $"\"{id}\""));
        Assert.Equal("three-rounds", play.System.RecordInForce<ArithGameQuestions.QuestionModel>(ArithGameInfo.Id)!.id);
        Assert.Equal(3, play.Game.MaxRound);
        for (var round = 0; round < 3; round++)
        {
            play.PlayRound();
            // The range of 1 to 2 comes from the second record's maxStartNumber of 2; the first
            // records allow 3 or 9.
            Assert.All(play.Game.Groups, g => Assert.InRange(g.Characters.Count(), 1, 2));
        }
        Assert.True(play.Game.IsGameOver.Value);
    }
}
