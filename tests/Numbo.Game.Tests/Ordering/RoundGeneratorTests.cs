using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.Minigames.Shared;
using Assert = Xunit.Assert;
using Q = Numbo.Game.Minigames.Ordering.OrderingGameQuestions.QuestionModel;

namespace Numbo.Game.Tests.Ordering;

/// <summary>The train's rounds over many seeds: the numbers on the train, its empty slots, and the row below.</summary>
public sealed class RoundGeneratorTests
{
    const int Seeds = 300;

    static Q Record(int minStart, int maxStart, int minStep, int maxStep, int minBlank, int maxBlank) => new()
    {
        id = "t", minStartNumber = minStart, maxStartNumber = maxStart, minStep = minStep, maxStep = maxStep,
        minBlank = minBlank, maxBlank = maxBlank, maxRound = 5,
    };

    static OrderingRoundGenerator Seeded(int seed) => new() { Random = new RoundRandom(seed) };

    [Fact]
    public void Start_4_step_2_with_slots_1_and_2_empty_misses_6_and_8_among_three_distractors_up_to_23()
    {
        var seenDistractors = new HashSet<int>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            var round = Seeded(seed).Make(start: 4, step: 2, blank: 2, startBlankIdx: 1, slots: 5, characters: 5);
            Assert.Equal("4, _, _, 10, 12", string.Join(", ", round.Slots));
            Assert.Equal([4, 6, 8, 10, 12], round.Slots.Select(s => s.CorrectAnswer));
            Assert.Equal([true, false, false, true, true], round.Slots.Select(s => s.IsAlwaysFilled));
            Assert.Equal([6, 8], round.Missing);
            Assert.Equal(5, round.Row.Count);
            Assert.Equal(5, round.Row.Distinct().Count());
            var distractors = round.Row.Except(round.Missing).ToList();
            Assert.Equal(3, distractors.Count);
            Assert.All(distractors, d => Assert.InRange(d, 1, 23));
            Assert.All(distractors, d => Assert.DoesNotContain(d, new[] { 4, 6, 8, 10, 12 }));
            Assert.False(round.ShortOfDistractors);
            seenDistractors.UnionWith(distractors);
        }
        // Every allowed distractor turns up, so the draw is not stuck on a few.
        Assert.Equal(Enumerable.Range(1, 23).Except([4, 6, 8, 10, 12]).ToHashSet(), seenDistractors);
    }

    public static TheoryData<Q, int, int, int> Records => new()
    {
        // record, smallest and largest start, empty slots allowed up to
        { Record(1, 6, 1, 2, 1, 2), 1, 6, 2 },
        { Record(2, 10, 2, 3, 2, 3), 2, 10, 3 },
        { Record(3, 3, 3, 3, 1, 1), 3, 3, 1 },     // equal bounds give exactly that value
        { Record(5, 5, 1, 1, 4, 6), 5, 5, 4 },     // more blanks than the row can spare: one character always walks off
        { Record(5, 5, 1, 1, 0, 0), 5, 5, 1 },     // no blank at all would be no round: one slot is empty
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_round_is_an_equal_step_sequence_with_one_run_of_empty_slots_and_the_missing_numbers_in_the_row(Q q, int minStart, int maxStart, int maxBlank)
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            var round = Seeded(seed).Next(q, 5, 5);
            var numbers = round.Slots.Select(s => s.CorrectAnswer).ToList();
            Assert.InRange(numbers[0], minStart, maxStart);
            var step = numbers[1] - numbers[0];
            Assert.InRange(step, Math.Min(q.minStep, q.maxStep), Math.Max(q.minStep, q.maxStep));
            Assert.All(numbers.Zip(numbers.Skip(1)), p => Assert.Equal(step, p.Second - p.First));

            var empty = round.Slots.Select((s, i) => (s, i)).Where(x => x.s.IsBlank).Select(x => x.i).ToList();
            Assert.InRange(empty.Count, 1, maxBlank);
            Assert.Equal(Enumerable.Range(empty[0], empty.Count), empty);
            Assert.All(round.Slots.Where(s => !s.IsBlank), s => Assert.True(s.IsAlwaysFilled && s.IsCorrect));
            Assert.Equal(empty.Select(i => numbers[i]), round.Missing);
            Assert.True(round.Row.Count > round.Missing.Count, "at least one character is left over to walk off");
            foreach (var m in round.Missing) Assert.Contains(m, round.Row);
        }
    }

    [Theory]
    [InlineData(3, 0, 4, 5)]    // a step of 0: 3, 3, 3, 3, 3, distractors from 1 to 5 other than 3
    [InlineData(1, 1, 4, 5)]    // 1 to 5: distractors from 6 to 9, just the four the row needs
    [InlineData(1, 0, 0, 1)]    // 1, 1, 1, 1, 1: nothing from 1 to 1 but 1 itself, so no distractor
    [InlineData(0, 0, 0, 1)]    // all zeros: no range at all
    [InlineData(2, -1, 1, 2)]   // 2, 1, 0, -1, -2: from 1 to 3 only 3 is free
    public void A_step_of_0_or_a_small_range_gives_as_many_distinct_distractors_as_there_are_and_never_hangs(int start, int step, int expectedDistractors, int expectedRow)
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            var round = Seeded(seed).Make(start, step, blank: 1, startBlankIdx: 2, slots: 5, characters: 5);
            var numbers = round.Slots.Select(s => s.CorrectAnswer).ToHashSet();
            var distractors = round.Row.ToList();
            foreach (var m in round.Missing) distractors.Remove(m);
            Assert.Equal(expectedDistractors, distractors.Count);
            Assert.Equal(expectedRow, round.Row.Count);
            Assert.Equal(distractors.Count, distractors.Distinct().Count());
            Assert.All(distractors, d => Assert.DoesNotContain(d, numbers));
            Assert.All(distractors, d => Assert.InRange(d, 1, Math.Max(1, 2 * numbers.Max() - 1)));
            Assert.Equal(expectedDistractors < 4, round.ShortOfDistractors);
        }
    }
}
