/*
 * Checks that JsonDownloader turns a web document into a Feed, or into an error response, and
 * calls back once per download. Download returns a routine that does its work as Update is called,
 * so the tests play the part of the frame loop. Most of them script answers on the host's Http,
 * which a downloader built without arguments uses; the host must therefore exist first, and the
 * constructor sees to that. SlowHttp is passed in instead where a request has to stay open over
 * several frames.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Utils;

public sealed class JsonDownloaderTests : IDisposable
{
    public sealed class Feed
    {
        /// <summary>
        /// The field names equal the JSON keys used below, lower case included; renaming one would
        /// leave it unfilled.
        /// </summary>
        public string? title;
        public List<string>? apps;
    }

    /// <summary>Holds every request open until the test answers it, as a slow network would.</summary>
    sealed class SlowHttp : IHttpGet
    {
        public readonly List<HttpRequest> Open = [];

        public HttpRequest Get(string url, TimeSpan timeout, long maxBytes)
        {
            var r = new HttpRequest { Url = url };
            // The downloader and the test hold the same request object, so completing it from Open
            // is what the downloader sees at its next poll.
            Open.Add(r);
            return r;
        }
    }

    readonly TempDir _dir = new();
    readonly HeadlessHost _host;

    public JsonDownloaderTests() => _host = new HeadlessHost(_dir.Path);

    public void Dispose() => _dir.Dispose();

    static List<DownloadResponse<Feed>> RunToEnd(JsonDownloader<Feed> downloader, string url, int maxFrames = 10)
    {
        var responses = new List<DownloadResponse<Feed>>();
        var routine = downloader.Download(url, responses.Add);
        // Stops when the routine ends or after maxFrames updates. A download that hangs therefore
        // returns an empty list, which Assert.Single reports, instead of blocking the run.
        for (var i = 0; i < maxFrames && routine.Update(); i++) { }
        return responses;
    }

    [Fact]
    public void A_good_document_arrives_as_its_record()
    {
        _host.Http.Respond("https://example.test/feed.json", 200, """{"title":"More","apps":["a","b"]}""");
        var downloader = new JsonDownloader<Feed>();

        var response = Assert.Single(RunToEnd(downloader, "https://example.test/feed.json"));

        Assert.False(response.IsError);
        Assert.Equal("More", response.Data!.title);
        Assert.Equal(["a", "b"], response.Data.apps);
        Assert.Equal(200, response.ResponseCode);
        Assert.False(downloader.Downloading.Value);
    }

    [Fact]
    public void The_request_is_polled_frame_by_frame_while_downloading_shows()
    {
        var http = new SlowHttp();
        var downloader = new JsonDownloader<Feed>(http);
        var seen = new List<bool>();
        // Subscribed before Download, so that the rise to true is caught. The expected list of
        // just true and false also means that subscribing does not report the current value.
        downloader.Downloading.Subscribe(seen.Add);
        var responses = new List<DownloadResponse<Feed>>();
        var routine = downloader.Download("https://example.test/feed.json", responses.Add);

        for (var i = 0; i < 5; i++) Assert.True(routine.Update());
        Assert.Empty(responses);
        Assert.True(downloader.Downloading.Value);

        http.Open.Single().Succeed(200, """{"title":"Late"}""");
        // The update that finds the request finished also delivers the response and ends the
        // routine, with no extra frame between.
        Assert.False(routine.Update());

        Assert.Equal("Late", responses.Single().Data!.title);
        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// Columns are address, expected status, scripted body and a part of the error text. A null
    /// body means that no answer is scripted, so the status stays 0. Bodies that cannot be read
    /// keep their status of 200, and the document null is valid JSON but yields no record, hence
    /// its own reason.
    /// </summary>
    public static TheoryData<string, int, string?, string> Failures => new()
    {
        { "https://example.test/missing.json", 404, "", "status 404" },
        { "https://example.test/html", 200, "<html>oops</html>", "not a Feed" },
        { "https://example.test/cut", 200, """{"title":"Mo""", "not a Feed" },
        { "https://example.test/wrong-shape", 200, """{"title":42}""", "not a Feed" },
        { "https://example.test/null", 200, "null", "empty" },
        { "https://example.test/refused", 0, null, "connection refused" },
        { "file:///etc/passwd", 0, null, "not an http or https address" },
        { "ftp://example.test/feed.json", 0, null, "not an http or https address" },
        { "feed.json", 0, null, "not an http or https address" },
        { "", 0, null, "not an http or https address" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_calls_back_once_with_an_error_and_a_warning(string url, int status, string? body, string reason)
    {
        if (body is not null) _host.Http.Respond(url, status, body);
        var downloader = new JsonDownloader<Feed>();

        var response = Assert.Single(RunToEnd(downloader, url));

        Assert.True(response.IsError);
        Assert.Null(response.Data);
        Assert.Contains(reason, response.Error);
        Assert.Equal(status, response.ResponseCode);
        Assert.False(downloader.Downloading.Value);
        Assert.Equal(1, _host.Log.Count(LogLevel.Warn, "download of"));
    }

    [Fact]
    public void An_address_that_is_not_on_the_web_is_never_requested()
    {
        RunToEnd(new JsonDownloader<Feed>(), "file:///home/child/secret.json");

        // An error response alone would not show this: the scheme has to be checked before the
        // request is made, not after.
        Assert.Empty(_host.Http.Requested);
    }

    [Fact]
    public void A_body_over_the_size_cap_is_an_error()
    {
        // The body is well-formed JSON of 5012 characters, so only the cap of 1000 can make it
        // fail.
        _host.Http.Respond("https://example.test/big", 200, "{\"title\":\"" + new string('x', 5000) + "\"}");
        var downloader = new JsonDownloader<Feed> { MaxBytes = 1000 };

        var response = Assert.Single(RunToEnd(downloader, "https://example.test/big"));

        Assert.True(response.IsError);
    }

    [Fact]
    public void A_callback_that_throws_still_ends_the_download()
    {
        _host.Http.Respond("https://example.test/feed.json", 200, "{}");
        var downloader = new JsonDownloader<Feed>();
        var routine = downloader.Download("https://example.test/feed.json", _ => throw new InvalidOperationException("owner bug"));

        // The exception leaves through Update to whoever drives the routine; it is not swallowed.
        // The flag must still drop and the routine must count as ended, or a loading sign bound to
        // Downloading would stay on.
        Assert.Throws<InvalidOperationException>(() => routine.Update());

        Assert.False(downloader.Downloading.Value);
        Assert.False(routine.Update());
    }
}
