using System.Text.Json;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.Tests.Compare;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Learning;

/// <summary>Levels as a child meets them: the compare game played on the headless host from a fresh save folder.</summary>
public sealed class LevelsInPlayTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Plays one game to its end, each round right or wrong as listed, and gives the numbers the balloons showed.</summary>
    static List<int> Play(CompareGame play, params bool[] rounds)
    {
        var shown = new List<int>();
        foreach (var right in rounds)
        {
            play.WaitForSigns();
            var (left, rightNumber) = play.Balloons;
            shown.Add(int.Parse(left!));
            shown.Add(int.Parse(rightNumber!));
            play.Answer(right);
        }
        Assert.True(play.Game.IsGameOver.Value);
        return shown;
    }

    static readonly bool[] Perfect = [true, true, true, true, true];

    JsonElement Learning()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir.Path, "learning.json")));
        return doc.RootElement.GetProperty("games").EnumerateArray().Single(g => g.GetProperty("id").GetString() == CompareGameInfo.Id).Clone();
    }

    [Fact]
    public void Three_perfect_games_from_a_fresh_save_each_end_with_the_owl_saying_so_and_the_next_game_has_larger_numbers()
    {
        var games = new List<List<int>>();
        for (var game = 0; game < 3; game++)
        {
            var play = CompareGame.Start(_dir.Path);
            var tutor = File.ReadAllBytes(Path.Combine(_dir.Path, "tutor.json"));
            var settings = File.ReadAllBytes(Path.Combine(_dir.Path, "settings.json"));
            games.Add(Play(play, Perfect));

            // The owl flies in with its line and says it; the prize wheel waits until it has flown off.
            var owl = play.Game.levelUp!;
            Assert.True(play.RunUntil(() => owl.Dialogue is { IsMoving: false } && play.Host.Text("Front/LevelUp")?.Contains("new level") == true, 300));
            Assert.Null(play.Ending.LuckySpin);
            Assert.True(play.RunUntil(() => play.Host.Audio.History.Any(h => h.Path == "audio/voice/en/line_3e6a6080b315"), 120));
            // Home and Esc wait while the owl speaks, so the prize that follows is never lost.
            play.Host.Tap("Canvas/Home");
            play.Host.PressKey(Numbo.Platform.Input.Key.Back);
            play.Host.Step();
            Assert.Equal(CompareScene.Id, play.Host.Scene);
            Assert.False(play.Game.IsLeaving);
            Assert.True(play.RunUntil(() => play.Ending.LuckySpin is not null, 900));
            Assert.False(owl.IsShowing);

            var learning = Learning();
            Assert.Equal(game + 2, learning.GetProperty("level").GetInt32());
            var day = learning.GetProperty("days").EnumerateArray().Single();
            Assert.Equal(game + 1, day.GetProperty("games").GetInt32());
            Assert.Equal(5 * (game + 1), day.GetProperty("right").GetInt32());
            Assert.Equal(game + 1, day.GetProperty("level").GetInt32());
            // The other files keep their keys: the games' levels live only in learning.json.
            Assert.Equal(tutor, File.ReadAllBytes(Path.Combine(_dir.Path, "tutor.json")));
            Assert.Equal(settings, File.ReadAllBytes(Path.Combine(_dir.Path, "settings.json")));
            Assert.DoesNotContain("level", File.ReadAllText(Path.Combine(_dir.Path, "zn.json")));
        }

        // Level 1 is 1 to 10, level 2 1 to 20, level 3 10 to 30.
        Assert.All(games[0], n => Assert.InRange(n, 1, 10));
        Assert.All(games[1], n => Assert.InRange(n, 1, 20));
        Assert.All(games[2], n => Assert.InRange(n, 10, 30));
        Assert.True(games[2].Min() >= games[0].Max());
    }

    [Fact]
    public void Two_games_mostly_missed_take_the_level_down_without_a_word_and_the_star_screen_comes_at_once()
    {
        // A child at level 3 whose last game there went badly.
        File.WriteAllText(Path.Combine(_dir.Path, "learning.json"),
            $$$"""{"version":1,"games":[{"id":"{{{CompareGameInfo.Id}}}","level":3,"last":{"rounds":5,"right":1}}]}""");
        var play = CompareGame.Start(_dir.Path);
        Assert.Equal(10, play.Game.CurQuestion.minNumber);
        Play(play, false, true, false, false, true);

        Assert.True(play.RunUntil(() => play.Ending.Ending is not null, 120));
        Assert.Null(play.Game.levelUp!.Dialogue);
        Assert.Equal(2, Learning().GetProperty("level").GetInt32());
        Assert.Equal((3, 2), play.Game.LevelMove);

        // The next game plays level 2.
        Assert.Equal(20, CompareGame.Start(_dir.Path).Game.CurQuestion.maxNumber);
    }

    [Fact]
    public void A_learning_file_that_is_not_one_starts_the_game_at_level_one_with_one_warning_and_the_game_is_kept()
    {
        File.WriteAllText(Path.Combine(_dir.Path, "learning.json"), "{\"games\":[{\"id\":\"GameCompare\",\"level\":");
        var play = CompareGame.Start(_dir.Path);
        Assert.Equal(1, play.Host.Log.Count(Numbo.Platform.Core.LogLevel.Warn, "learning.json"));
        Assert.Equal(10, play.Game.CurQuestion.maxNumber);
        Play(play, Perfect);
        Assert.Equal(2, Learning().GetProperty("level").GetInt32());
    }
}
