/*
 * Checks the list extensions: random picks, shuffling, reads outside the bounds, loops, folds and
 * small edits. Each test builds its own short list and calls the extensions on it, some of them on
 * a null list, which an extension method can accept. The random ones repeat their draw hundreds of
 * times and compare the set of results, so they need no fixed seed.
 */
using Numbo.Framework.Core.Utils;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Utils;

public class ListExtTests
{
    [Fact]
    public void PickRandom_reaches_every_element_and_gives_none_for_nothing()
    {
        IReadOnlyList<string> list = ["a", "b", "c"];

        // With even picks, the chance that 500 draws miss one of three elements is below 1 in
        // 10^80.
        Assert.Equal(list.ToHashSet(), Enumerable.Range(0, 500).Select(_ => list.PickRandom()!).ToHashSet());
        Assert.Null(Array.Empty<string>().PickRandom());
        Assert.Null(((List<string>?)null).PickRandom());
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 4)]   // more than there are: every element once
    [InlineData(-1, 0)]
    public void PickRandoms_draws_without_replacement(int count, int expected)
    {
        // The 7 stands twice on purpose: drawing goes by position, not by value, so a result may
        // hold two sevens but never three.
        IReadOnlyList<int> list = [7, 7, 8, 9];

        var picked = list.PickRandoms(count);

        Assert.Equal(expected, picked.Count);
        Assert.True(picked.Count(x => x == 7) <= 2);
        Assert.Empty(Array.Empty<int>().PickRandoms(3));
    }

    [Fact]
    public void Shuffle_keeps_the_elements_and_makes_every_order()
    {
        var orders = new HashSet<string>();
        for (var i = 0; i < 600; i++)
        {
            // A new list each round starts every shuffle from the same order, so all 6 orders must
            // be reachable from 1, 2, 3.
            var list = new List<int> { 1, 2, 3 };
            list.Shuffle();
            orders.Add(string.Join(",", list));
        }

        Assert.Equal(6, orders.Count);
        var one = new List<int> { 4 };
        one.Shuffle();
        Assert.Equal([4], one);
        new List<int>().Shuffle();
    }

    [Fact]
    public void Reading_outside_a_list_gives_none()
    {
        IReadOnlyList<int> list = [10, 20];

        Assert.Equal(10, list.First());
        Assert.Equal(20, list.Last());
        Assert.Equal(20, list.TryGet(1));
        // TryGet falls back to the default of the type, which for an int looks like a stored 0.
        // GetNullable below returns null, so a caller can tell the two apart.
        Assert.Equal(0, list.TryGet(2));
        Assert.Null(list.GetNullable(-1));
        Assert.Equal(20, list.GetNullable(1));
        // LINQ's First and Last would throw on a null or empty list; these calls must reach the
        // extensions that return none.
        Assert.Null(((IReadOnlyList<string>?)null).First());
        Assert.Null(Array.Empty<string>().Last());
        Assert.True(((List<int>?)null).IsEmpty());
        Assert.True(new List<int>().IsEmpty());
        Assert.False(list.IsEmpty());
    }

    [Fact]
    public void LoopWithPointer_marks_first_and_last()
    {
        var marks = new List<string>();
        IReadOnlyList<char> list = ['a', 'b', 'c'];

        list.LoopWithPointer((c, i, first, last) => marks.Add($"{c}{i}{(first ? "F" : "")}{(last ? "L" : "")}"));

        Assert.Equal(["a0F", "b1", "c2L"], marks);
        var single = new List<string>();
        // A lone element is first and last at once, so both flags are true.
        new[] { 'x' }.LoopWithPointer((c, _, f, l) => single.Add($"{c}{f}{l}"));
        Assert.Equal(["xTrueTrue"], single);
    }

    [Fact]
    public void Fold_goes_left_to_right()
    {
        IReadOnlyList<string> list = ["a", "b", "c"];

        Assert.Equal("(((_a)b)c)", list.Fold("_", (acc, s) => $"({acc}{s})"));
    }

    [Fact]
    public void AddIfNotExist_appends_only_when_nothing_matches()
    {
        var ids = new List<string> { "blue" };

        // The predicate decides what counts as a match, not equality: trimmed and lower-cased, the
        // new id equals blue, so the list stays as it was.
        Assert.False(ids.AddIfNotExist(" Blue ", x => x.CompareStandard(" Blue ")));
        Assert.True(ids.AddIfNotExist("red", x => x.CompareStandard("red")));
        Assert.Equal(["blue", "red"], ids);
    }

    [Fact]
    public void Small_edits()
    {
        var list = new List<int> { 1, 2, 3, 4 };

        // Each line builds on the one before, so their order matters. Removing the even numbers
        // leaves 1, 3; RemoveLast takes the 3; the pushes give 1, 5, 6; the first swap turns that
        // into 6, 5, 1.
        Assert.Equal(2, list.RemoveWhere(x => x % 2 == 0));
        Assert.Equal(3, list.RemoveLast());
        list.Push(5).Push(6);
        list.Swap(0, 2);
        // An index past the end leaves the list unchanged and does not throw.
        list.Swap(0, 9);
        Assert.Equal([6, 5, 1], list);
        Assert.Equal(0, new List<int>().RemoveLast());
        // Combine returns a longer list and leaves its source alone, as the next line shows.
        Assert.Equal([6, 5, 1, 8], list.Combine([8]));
        Assert.Equal("6-5-1", list.Flatten("-"));
        Assert.True(list.IsEqual([6, 5, 1]));
        Assert.False(list.IsEqual([6, 5]));
        Assert.True(list.IsContain(5));
        Assert.True(list.TrueIf(x => x > 5));
        Assert.Equal(5, list.TryFind(x => x < 6));
        Assert.Equal(["6", "5", "1"], list.Map(x => x.ToString()));
    }
}
