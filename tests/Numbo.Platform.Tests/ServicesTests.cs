using Numbo.Platform.Headless;
using Numbo.Platform.Services;

namespace Numbo.Platform.Tests;

public sealed class ServicesTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_advert_stand_in_shows_a_labelled_panel_then_reports_once()
    {
        // The host has to exist before Show, which puts its panel into the scene without being
        // given a host.
        var host = new HeadlessHost(_dir.Path);
        var ads = new StandInAdverts { NextOutcome = AdvertOutcome.Skipped };
        var outcomes = new List<AdvertOutcome>();
        // Show only says whether the advert started; the outcome arrives later through the
        // callback.
        Assert.True(ads.Show(AdvertKind.Interstitial, outcomes.Add));
        host.Step();
        Assert.True(host.IsVisible("AdvertStandIn/Card"));
        Assert.StartsWith("Advert stand-in", host.Text("AdvertStandIn/Card/Label"));
        host.RunSeconds(StandInAdverts.ShowSeconds + 0.2f);
        // Comparing the whole list catches a missing report as well as a second one.
        Assert.Equal([AdvertOutcome.Skipped], outcomes);
        Assert.Null(host.Find("AdvertStandIn"));
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/privacy", false)]
    [InlineData("myapp://open", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_opened(string url, bool opened)
    {
        var links = new RecordingLinkOpener();
        Assert.Equal(opened, links.Open(url));
        // A refused address must leave no trace in the recorder, besides the false result.
        Assert.Equal(opened ? 1 : 0, links.Opened.Count);
    }

    [Fact]
    public void A_fake_get_refuses_what_is_not_the_web_and_caps_the_size()
    {
        var http = new FakeHttp();
        http.Respond("https://feed.example/a.json", 200, new string('x', 100));
        Assert.Equal("not an http or https address", http.Get("ftp://feed.example/a.json", TimeSpan.FromSeconds(1), 1000).Error);
        // The prepared answer has 100 characters, so a limit of 10 turns it into an error while
        // 1000 lets it through whole.
        Assert.True(http.Get("https://feed.example/a.json", TimeSpan.FromSeconds(1), 10).IsError);
        var ok = http.Get("https://feed.example/a.json", TimeSpan.FromSeconds(1), 1000);
        Assert.False(ok.IsError);
        Assert.Equal(100, ok.Text!.Length);
    }
}
