/*
 * Tests the promotion feed from address building to publication, with real HTTP requests to a
 * loopback server. FeedRun starts the game with a feed configuration and steps it, waiting for any
 * outstanding answer before each frame, so that network time and game time stay apart. The tests
 * choose the server's answers, run the game's clock, and compare the feed system's state with the
 * requests seen by the server and by the recording client. Two tests need no server: one proves
 * that a refused address sends nothing, the other checks the address builder directly.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Game.Services;
using Numbo.Game.Services.Promo;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Services;

/// <summary>
/// The promotion feed fetched through the platform's real GET from a server on this machine: good feeds, bad
/// answers, slow and oversized ones, unsafe links, and the spacing and the cap of the retries on the game's clock.
/// </summary>
public sealed class PromotionFeedTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Holds three web addresses and four that must be dropped: a file link, a script link, a
    /// relative path and an address without a scheme. The titles and the advert settings have to
    /// survive the removal.
    /// </summary>
    const string GoodFeed = """
        {"promos":[{"id":"android","items":[
          {"id":"a","title":"Apple Count","url":"https://apps.example.org/a",
           "icon":{"id":"ai","url":"https://img.example.org/a.png"},"thumb":{"id":"at","url":"file:///etc/passwd"}},
          {"id":"b","title":"Bee Sums","url":"javascript:alert(1)",
           "icon":{"id":"bi","url":"/icons/b.png"},"thumb":{"id":"bt","url":"img.example.org/b.png"}}]}],
         "ads":[{"id":"banner","prio":2,"isDisabled":true}]}
        """;

    /// <summary>The game with its feed address pointing at the server; every answer is waited for before the next frame.</summary>
    sealed class FeedRun
    {
        public FeedRun(string dataDir, string baseUrl, Action<ServicesConfig.FeedModel>? tune = null)
        {
            // The client and the host need each other. The client is made first and looks the host
            // up only when called, with a null check for the time before the next line has set it.
            Http = new RecordingHttp(() => Host?.Runtime);
            Host = new HeadlessHost(dataDir, http: Http);
            var config = new ServicesConfig
            {
                feed = new() { baseUrl = baseUrl, modelName = "promo/feed.json", delayRetry = 5, timeoutSeconds = 5f, maxBytes = 4096, maxAttempts = 4 },
            };
            // Adjusted before registration, so the feed system starts with the values that the
            // test chose.
            tune?.Invoke(config.feed);
            NumboGame.Register(Host.Runtime.Scenes, new LaunchOptions { FirstScene = Constants.SceneMenu, Services = config });
            Host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
            Step();
        }

        public HeadlessHost Host { get; }
        public RecordingHttp Http { get; }
        /// <summary>
        /// Looked up through the running engine on each use, so it works only once the first scene
        /// has brought the engine up.
        /// </summary>
        public PromoFeedSystem Feed => GameEngine.Instance!.GetSystem<PromoFeedSystem>(true)!;

        public void Step()
        {
            // Waiting first means that a slow machine costs real time but no game frames. The
            // retry delays, measured on the game's clock, therefore come out the same on every
            // run.
            Http.AwaitAnswer();
            Host.Step();
        }

        public bool RunUntil(Func<bool> condition, float maxSeconds)
        {
            // The condition is tested before each step and once more after the last, so one that
            // already holds costs no step, and one met by the final step still counts.
            for (var t = 0f; t < maxSeconds; t += HeadlessHost.DefaultDt)
            {
                if (condition()) return true;
                Step();
            }
            return condition();
        }

        /// <summary>
        /// A condition that never holds makes the loop use up the whole time.
        /// </summary>
        public void RunSeconds(float seconds) => RunUntil(() => false, seconds);
    }

    [Fact]
    public void A_good_feed_is_fetched_once_from_the_address_built_below_the_base_and_published_without_its_unsafe_links()
    {
        using var server = new LoopbackServer(new LoopbackServer.Answer(200, GoodFeed));
        var run = new FeedRun(_dir.Path, server.BaseUrl + "numbo");
        Assert.True(run.RunUntil(() => run.Feed.Model.Value is not null, 5));
        // Thirty more seconds after the feed has arrived would show a second fetch, if success did
        // not end the requests.
        run.RunSeconds(30);

        Assert.Equal(1, server.Requests);
        // The base ends in "numbo" without a slash. Plain URI joining would replace that last
        // segment, so the full path shows that it was kept.
        Assert.Equal(["/numbo/promo/feed.json"], server.Paths);
        var model = run.Feed.Model.Value!;
        var items = model.promos.Single().items;
        // Dropped addresses become empty strings and the items themselves stay, so readers of the
        // model get no null here.
        Assert.Equal(("https://apps.example.org/a", "https://img.example.org/a.png", ""), (items[0].url, items[0].icon.url, items[0].thumb.url));
        Assert.Equal(("", "", ""), (items[1].url, items[1].icon.url, items[1].thumb.url));
        Assert.Equal("Bee Sums", items[1].title);
        Assert.Equal((2, true), (model.ads.Single().prio, model.ads.Single().isDisabled));
        Assert.Equal(1, run.Host.Log.Count(LogLevel.Warn, "4 address(es) that are not web pages were left out"));
    }

    [Theory]
    [InlineData(404, GoodFeed, 0, false)]
    [InlineData(500, GoodFeed, 0, false)]
    [InlineData(200, GoodFeed, 2000, false)]                  // slower than the half-second timeout
    [InlineData(200, "TOO BIG", 0, false)]                    // over the 4 KiB cap, announced
    [InlineData(200, "TOO BIG", 0, true)]                     // over the cap, with no length given
    [InlineData(200, "<html>not a feed</html>", 0, false)]
    [InlineData(200, "{\"promos\": 5}", 0, false)]
    [InlineData(200, "null", 0, false)]
    public void An_answer_that_is_not_a_good_feed_is_a_failure_tried_again_after_the_delay(int status, string body, int delayMs, bool hideLength)
    {
        // Attribute arguments must be constants, so a marker stands for the long body. Its 5000
        // padding characters alone exceed the 4096-byte cap, while the JSON stays valid, so size
        // is the only reason to refuse it.
        if (body == "TOO BIG") body = "{\"promos\":[],\"pad\":\"" + new string('x', 5000) + "\"}";
        using var server = new LoopbackServer(new LoopbackServer.Answer(status, body, TimeSpan.FromMilliseconds(delayMs), hideLength));
        // A long timeout everywhere but for the slow answer, so a busy machine cannot turn a quick one into a timeout.
        var run = new FeedRun(_dir.Path, server.BaseUrl, delayMs > 0 ? f => f.timeoutSeconds = 0.5f : null);
        Assert.True(run.RunUntil(() => run.Feed.Failures == 1, 5));

        Assert.Null(run.Feed.Model.Value);
        Assert.True(run.Feed.IsWaitingToRetry);
        // The two runs straddle the five-second delay: at 4.9 seconds there is still one attempt,
        // at 5.1 the second has started.
        run.RunSeconds(4.9f);
        Assert.Equal(1, run.Feed.Attempts);
        run.RunSeconds(0.2f);
        Assert.Equal(2, run.Feed.Attempts);
        // The server counts on its own tasks and may not have seen the latest attempt yet, so only
        // an upper limit is checked.
        Assert.True(server.Requests <= 2);
    }

    /// <summary>
    /// Each gap is twice the one before, held between a floor of five seconds and the ceiling. From
    /// 5 with a ceiling of 12 the gaps are 5, 10, then 20 cut to 12 and 40 cut to 12. There is
    /// always one gap fewer than there are attempts.
    /// </summary>
    [Theory]
    [InlineData(5f, 5, 600f, new[] { 5f, 10f, 20f, 40f })]   // doubling
    [InlineData(0f, 3, 600f, new[] { 5f, 10f })]             // no sooner than five seconds, whatever is configured
    [InlineData(5f, 5, 12f, new[] { 5f, 10f, 12f, 12f })]    // up to a ceiling
    public void Retries_are_spaced_by_a_growing_delay_and_stop_after_the_last_attempt(float delayRetry, int maxAttempts, float maxDelay, float[] gaps)
    {
        using var server = new LoopbackServer(new LoopbackServer.Answer(500, "{}"));
        var run = new FeedRun(_dir.Path, server.BaseUrl, f =>
        {
            f.delayRetry = delayRetry;
            f.maxAttempts = maxAttempts;
            f.maxDelayRetry = maxDelay;
        });
        // The time limit is the sum of the gaps plus five seconds: for 5, 10, 20 and 40 that is 80
        // seconds.
        Assert.True(run.RunUntil(() => run.Feed.HasGivenUp, gaps.Sum() + 5));
        // Longer than any gap in the table, so one more attempt after giving up would show in the
        // counts below.
        run.RunSeconds(120);

        Assert.Equal(maxAttempts, server.Requests);
        Assert.Equal(maxAttempts, run.Http.SentAt.Count);
        var sent = run.Http.SentAt;
        // A retry may never come early. It may be up to three frames late, because requests go out
        // only on frame boundaries.
        for (var i = 0; i < gaps.Length; i++)
            Assert.InRange(sent[i + 1] - sent[i], gaps[i], gaps[i] + 3 * HeadlessHost.DefaultDt);
        Assert.Equal(1, run.Host.Log.Count(LogLevel.Warn, $"no feed after {maxAttempts} attempts"));
    }

    [Fact]
    public void A_retry_after_a_failure_can_still_bring_the_feed()
    {
        // The server numbers requests from 1, so the first gets a 503 and every later one the good
        // feed.
        using var server = new LoopbackServer(n => n == 1 ? new LoopbackServer.Answer(503, "") : new LoopbackServer.Answer(200, GoodFeed));
        var run = new FeedRun(_dir.Path, server.BaseUrl);
        Assert.True(run.RunUntil(() => run.Feed.Model.Value is not null, 10));
        run.RunSeconds(60);
        // The two requests are the failure and the success; the minute run after it adds none, and
        // no retry is left waiting.
        Assert.Equal(2, server.Requests);
        Assert.False(run.Feed.IsWaitingToRetry);
    }

    [Theory]
    [InlineData("")]                                   // the desktop build: no feed at all
    [InlineData("http://feeds.example.org/")]          // plain http off this machine
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("feeds.example.org")]
    public void No_request_is_made_without_a_safe_address(string baseUrl)
    {
        var host = new HeadlessHost(_dir.Path);
        var config = new ServicesConfig { feed = new() { baseUrl = baseUrl, modelName = "feed.json" } };
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = Constants.SceneMenu, Services = config });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        // Twenty seconds is well past the five-second minimum delay, so an attempt put off to a
        // retry would be caught too.
        host.RunSeconds(20);
        Assert.Empty(host.Http.Requested);
        // The feed system itself is still there without a usable address; it just never publishes
        // a model.
        Assert.Null(GameEngine.Instance!.GetSystem<PromoFeedSystem>(true)!.Model.Value);
    }

    [Theory]
    [InlineData("https://feeds.example.org", "promo.json", "https://feeds.example.org/promo.json")]
    [InlineData("https://feeds.example.org/numbo/", "v1/promo.json", "https://feeds.example.org/numbo/v1/promo.json")]
    [InlineData("https://feeds.example.org/numbo", "promo.json", "https://feeds.example.org/numbo/promo.json")]
    [InlineData("http://127.0.0.1:8080/", "promo.json", "http://127.0.0.1:8080/promo.json")]
    [InlineData("http://localhost/", "promo.json", "http://localhost/promo.json")]
    [InlineData("http://[::1]/", "promo.json", "http://[::1]/promo.json")]
    [InlineData("http://feeds.example.org/", "promo.json", null)]
    [InlineData("https://feeds.example.org/", "../secret.json", null)]
    [InlineData("https://feeds.example.org/", "/etc/promo.json", null)]
    [InlineData("https://feeds.example.org/", "..\\promo.json", null)]
    [InlineData("https://feeds.example.org/", "https://elsewhere.example.org/x.json", null)]
    [InlineData("https://feeds.example.org/", "promo.json?x=1", null)]
    [InlineData("https://feeds.example.org/", "", null)]
    [InlineData("file:///etc/", "passwd", null)]
    public void The_feed_address_is_the_base_with_a_plain_path_below_it(string baseUrl, string name, string? expected)
    {
        // A refused address comes back as null, and the conditional access passes that null on to
        // be compared with the expected value.
        Assert.Equal(expected, FeedAddress.Build(baseUrl, name, out var reason)?.AbsoluteUri);
        // A reason is given exactly when the address is refused, so callers can rely on either one
        // to tell the two cases apart.
        Assert.Equal(expected is null, reason is not null);
    }
}
