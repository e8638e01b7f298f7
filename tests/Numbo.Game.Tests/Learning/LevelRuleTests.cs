using Numbo.Game.State.Learning;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Learning;

/// <summary>The level rule as a table: a child's games one after another (rounds right of rounds), and the level after each.</summary>
public sealed class LevelRuleTests
{
    [Theory]
    // start, top, games played,                  level after each game
    [InlineData(1, 6, "5/5",                       "2")]                 // every round right: up at once
    [InlineData(1, 6, "5/5 5/5 5/5",               "2 3 4")]
    [InlineData(1, 6, "4/5",                       "1")]                 // one miss: wait for the next game
    [InlineData(1, 6, "4/5 4/5",                   "1 2")]               // two games in a row with one miss each
    [InlineData(1, 6, "4/5 3/5",                   "1 1")]               // the second had two misses
    [InlineData(1, 6, "4/5 3/5 4/5",               "1 1 1")]             // a pair is two games in a row, not any two
    [InlineData(1, 6, "4/5 3/5 4/5 4/5",           "1 1 1 2")]
    [InlineData(2, 6, "4/5 4/5 4/5",               "2 3 3")]             // after a move the count starts again
    [InlineData(3, 6, "2/5",                       "3")]                 // one bad game is never punished
    [InlineData(3, 6, "2/5 2/5",                   "3 2")]               // two in a row, more than half missed: down one
    [InlineData(3, 6, "2/5 3/5",                   "3 3")]               // two misses of five is not more than half
    [InlineData(3, 6, "0/5 0/5 0/5 0/5",           "3 2 2 1")]           // down again only after two more
    [InlineData(3, 6, "2/5 5/5",                   "3 4")]               // a perfect game after a bad one still moves up
    [InlineData(3, 6, "2/5 4/5 4/5",               "3 3 4")]
    [InlineData(1, 6, "0/5 0/5 0/5",               "1 1 1")]             // never below 1
    [InlineData(6, 6, "5/5 4/5 4/5",               "6 6 6")]             // never above the top
    [InlineData(5, 6, "5/5 5/5",                   "6 6")]
    [InlineData(1, 6, "2/4 2/4",                   "1 1")]               // exactly half missed: no move
    [InlineData(2, 6, "1/4 1/4",                   "2 1")]
    [InlineData(9, 6, "4/5",                       "6")]                 // a level beyond the top is the top
    [InlineData(2, 1, "5/5",                       "1")]                 // a game of one level stays there
    public void The_level_after_each_game(int start, int top, string games, string levels)
    {
        var level = start;
        var waiting = new GameResultModel();
        var after = new List<int>();
        foreach (var game in games.Split(' '))
        {
            var parts = game.Split('/');
            (level, waiting) = LevelRule.After(level, top, waiting, new GameResultModel(int.Parse(parts[1]), int.Parse(parts[0])));
            after.Add(level);
        }
        Assert.Equal(levels, string.Join(' ', after));
    }
}
