/*
 * Builds OrdinalAnswerModel directly, without a running game, and checks the place, wording and
 * options it derives from a friend's index, the line-up, the allowed sides and the number of names
 * to offer. Seeded RoundRandom instances make every draw repeatable, so a failing case fails again
 * on the next run.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.Minigames.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Ordinal;

/// <summary>One question: which place it asks for, how it says it, and the names it offers.</summary>
public sealed class OrdinalAnswerModelTests
{
    /// <summary>
    /// Take stops at the twelve names listed, so n must not exceed 12 for the line-up to have n
    /// friends.
    /// </summary>
    static List<string> Lineup(int n) => [.. new[] { "Anna", "Ben", "Emma", "Leo", "Mia", "Max", "Lena", "Tom", "Ella", "Finn", "Ida", "Nina" }.Take(n)];

    /// <summary>
    /// Index 10 of 12 is place 10 + 1 = 11 from the left but 12 - 10 = 2 from the right. The 11
    /// also guards the ending: it takes "th", although it ends in 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1, OrdinalType.Right, 4, "4th", "right")]    // p = 5 - 1 - 1 = 3: the 4th from the right
    [InlineData(5, 0, OrdinalType.Left, 1, "1st", "left")]
    [InlineData(12, 10, OrdinalType.Left, 11, "11th", "left")]
    [InlineData(12, 10, OrdinalType.Right, 2, "2nd", "right")]
    [InlineData(2, 1, OrdinalType.Right, 1, "1st", "right")]
    public void A_place_is_counted_from_the_chosen_side_and_said_as_an_ordinal(int n, int idx, OrdinalType side, int place, string order, string position)
    {
        var q = new OrdinalAnswerModel(idx, Lineup(n), [side], 3, new RoundRandom(1));
        Assert.Equal((Lineup(n)[idx], idx, n, side), (q.Answer, q.Idx, q.Count, q.OrdinalType));
        Assert.Equal((place, order, position), (q.Place, q.Order, q.Position));
        Assert.Equal("___ is <color=yellow>" + order + "</color> from the <color=yellow>" + position + "</color>", q.QuestionTitle);
    }

    [Fact]
    public void With_no_sides_given_places_are_counted_from_the_left()
    {
        // Index 3 counted from the left is place 4; from the right it would be 2, so the expected
        // 4 tells the sides apart.
        var q = new OrdinalAnswerModel(3, Lineup(5), [], 3, new RoundRandom(1));
        Assert.Equal((OrdinalType.Left, "left", 4), (q.OrdinalType, q.Position, q.Place));
    }

    [Fact]
    public void Three_of_five_names_are_distinct_include_the_answer_and_put_it_anywhere()
    {
        var names = Lineup(5);
        var answerAt = new HashSet<int>();
        var answers = new HashSet<string>();
        // One generator serves all 300 draws. Creating it anew inside the loop would repeat the
        // same question each time and leave the collected sets too small.
        var random = new RoundRandom(3);
        for (var i = 0; i < 300; i++)
        {
            var idx = random.Index(5);
            var q = new OrdinalAnswerModel(idx, names, [OrdinalType.Left, OrdinalType.Right], 3, random);
            Assert.Equal(3, q.Options.Count);
            Assert.Equal(3, q.Options.Distinct().Count());
            Assert.All(q.Options, o => Assert.Contains(o, names));
            Assert.Contains(q.Answer, q.Options);
            answerAt.Add(q.Options.IndexOf(q.Answer));
            answers.UnionWith(q.Options);
        }
        // Over the whole run the answer has stood at each of the three positions, so a child
        // cannot learn where to tap.
        Assert.Equal([0, 1, 2], answerAt.Order());
        Assert.Equal(names.Order(), answers.Order());
    }

    [Theory]
    [InlineData(0, 1)]    // never none: the answer is always offered
    [InlineData(-4, 1)]
    [InlineData(9, 5)]    // never more than the line-up
    public void The_names_offered_stay_between_the_answer_alone_and_the_whole_line_up(int maxAnswer, int offered)
    {
        var q = new OrdinalAnswerModel(2, Lineup(5), [OrdinalType.Left], maxAnswer, new RoundRandom(5));
        Assert.Equal(offered, q.Options.Count);
        Assert.Contains(q.Answer, q.Options);
    }
}
