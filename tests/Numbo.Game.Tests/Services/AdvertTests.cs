using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Services.Ads;
using Numbo.Game.State;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Wheel;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Services;

/// <summary>The advert schedule over the labelled stand-in network, with the real engine and scenes.</summary>
public sealed class AdvertTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(1280, 720, true)]    // 16:9
    [InlineData(1440, 720, true)]    // exactly 2: still a banner
    [InlineData(720, 1440, true)]    // the longer side over the shorter, whichever way up
    [InlineData(1442, 720, false)]   // just above 2
    [InlineData(2560, 1080, false)]  // 21:9
    public void The_banner_goes_up_once_loaded_unless_the_screen_is_more_than_twice_as_wide_as_tall(int width, int height, bool banner)
    {
        var ads = new StandInAdverts();
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, adverts: ads, width: width, height: height);
        // Banner loading takes game time, so the test lets three seconds pass before reading the
        // outcome.
        run.Host.RunSeconds(3f);

        Assert.Equal(banner, ads.BannerVisible);
        Assert.Equal(banner, run.Host.IsVisible($"{StandInAdverts.BannerName}/Strip"));
        // On a screen that is too wide the banner is never even requested, which is stricter than
        // loading it and keeping it hidden. For 1442 by 720 the ratio is about 2.003, just enough
        // to rule it out.
        Assert.Equal(banner ? 1 : 0, ads.LoadRequests.Count(k => k == AdvertKind.Banner));
        Assert.Equal(banner, run.Ads.Banner is not null);
    }

    [Fact]
    public void On_the_desktop_nothing_loads_or_shows()
    {
        // With no adverts argument there is no network behind the system. Its queries and show
        // calls must still answer false instead of failing.
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu);
        run.Host.RunSeconds(3f);
        Assert.False(run.Ads.IsAvailable(AdType.Interstitial));
        Assert.False(run.Ads.IsAvailable(AdType.Rewarded));
        Assert.False(run.Ads.ShowInterstitial());
        Assert.Null(run.Host.Find("AdvertStandIn"));
        Assert.Null(run.Host.Find(StandInAdverts.BannerName));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Of_two_loaded_interstitials_the_one_of_priority_0_is_shown(int firstPriority, int secondPriority)
    {
        var host = new HeadlessHost(_dir.Path);
        var first = new StandInAdverts();
        var second = new StandInAdverts();
        var systemObj = new SceneObject("Ads");
        var system = systemObj.Add<AdSystem>();
        // Each network gets its own provider object under the system's object, with one
        // interstitial slot below it. A is always added first, so running both priority orders
        // shows that the number decides and not the order of adding.
        foreach (var (name, network, priority) in new[] { ("A", first, firstPriority), ("B", second, secondPriority) })
        {
            var providerObj = new SceneObject(name, systemObj);
            providerObj.Add<PlatformAdsProvider>().network = network;
            var slot = new SceneObject("Interstitial", providerObj).Add<PlatformInterstitial>();
            slot.priority = priority;
            slot.delayLoad = 0.5f;
        }
        // The providers and slots must be in place before this point, because the system is
        // initialised and started over the tree built above.
        system.InitSystem();
        system.StartSystem(null!);
        // One second is twice the slots' half-second load delay, so both interstitials have had
        // time to load when one is chosen.
        host.RunSeconds(1f);
        Assert.Equal(2, system.Pool(AdType.Interstitial).Ads.Count);

        Assert.True(system.Show(AdType.Interstitial, null));
        // The lower number wins. With priorities 1 and 0, A shows nothing and B shows one advert;
        // with 0 and 1 it is the reverse.
        var shownByFirst = firstPriority == 0;
        Assert.Equal(shownByFirst ? 1 : 0, first.Shown.Count);
        Assert.Equal(shownByFirst ? 0 : 1, second.Shown.Count);
    }

    [Fact]
    public void An_interstitial_that_fails_to_load_is_never_asked_for_again_this_run()
    {
        var ads = new StandInAdverts();
        ads.FailLoads.Add(AdvertKind.Interstitial);
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, adverts: ads);
        // A full minute leaves ample room for a second request, so the count of one below means
        // that the failure is final for this run.
        run.Host.RunSeconds(60f);

        Assert.False(run.Ads.IsAvailable(AdType.Interstitial));
        Assert.False(run.Ads.ShowInterstitial());
        Assert.Equal(1, ads.LoadRequests.Count(k => k == AdvertKind.Interstitial));
        Assert.Equal(1, run.Host.Log.Count(LogLevel.Warn, "Interstitial ad failed to load with error: " + StandInAdverts.NoFill));
        // The other kinds go on as before.
        Assert.True(run.Ads.IsAvailable(AdType.Rewarded));
    }

    [Fact]
    public void Each_interstitial_closed_loads_the_next_and_the_pool_keeps_its_one_slot()
    {
        var ads = new StandInAdverts();
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, adverts: ads);
        for (var i = 0; i < 4; i++)
        {
            // The advert just closed has used up the loaded one, so each round has to wait for the
            // next load before it can show again.
            run.RunUntilAdvertsSettle(AdType.Interstitial);
            Assert.True(run.Ads.ShowInterstitial());
            // On screen it counts as shown, and a second ask meanwhile shows nothing more.
            Assert.False(run.Ads.ShowInterstitial());
            // Runs just past the advert's showing time, so that it has closed by itself before the
            // next round.
            run.Host.RunSeconds(StandInAdverts.ShowSeconds + 0.1f);
        }
        // Leaves time for the load that follows the fourth close; without it the last request
        // might not have been made yet.
        run.Host.RunSeconds(1.2f);
        Assert.Equal(4, ads.Shown.Count(k => k == AdvertKind.Interstitial));
        // One load at the start and one after each of the four closes make five. The fifth advert
        // is loaded or loading but not shown.
        Assert.Equal(5, ads.LoadRequests.Count(k => k == AdvertKind.Interstitial));
        Assert.Single(run.Ads.Pool(AdType.Interstitial).Ads);
    }

    [Fact]
    public void Switched_off_adverts_show_nothing_and_take_the_banner_down()
    {
        var ads = new StandInAdverts();
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, adverts: ads);
        run.Host.RunSeconds(3f);
        Assert.True(ads.BannerVisible);

        run.Ads.IsDisabled.Next(true);
        // No step runs after the switch, so the banner has to come down within the call that
        // disables adverts.
        Assert.False(ads.BannerVisible);
        Assert.False(run.Ads.IsAvailable(AdType.Rewarded));
        Assert.False(run.Ads.ShowInterstitial());
        Assert.False(run.Ads.Show(AdType.Rewarded, () => { }));
    }

    // ---- the wheel's second spin --------------------------------------------------------------------

    static PrizeWheel WheelReady(ServicesGame run)
    {
        var ending = run.Host.Get("Ending").Get<GameEndingController>()!;
        // The pattern also fails while LuckySpin is null, so success means that the wheel exists,
        // its button takes taps and it has stopped moving. That is what makes the non-null return
        // below hold.
        Assert.True(run.Host.RunUntil(() => ending.LuckySpin is { btn.CanTap: true, IsMoving: false }));
        return ending.LuckySpin!;
    }

    static void TapWheelButton(HeadlessHost host, PrizeWheel spin)
    {
        // The tap point comes from where the button is drawn: the centre of its first tap renderer
        // in world space, turned into a screen point.
        var p = host.ScreenPoint(new Vector3(spin.btn!.tapRenderers[0].WorldBounds.Center, 0));
        host.Tap(p);
    }

    static void SpinToPrize(HeadlessHost host, PrizeWheel spin)
    {
        TapWheelButton(host, spin);
        // An unpaid spin starts within the tap itself. This helper therefore suits only the first
        // spin, since a watched one begins after its advert.
        Assert.True(spin.IsSpinning.Value);
        Assert.True(host.RunUntil(() => !spin.IsSpinning.Value, 60 * 40));
        // The wheel changes its button after it stops, so the label and the advert mark are read
        // only after this pause.
        host.RunSeconds(0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_first_prize_the_wheel_offers_a_watched_spin_only_when_an_advert_is_ready(bool standIn)
    {
        var run = new ServicesGame(_dir.Path, LuckySpinTesterScene.WheelId, adverts: standIn ? new StandInAdverts() : null);
        var spin = WheelReady(run);
        // Gives the rewarded advert time to load, so that the offer after the first prize depends
        // on the network being there and not on timing.
        run.Host.RunSeconds(1.5f);
        SpinToPrize(run.Host, spin);

        Assert.Equal(standIn, spin.IsOfferingAdvert);
        Assert.Equal(standIn ? "AGAIN" : "BACK", spin.btn!.txt!.Text);
        Assert.Equal(standIn, spin.watchAdsSprite!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_gives_no_spin_keeps_the_offer_and_loads_the_next_one()
    {
        var ads = new StandInAdverts();
        var run = new ServicesGame(_dir.Path, LuckySpinTesterScene.WheelId, adverts: ads);
        var spin = WheelReady(run);
        run.Host.RunSeconds(1.5f);
        SpinToPrize(run.Host, spin);
        // Taken after the first prize has been paid, as the base for both later checks: a skipped
        // advert adds nothing, a finished one adds exactly one prize.
        var coinsAfterFirst = run.System.Coins;

        ads.NextOutcome = AdvertOutcome.Skipped;
        TapWheelButton(run.Host, spin);
        Assert.True(run.Host.IsVisible("AdvertStandIn/Card"));
        // A flurry of taps while the advert is up asks for nothing more.
        TapWheelButton(run.Host, spin);
        Assert.Single(ads.Shown, k => k == AdvertKind.Rewarded);
        run.Host.RunSeconds(StandInAdverts.ShowSeconds + 0.1f);

        Assert.False(spin.IsSpinning.Value);
        Assert.Equal(1, spin.Spins);
        Assert.Equal("AGAIN", spin.btn!.txt!.Text);
        Assert.True(spin.watchAdsSprite!.SceneObject.ActiveSelf);
        Assert.Equal(coinsAfterFirst, run.System.Coins);
        // Counted just after the close, before the delayed reload goes out, so that the 1.2
        // seconds below add exactly one request.
        var requests = ads.LoadRequests.Count(k => k == AdvertKind.Rewarded);
        run.Host.RunSeconds(1.2f);
        Assert.Equal(requests + 1, ads.LoadRequests.Count(k => k == AdvertKind.Rewarded));

        // Watched to the end this time: the second spin pays a second prize, and that is the last.
        ads.NextOutcome = AdvertOutcome.Completed;
        TapWheelButton(run.Host, spin);
        // The spin waits for the advert to finish, so it is waited for here instead of being
        // expected straight after the tap.
        Assert.True(run.Host.RunUntil(() => spin.IsSpinning.Value, 200));
        Assert.True(run.Host.RunUntil(() => !spin.IsSpinning.Value, 60 * 40));
        run.Host.RunSeconds(0.5f);
        Assert.Equal(2, spin.Spins);
        Assert.Equal("BACK", spin.btn.txt.Text);
        Assert.True(run.System.Coins > coinsAfterFirst);
        // Progress is loaded afresh from the data folder, which proves that the prize was saved
        // and not only added in memory. If the first prize left 50 coins and the second is worth
        // 20, the stored figure must be 70.
        Assert.Equal(coinsAfterFirst + spin.Items[spin.TargetIdx].Model.value, StoreFactory.Progress(_dir.Path).Coins);
    }

    [Fact]
    public void When_the_advert_cannot_show_after_all_the_button_says_back_instead_of_doing_nothing()
    {
        var ads = new StandInAdverts();
        var run = new ServicesGame(_dir.Path, LuckySpinTesterScene.WheelId, adverts: ads);
        var spin = WheelReady(run);
        run.Host.RunSeconds(1.5f);
        SpinToPrize(run.Host, spin);
        Assert.Equal("AGAIN", spin.btn!.txt!.Text);

        // Adverts go off after the offer is already on the button, so the label promises something
        // that the tap can no longer deliver.
        run.Ads.IsDisabled.Next(true);
        TapWheelButton(run.Host, spin);
        // The tap is spent on turning the button back to BACK; the spin count stays at one and no
        // advert is shown.
        Assert.Equal("BACK", spin.btn.txt.Text);
        Assert.Equal(1, spin.Spins);
        Assert.DoesNotContain(AdvertKind.Rewarded, ads.Shown);
    }
}
