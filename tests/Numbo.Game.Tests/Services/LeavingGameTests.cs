using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Services.Ads;
using Numbo.Game.State;
using Numbo.Platform.Services;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Services;

/// <summary>Leaving a game for the menu: an interstitial where the game counts a play, none where it does not, none in the tutor's game.</summary>
public sealed class LeavingGameTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Only games that have a scene to build are listed, by id; the test looks up the descriptor
    /// again from that id.
    /// </summary>
    public static TheoryData<string> BuiltGames() => [.. GameList.All.Where(g => g.Build is not null).Select(g => g.Id)];

    /// <param name="countsPlay">When given, the game's scene data says so instead of its descriptor.</param>
    static (ServicesGame Run, StandInAdverts Ads) PlayAndGoHome(string dataDir, GameInfo game, bool tourDone = true, bool? countsPlay = null)
    {
        var ads = new StandInAdverts();
        var run = new ServicesGame(dataDir, game.Id, adverts: ads, tourDone: tourDone);
        // An interstitial is ready before leaving, so when none is shown the reason is the game's
        // rule and not a load still under way.
        run.RunUntilAdvertsSettle(AdType.Interstitial);
        var controller = run.Host.Get("Game").Get<MinigameController>()!;
        // Overrides the value on the running controller, after the scene has set it and before the
        // way home reads it.
        if (countsPlay is { } counts) controller.countsPlay = counts;
        // With the tour unfinished the game is left through the controller directly instead of by
        // a tap on the home button.
        if (tourDone) run.Host.Tap("Canvas/Home");
        else controller.ToMenu();
        Assert.True(run.Host.RunUntil(() => run.Host.Scene == Constants.SceneMenu, 600));
        return (run, ads);
    }

    [Theory]
    [MemberData(nameof(BuiltGames))]
    public void Leaving_a_game_that_counts_a_play_shows_one_interstitial_over_the_way_home(string id)
    {
        var game = GameList.All.Single(g => g.Id == id);
        var (run, ads) = PlayAndGoHome(_dir.Path, game);

        // The expectation follows the descriptor, so a game that counts no play must give zero for
        // both the counter and the adverts.
        Assert.Equal(game.CountsPlay ? 1 : 0, run.System.PlayCounter);
        Assert.Equal(game.CountsPlay ? 1 : 0, ads.Shown.Count(k => k == AdvertKind.Interstitial));
    }

    [Fact]
    public void Leaving_a_game_that_counts_no_play_shows_none_as_the_compare_game_does()
    {
        var blocks = GameList.All.Single(g => g.Id == BlocksGameInfo.Info.Id);
        var (run, ads) = PlayAndGoHome(_dir.Path, blocks, countsPlay: false);

        Assert.Equal(0, run.System.PlayCounter);
        Assert.DoesNotContain(AdvertKind.Interstitial, ads.Shown);
        // The loaded interstitial is still available, so it was neither shown nor used up on the
        // way.
        Assert.True(run.Ads.IsAvailable(AdType.Interstitial));
    }

    [Fact]
    public void Leaving_the_tutors_first_game_shows_none()
    {
        var blocks = GameList.All.Single(g => g.Id == BlocksGameInfo.Info.Id);
        var (run, ads) = PlayAndGoHome(_dir.Path, blocks, tourDone: false);

        Assert.Equal(0, run.System.PlayCounter);
        Assert.DoesNotContain(AdvertKind.Interstitial, ads.Shown);
    }
}
