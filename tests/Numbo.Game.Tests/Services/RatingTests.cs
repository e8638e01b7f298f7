using Numbo.Game.Services;
using Numbo.Game.Services.Ads;
using Numbo.Game.Services.Rating;
using Numbo.Game.State;
using Numbo.Game.UI.Wheel;
using Numbo.Platform.Core;
using Numbo.Platform.Services;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Services;

/// <summary>The store's rating prompt at its plays, and the rate-us button on the menu and the star screen.</summary>
public sealed class RatingTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Counts plays one by one; with adverts, each play waits until an interstitial is ready again.</summary>
    static List<int> PlaysThatAskedForARating(ServicesGame run, StandInReviewFlow review, int plays, bool interstitials)
    {
        // Holds the 1-based numbers of the plays that raised the request count, so a run that asks
        // at the 40th and 80th play gives 40 and 80.
        var asked = new List<int>();
        for (var i = 1; i <= plays; i++)
        {
            // The last advert has closed and the next one is ready.
            if (interstitials) Assert.True(run.Host.RunUntil(() => run.Host.Find("AdvertStandIn") is null && run.Ads.IsAvailable(AdType.Interstitial), 600));
            // The count is read before the play and again after one step, which ties a new request
            // to the play that caused it.
            var before = review.Requests;
            run.System.IncrementPlayCounter();
            run.Host.Step();
            if (review.Requests > before) asked.Add(i);
        }
        return asked;
    }

    [Theory]
    [InlineData(false, new[] { 40, 80 })]   // 8, 16, 24, 32 never; 40 and 80 when no advert showed
    [InlineData(true, new int[0])]           // an interstitial showed every time: never
    public void The_store_is_asked_for_its_rating_dialog_at_plays_40_and_80_only_when_no_interstitial_showed(bool interstitials, int[] expected)
    {
        var review = new StandInReviewFlow();
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ServicesGame.Store(StorePlatform.StoreGoogle),
            adverts: interstitials ? new StandInAdverts() : null, review: review);

        // Eighty plays reach both thresholds. With adverts on, each play first waits for a ready
        // interstitial, so the list must stay empty.
        Assert.Equal(expected, PlaysThatAskedForARating(run, review, 80, interstitials));
    }

    [Fact]
    public void A_play_40_whose_interstitial_is_not_ready_asks_for_the_rating_after_all()
    {
        var review = new StandInReviewFlow();
        var ads = new StandInAdverts();
        // Every interstitial load fails, so no advert can take the place of the rating dialog
        // although an advert network is present.
        ads.FailLoads.Add(AdvertKind.Interstitial);
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ServicesGame.Store(StorePlatform.StoreGoogle), adverts: ads, review: review);
        run.Host.RunSeconds(2f);

        // The helper is told not to wait for interstitials, because with failing loads that wait
        // would run out and fail its own assertion.
        Assert.Equal([40], PlaysThatAskedForARating(run, review, 40, interstitials: false));
    }

    [Theory]
    [InlineData(StorePlatform.StoreAmazon, false)]
    [InlineData(StorePlatform.StoreIos, false)]
    [InlineData(StorePlatform.StoreGoogle, true)]
    public void Only_a_store_with_an_in_app_dialog_is_asked(string store, bool asked)
    {
        var review = new StandInReviewFlow();
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ServicesGame.Store(store), review: review);
        // Forty plays reach the first threshold and no further, so a store with a dialog gives
        // exactly one request and the others give none.
        PlaysThatAskedForARating(run, review, 40, interstitials: false);
        Assert.Equal(asked ? 1 : 0, review.Requests);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_rating_flow_reports_how_it_went_and_a_failure_is_not_retried(bool succeeds, bool success)
    {
        var review = new StandInReviewFlow { Succeeds = succeeds, ErrorCode = 7 };
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ServicesGame.Store(StorePlatform.StoreGoogle), review: review);
        var statuses = new List<ReviewStatus>();
        run.Review.Show(statuses.Add);
        run.Host.RunSeconds(2f);

        // Single fails on a second callback as well as on none, and the request count after two
        // seconds shows that a failure did not start another try.
        var status = Assert.Single(statuses);
        Assert.Equal(success, status.Success);
        Assert.Equal(succeeds ? 0 : 7, status.ErrorCode);
        Assert.Equal(1, review.Requests);
    }

    [Fact]
    public void On_the_desktop_the_platform_says_there_is_no_rating_dialog_and_nothing_store_like_shows()
    {
        // No review flow is passed in, so the host's own answer is tested: a failed status with
        // the NotAvailable code, given within one step.
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ServicesConfig.Shipped(Runtime.Current.Resources, Runtime.Current.Log));
        var statuses = new List<ReviewStatus>();
        run.Review.Show(statuses.Add);
        run.Host.Step();

        Assert.False(Assert.Single(statuses).Success);
        Assert.Equal(NoReviewFlow.NotAvailable, statuses[0].ErrorCode);
        Assert.False(run.Host.IsVisible($"{StoreButtons.RootName}/RateUs"));
        Assert.False(run.Host.IsVisible($"{StoreButtons.RootName}/MoreGames"));
        // The shipped configuration must also cause no web request at start.
        Assert.Empty(run.Host.Http.Requested);
    }

    // ---- the rate-us button --------------------------------------------------------------------------

    const string RateUs = StoreButtons.RootName + "/RateUs";

    [Theory]
    [InlineData(StorePlatform.StoreGoogle, "https://apps.example.org/google/numbo")]
    [InlineData(StorePlatform.StoreAmazon, "https://apps.example.org/amazon/numbo")]
    [InlineData(StorePlatform.StoreIos, "https://apps.example.org/ios/numbo")]
    public void A_tap_on_the_rate_us_button_opens_this_stores_page(string store, string page)
    {
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ServicesGame.Store(store));
        var button = run.Host.Get(RateUs).Get<RateUsButton>()!;
        var opened = new List<string>();
        // The page is checked twice after the tap, once as the button announces it and once as the
        // host's link opener receives it. Each must hold exactly one entry.
        button.OnOpen += opened.Add;
        Assert.True(run.Host.IsVisible(RateUs));

        run.Host.Tap(RateUs);
        Assert.Equal([page], run.Host.Links.Opened);
        Assert.Equal([page], opened);
    }

    [Fact]
    public void Pressing_the_rate_us_button_and_sliding_off_opens_nothing_and_the_shake_starts_again()
    {
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ServicesGame.Store(StorePlatform.StoreGoogle));
        var button = run.Host.Get(RateUs).Get<RateUsButton>()!;
        // Let it wiggle a while, so the press catches it tipped.
        run.Host.RunUntil(() => Math.Abs(button.Transform.LocalRotation) > 1f, 600);
        var on = run.Host.PointOf(RateUs);

        run.Host.PointerDown(on);
        run.Host.Step();
        // A press stops the shake, sets the tilt straight to zero and shrinks the button to 0.95,
        // all within one step.
        Assert.False(button.IsShaking);
        Assert.Equal(0f, button.Transform.LocalRotation);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 3);
        // Held for 3.5 seconds the button must stay level, so the shake is off for the whole press
        // and not just for a moment.
        run.Host.RunSeconds(3.5f);
        Assert.Equal(0f, button.Transform.LocalRotation);

        // The pointer moves 300 away from the press point before it is let go, so the release
        // lands off the button and does not count as a tap.
        var off = on + new System.Numerics.Vector2(0, -300);
        run.Host.PointerMove(off);
        run.Host.Step();
        run.Host.PointerUp(off);
        run.Host.Step();
        Assert.Empty(run.Host.Links.Opened);
        Assert.True(button.IsShaking);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        // IsShaking alone could be true while nothing moves, so the tilt itself must pass 1 again
        // within 240 steps.
        Assert.True(run.Host.RunUntil(() => Math.Abs(button.Transform.LocalRotation) > 1f, 4 * 60));
    }

    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("apps.example.org/numbo")]
    [InlineData("market://details?id=numbo")]
    public void A_store_page_that_is_not_a_web_page_hides_the_button(string link)
    {
        var config = ServicesGame.Store(StorePlatform.StoreGoogle);
        // Only the Google entry is replaced, since that is the one a Google build reads. An
        // address without a scheme and a market link are refused just like a script or a file
        // link.
        config.rateUs.google = link;
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, config);
        Assert.False(run.Host.IsVisible(RateUs));
        Assert.False(RateUsButton.HasPage(link));
    }

    [Fact]
    public void The_rate_us_button_waits_for_the_end_of_the_tour()
    {
        // With tourDone false ServicesGame writes no finished tutorial into the save, so the menu
        // opens with the tour still to do.
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ServicesGame.Store(StorePlatform.StoreGoogle), tourDone: false);
        run.Host.RunSeconds(1f);
        Assert.False(run.Host.IsVisible(RateUs));
    }

    [Fact]
    public void The_star_screen_carries_the_rate_us_button_too()
    {
        var run = new ServicesGame(_dir.Path, LuckySpinTesterScene.StarsId, ServicesGame.Store(StorePlatform.StoreGoogle));
        run.Host.RunSeconds(2.5f);
        // The same button sits under the prize ending here, so its path differs from the menu's,
        // yet a tap must open the same store page.
        var path = $"Ending/Prize/Ending/{StoreButtons.RootName}/RateUs";
        Assert.True(run.Host.IsVisible(path));
        run.Host.Tap(path);
        Assert.Equal(["https://apps.example.org/google/numbo"], run.Host.Links.Opened);
    }
}
