/*
 * Checks the blocks game's round generator and its steps: splitting a target (GetCombo), trading
 * blocks between boxes (Shuffle, SwapWith, Repair) and the whole round (GetCombosAnswers). Random
 * steps are repeated over fixed seeds, so a failure can be replayed. BlocksSolver decides
 * independently whether the blocks can be dealt out to reach the targets. The fixed tutorial
 * rounds are checked the same way.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Shared;
using Assert = Xunit.Assert;
using ComboModel = Numbo.Game.Minigames.Blocks.BlocksGameController.ComboModel;
using Q = Numbo.Game.Minigames.Blocks.BlocksGameQuestions.QuestionModel;

namespace Numbo.Game.Tests.Blocks;

/// <summary>The round generator over many seeds and every sound record shape.</summary>
public sealed class RoundGeneratorTests
{
    const int Seeds = 400;

    static Q Record(int minStart, int maxStart, int minBlocks, int maxBlocks, int minLevel, int maxLevel) => new()
    {
        id = "t", minStartNumber = minStart, maxStartNumber = maxStart, minBlocks = minBlocks, maxBlocks = maxBlocks,
        minLevel = minLevel, maxLevel = maxLevel, maxRound = 5,
    };

    public static TheoryData<int, int, int, int, int, int> SoundRecords => new()
    {
        { 3, 7, 2, 4, 2, 3 },     // the shipped first record
        { 4, 9, 3, 4, 2, 4 },     // the shipped second record
        { 2, 2, 2, 2, 2, 2 },     // smallest: 2 into 1+1 beside 3 into 1+2
        { 5, 6, 2, 2, 2, 2 },     // a span of one: targets 5,6 or 6,7
        { 6, 10, 5, 7, 2, 6 },    // six boxes, up to five blocks each
        { 4, 4, 3, 3, 4, 4 },     // the first box is all ones
    };

    /// <summary>Whether the blocks can be dealt to the containers, keeping each one's count, so every sum is its target.</summary>
    static bool Solvable(List<ComboModel> round) =>
        BlocksSolver.Assignment(round.Select(c => (c.Total, c.Combo.ToList())).ToList()) is not null;

    [Theory]
    [MemberData(nameof(SoundRecords))]
    public void Every_round_is_solvable_within_the_limits_and_starts_unsolved(int minStart, int maxStart, int minBlocks, int maxBlocks, int minLevel, int maxLevel)
    {
        var q = Record(minStart, maxStart, minBlocks, maxBlocks, minLevel, maxLevel);
        // The promises below are made for sound records only, so the row itself is checked first.
        Assert.Null(BlocksGameQuestions.Problem(q));
        // The limits come from BetweenRange because a record's maximum is not always reached: 5 to
        // 7 boxes means at most six, while a span of one, such as 5 to 6, gives both numbers.
        var (loBoxes, hiBoxes) = RoundRandom.BetweenRange(minBlocks, maxBlocks);
        var (loStart, hiStart) = RoundRandom.BetweenRange(minStart, maxStart);
        var (loLevel, hiLevel) = RoundRandom.BetweenRange(minLevel, maxLevel);

        for (var seed = 0; seed < Seeds; seed++)
        {
            var random = new RoundRandom(seed);
            // The count is drawn from the same random source that the generator then uses, so the
            // seed alone fixes the entire round.
            var count = random.Between(minBlocks, maxBlocks);
            var round = new BlocksRoundGenerator(random).GetCombosAnswers(count, q);
            var info = $"seed {seed}: {string.Join(" | ", round.Select(c => c.Info))}";

            Assert.InRange(round.Count, loBoxes, hiBoxes);
            Assert.Equal(count, round.Count);
            Assert.InRange(round[0].Total, loStart, hiStart);
            for (var k = 0; k < round.Count; k++)
            {
                // Targets rise by one from box to box: a first target of 5 is followed by 6, then
                // 7.
                Assert.True(round[k].Total == round[0].Total + k, info);
                Assert.InRange(round[k].Combo.Count, Math.Max(2, loLevel), hiLevel);
                Assert.All(round[k].Combo, n => Assert.True(n >= 1, info));
            }
            // Trades only move blocks about, so the blocks must add up to the targets taken
            // together. This is needed for a solution but does not prove one; the solver does
            // that.
            Assert.Equal(round.Sum(c => c.Total), round.Sum(c => c.TotalCombo));
            Assert.True(Solvable(round), info);
            Assert.False(round.Any(c => c.IsInvalid), info);
        }
    }

    [Fact]
    public void Targets_start_at_5_or_6_for_a_span_of_one()
    {
        var starts = Enumerable.Range(0, 200).Select(s => new BlocksRoundGenerator(new RoundRandom(s)).GetCombosAnswers(2, Record(5, 6, 2, 2, 2, 2)))
            .Select(r => (r[0].Total, r[1].Total)).ToHashSet();
        // Comparing sets asks for both: each start has to turn up within the 200 seeds, and no
        // other may.
        Assert.Equal(new HashSet<(int, int)> { (5, 6), (6, 7) }, starts);
    }

    /// <summary>
    /// In the first row 7 / 3 rounds down to 2, so two parts are 1 or 2 and the third takes the
    /// rest: 1 + 1 + 5 at one end, 2 + 2 + 3 at the other.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 3, 1, 2, 3, 5)]   // q = 2: two parts of 1 or 2, the last 3 to 5
    [InlineData(4, 4, 4, 1, 1, 1, 1)]   // all ones
    [InlineData(9, 3, 3, 1, 2, 5, 7)]   // q = 3: parts 1 or 2, the last 5 to 7
    [InlineData(5, 2, 2, 1, 1, 4, 4)]   // q = 2 with two parts: 1 or 2 ... the other 3 or 4
    public void A_target_splits_into_its_level_of_parts(int answer, int level, int count, int minPart, int maxPart, int minLast, int maxLast)
    {
        var seenLast = new HashSet<int>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            var parts = new BlocksRoundGenerator(new RoundRandom(seed)).GetCombo(answer, level);
            Assert.Equal(count, parts.Count);
            Assert.Equal(answer, parts.Sum());
            // Sorted because the order of the parts is not relied on; the largest stands for the
            // one that takes the rest.
            var sorted = parts.Order().ToList();
            Assert.All(sorted.Take(count - 1), p => Assert.InRange(p, minPart, Math.Max(maxPart, maxLast)));
            seenLast.Add(sorted[^1]);
        }
        Assert.InRange(seenLast.Min(), minPart, maxLast);
        // The greatest value seen must reach minLast: for 5 in two parts, 1 + 4 has to come up at
        // least once.
        Assert.InRange(seenLast.Max(), minLast, maxLast);
    }

    [Fact]
    public void A_level_above_the_target_gives_no_parts()
    {
        // Four parts of at least 1 cannot add up to 3, and the answer is an empty list, not an
        // exception.
        Assert.Empty(new BlocksRoundGenerator(new RoundRandom(1)).GetCombo(3, 4));
    }

    [Theory]
    [InlineData(new[] { 1, 3 }, 2, 1)]   // the first number that differs is traded
    [InlineData(new[] { 2, 3 }, 2, 3)]   // equal numbers are passed over
    [InlineData(new[] { 2, 2 }, 2, -1)]  // all the same: nothing to trade
    public void SwapWith_trades_the_first_different_number(int[] combo, int other, int expected)
    {
        var c = new ComboModel(0, combo);
        // SwapWith puts the other number in and returns the one it gave up, or -1 when nothing was
        // traded: {1, 3} offered 2 becomes {2, 3} and returns 1.
        Assert.Equal(expected, c.SwapWith(other));
        // The place is looked up in the array passed in, after the trade, so this also needs
        // ComboModel to leave that array unchanged.
        if (expected != -1) Assert.Equal(other, c.Combo[Array.IndexOf(combo, expected)]);
        else Assert.Equal(combo, c.Combo);
    }

    [Fact]
    public void Repair_of_two_equal_twos_takes_the_neighbours_three()
    {
        // Both boxes start at their targets, 2 + 2 = 4 and 2 + 3 = 5. Trading a 2 for the other 2
        // would change nothing, so the 3 has to move, leaving sums of 5 and 4.
        var round = new List<ComboModel> { new(4, 2, 2), new(5, 2, 3) };
        BlocksRoundGenerator.Repair(round);
        Assert.Equal("4:3,2", round[0].Info);
        Assert.Equal("5:2,2", round[1].Info);
    }

    [Fact]
    public void Shuffle_trades_one_block_between_neighbours_and_never_leaves_a_list()
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            var round = new List<ComboModel> { new(4, 1, 3), new(5, 2, 3), new(6, 6) };
            new BlocksRoundGenerator(new RoundRandom(seed)).Shuffle(round);
            // A trade is one for one, so each box keeps its count, even the last, which has a
            // single block and no box after it.
            Assert.Equal([2, 2, 1], round.Select(c => c.Combo.Count));
            Assert.Equal(15, round.Sum(c => c.TotalCombo));
        }
    }

    [Fact]
    public void The_tutorial_rounds_are_fixed_and_solved_by_one_trade()
    {
        var rounds = BlocksTutorialRounds.Create();
        // Trading the first box's 2 for a 1 gives 1 + 1 = 2 and 2 + 1 = 3. In the second round, a
        // 2 for the 1 gives 3 and 4.
        Assert.Equal(["2:1,2", "3:1,1"], rounds[0].Select(c => c.Info));
        Assert.Equal(["3:2,2", "4:1,2"], rounds[1].Select(c => c.Info));
        Assert.All(rounds, r => Assert.True(Solvable(r)));
    }
}
