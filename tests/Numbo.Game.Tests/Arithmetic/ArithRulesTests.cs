/*
 * Checks the counting game's arithmetic without a host or a scene. The calculator turns counts
 * into an answer and a sign, the answer generator mixes that answer with wrong values, and the
 * round builder draws the counts from a record and picks the range for the wrong cards. Draws come
 * from a seeded RoundRandom and are repeated hundreds of times, so the tests judge whole sets of
 * results and still give the same outcome on each run.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Game.Minigames.Shared;
using Assert = Xunit.Assert;
using Q = Numbo.Game.Minigames.Arithmetic.ArithGameQuestions.QuestionModel;

namespace Numbo.Game.Tests.Arithmetic;

/// <summary>The sums, the cards and the rounds of the counting game, as tables.</summary>
public sealed class ArithRulesTests
{
    /// <summary>
    /// The first count is the starting value and each later one is applied to it: 3, 4, 2
    /// multiplied goes from 3 to 12 to 24. With no counts the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(ArithOperation.Addition, new[] { 3, 4 }, 7)]
    [InlineData(ArithOperation.Subtraction, new[] { 7, 2 }, 5)]
    [InlineData(ArithOperation.Subtraction, new[] { 2, 7 }, -5)]      // the calculator itself does not clamp
    [InlineData(ArithOperation.Division, new[] { 7, 2 }, 3)]          // whole shares, truncated
    [InlineData(ArithOperation.Division, new[] { 7, 0 }, 0)]          // nothing to share by gives 0, never a failure
    [InlineData(ArithOperation.Division, new[] { 6, -1 }, -6)]
    [InlineData(ArithOperation.Division, new[] { -7, 2 }, -3)]        // toward zero
    [InlineData(ArithOperation.Multiplication, new[] { 3, 4, 2 }, 24)]
    [InlineData(ArithOperation.Addition, new[] { 5 }, 5)]             // one group is its own count
    [InlineData(ArithOperation.Addition, new int[0], 0)]
    [InlineData((ArithOperation)9, new[] { 4, 3 }, 4)]                // an unknown operation leaves the first count
    public void The_calculator_folds_the_counts_from_left_to_right(ArithOperation op, int[] numbers, int answer)
    {
        var calculator = new ArithCalculator(op);
        calculator.numbers.AddRange(numbers);
        Assert.Equal(answer, calculator.Answer);
    }

    [Theory]
    [InlineData(ArithOperation.Addition, "+")]
    [InlineData(ArithOperation.Subtraction, "-")]
    [InlineData(ArithOperation.Multiplication, "x")]
    [InlineData(ArithOperation.Division, "/")]
    [InlineData((ArithOperation)4, "")]
    public void Each_operation_has_its_sign(ArithOperation op, string symbol) => Assert.Equal(symbol, new ArithCalculator(op).Operation);

    /// <summary>
    /// The rows are both ends of the scale and a middle value, since the ends leave wrong values on
    /// one side only.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    public void An_answer_on_the_cards_scale_is_offered_once_with_two_other_values_from_one_to_eight(int answer)
    {
        var random = new RoundRandom(3);
        var places = new int[3];
        for (var i = 0; i < 600; i++)
        {
            var choices = new ArithAnswerGenerator(answer, random).Generate();
            Assert.Equal(3, choices.Count);
            Assert.Equal(3, choices.Distinct().Count());
            Assert.Single(choices, c => c == answer);
            Assert.All(choices, c => Assert.InRange(c, 1, 8));
            // Counts where the answer landed, first, second or third.
            places[choices.IndexOf(answer)]++;
        }
        // The right card is not always in the same place.
        Assert.All(places, n => Assert.InRange(n, 120, 280));
    }

    /// <summary>
    /// The generator's own range stays at one to eight whatever the answer is, so for 24 the cards
    /// could be 24, 3 and 6. Moving the range nearer to the answer is the round builder's work,
    /// tested next.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(9)]
    [InlineData(24)]
    public void An_answer_off_the_cards_scale_is_still_offered_and_the_generator_keeps_its_wrong_values_in_one_to_eight(int answer)
    {
        var random = new RoundRandom(5);
        for (var i = 0; i < 200; i++)
        {
            var choices = new ArithAnswerGenerator(answer, random).Generate();
            Assert.Single(choices, c => c == answer);
            Assert.All(choices.Where(c => c != answer), c => Assert.InRange(c, 1, 8));
            Assert.Equal(3, choices.Distinct().Count());
        }
    }

    /// <summary>
    /// The rows off the scale are eight values wide and start three below the answer, but never
    /// below zero: 9 gives 6 to 13, 15 gives 12 to 19, and 0 gives 0 to 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 7)]
    [InlineData(9, 6, 13)]
    [InlineData(15, 12, 19)]
    [InlineData(5, 1, 8)]    // on the scale: the usual one to eight
    public void The_game_draws_wrong_cards_near_an_answer_off_the_scale_so_the_right_card_never_stands_out(int answer, int lo, int hi)
    {
        var random = new RoundRandom(9);
        for (var i = 0; i < 200; i++)
        {
            var choices = ArithRoundBuilder.Choices(answer, random);
            Assert.Equal(3, choices.Distinct().Count());
            Assert.Single(choices, c => c == answer);
            Assert.All(choices, c => Assert.InRange(c, lo, hi));
        }
    }

    /// <summary>
    /// Max itself is not drawn, and the options asked for are wrong cards, with the answer added to
    /// them. From 1 up to 3 the values are 1 and 2, so an answer of 1 leaves one wrong card
    /// although three were asked for; from 1 up to 9 there are seven.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, 1)]   // a range of one other value gives one wrong card, and the draw ends
    [InlineData(1, 2, 1, 0)]   // the answer alone
    [InlineData(1, 9, 20, 7)]  // asking for more cards than values gives every value once
    [InlineData(1, 9, 0, 0)]
    public void A_range_too_small_for_the_cards_asked_gives_fewer_cards_and_never_hangs(int min, int max, int options, int wrong)
    {
        var generator = new ArithAnswerGenerator(1, new RoundRandom(1)) { Min = min, Max = max, MaxOptions = options };
        var choices = generator.Generate();
        Assert.Equal(wrong + 1, choices.Count);
        Assert.Equal(choices.Count, choices.Distinct().Count());
        Assert.Contains(1, choices);
    }

    /// <summary>
    /// The side is squared for the cells, so the default of 2 gives four. With no operations passed
    /// the list is empty, not null.
    /// </summary>
    static Q Record(int maxStart = 4, int groups = 2, int side = 2, params ArithOperation[] ops) => new()
    {
        id = "t", maxStartNumber = maxStart, maxRound = 3, maxBlock = groups, maxBlockCol = side, operations = [.. ops],
    };

    /// <summary>
    /// These records go straight to the builder without the bank's check, so nine characters for
    /// four cells gets this far and the count has to be held at four there.
    /// </summary>
    public static TheoryData<Q, int, int, ArithOperation[]> Rounds => new()
    {
        // record, smallest and largest count, the operations seen
        { Record(4, 2, 2, ArithOperation.Addition), 1, 4, [ArithOperation.Addition] },
        { Record(4, 2, 2), 1, 4, [ArithOperation.Addition] },                                   // no operations: additions
        { Record(1, 3, 2, ArithOperation.Addition), 1, 1, [ArithOperation.Addition] },          // a largest count of one gives only ones
        { Record(9, 2, 2, ArithOperation.Addition), 1, 4, [ArithOperation.Addition] },          // never more than the group's four cells
        { Record(3, 2, 2, ArithOperation.Addition, ArithOperation.Subtraction), 1, 3, [ArithOperation.Addition, ArithOperation.Subtraction] },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_round_has_one_count_per_group_within_the_record_and_the_cells(Q q, int lo, int hi, ArithOperation[] operations)
    {
        var random = new RoundRandom(2);
        var seenCounts = new HashSet<int>();
        var seenOps = new HashSet<ArithOperation>();
        // 400 rounds make it all but certain that each allowed count and operation turns up at
        // least once.
        for (var i = 0; i < 400; i++)
        {
            var calculator = ArithRoundBuilder.Build(q, random);
            Assert.Equal(q.maxBlock, calculator.numbers.Count);
            seenCounts.UnionWith(calculator.numbers);
            seenOps.Add(calculator.operation);
        }
        // Sets are compared for equality, so a count outside the range fails, and so does one
        // inside it that is never drawn.
        Assert.Equal(Enumerable.Range(lo, hi - lo + 1).ToHashSet(), seenCounts);
        Assert.Equal(operations.ToHashSet(), seenOps);
    }

    [Theory]
    [InlineData(ArithOperation.Subtraction)]
    [InlineData(ArithOperation.Division)]
    public void A_take_away_or_a_share_starts_from_the_largest_group_so_no_answer_is_below_zero_and_a_share_leaves_none_over(ArithOperation op)
    {
        var random = new RoundRandom(4);
        for (var i = 0; i < 300; i++)
        {
            var calculator = ArithRoundBuilder.Build(Record(9, 2, 3, op), random);
            // The counts must already be in descending order; with two groups, 3 and 7 have to
            // come as 7 - 3, which keeps the answer at zero or above.
            Assert.Equal(calculator.numbers.OrderByDescending(n => n), calculator.numbers);
            Assert.True(calculator.Answer >= 0, calculator.ToString());
            // The remaining checks hold for shares only: 7 - 3 is a fair subtraction, though 7
            // does not divide by 3.
            if (op != ArithOperation.Division) continue;
            Assert.Equal(0, calculator.numbers[0] % calculator.numbers[1]);
            // For 8 the divisor may be 2 to 4, and 8 / 4 still leaves two in each share. The two
            // limits together mean the first count is at least 4.
            Assert.InRange(calculator.numbers[1], 2, calculator.numbers[0] / 2);     // two shares or more, two friends or more in each
        }
    }
}
