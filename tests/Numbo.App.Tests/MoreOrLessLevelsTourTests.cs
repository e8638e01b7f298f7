using System.Text.Json;
using Numbo.Game;
using Numbo.Game.Minigames.Compare;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// The replay kept in tests/tours/more-or-less-levels.input, played with its seed on the headless host frame by
/// frame as the window plays it: from a fresh save folder, the first use, then three games of more or less with
/// every round right. The owl says each time that the game goes up a level, and the balloons' numbers grow.
/// </summary>
public sealed class MoreOrLessLevelsTourTests : IDisposable
{
    const float Dt = 0.0166667f;
    const int Frames = 17000;
    const int Seed = 34;

    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Three_perfect_games_from_a_fresh_save_raise_the_level_each_time_and_the_balloons_carry_larger_numbers()
    {
        var (script, error) = InputScript.Load(Path.Combine(AppContext.BaseDirectory, "tours", "more-or-less-levels.input"));
        Assert.Null(error);
        var host = new HeadlessHost(_dir.Path, 1280, 720, seed: Seed);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions());
        var player = script!.Player(host.Runtime, Dt);
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);

        var games = new List<List<int>>();
        var owls = 0;
        CompareGameController? playing = null;
        var signsUp = false;
        var owlUp = false;
        for (long frame = 0; frame < Frames; frame++)
        {
            foreach (var sample in player(frame)) host.Runtime.Pointer.Push(sample);
            host.Step(Dt);
            if (host.Scene != CompareScene.Id) continue;
            var game = host.Find("Game")?.Get<CompareGameController>();
            if (game is null) continue;
            if (game != playing)
            {
                playing = game;
                games.Add([]);
            }
            // The numbers as the child reads them, once a round's signs are up.
            var up = game.CanTapAnswer.Value;
            if (up && !signsUp)
                games[^1].AddRange([int.Parse(host.Text("Game/Left/Friend/Rig/Number")!), int.Parse(host.Text("Game/Right/Friend/Rig/Number")!)]);
            signsUp = up;
            var owl = host.Text("Front/LevelUp")?.Contains("new level") == true;
            if (owl && !owlUp) owls++;
            owlUp = owl;
        }

        Assert.Equal(0, host.Log.Count(LogLevel.Warn, "input script"));
        Assert.Equal("Menu", host.Scene);
        Assert.Equal(3, games.Count);
        Assert.All(games, g => Assert.Equal(10, g.Count));
        Assert.All(games[0], n => Assert.InRange(n, 1, 10));
        Assert.All(games[1], n => Assert.InRange(n, 1, 20));
        Assert.All(games[2], n => Assert.InRange(n, 10, 30));
        Assert.True(games[1].Max() > games[0].Max() && games[2].Min() >= games[0].Max(), string.Join(" | ", games.Select(g => string.Join(",", g))));
        Assert.Equal(3, owls);

        using var learning = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir.Path, "learning.json")));
        var compare = learning.RootElement.GetProperty("games").EnumerateArray().Single(g => g.GetProperty("id").GetString() == CompareGameInfo.Id);
        Assert.Equal(4, compare.GetProperty("level").GetInt32());
        var day = compare.GetProperty("days").EnumerateArray().Single();
        Assert.Equal((3, 15, 15), (day.GetProperty("games").GetInt32(), day.GetProperty("rounds").GetInt32(), day.GetProperty("right").GetInt32()));
    }
}
