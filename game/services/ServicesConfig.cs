using System.Text.Json;
using System.Text.Json.Serialization;
using Numbo.Game.Services.Promo;
using Numbo.Game.Services.Rating;
using Numbo.Platform.Core;
using Numbo.Platform.Resources;

namespace Numbo.Game.Services;

/// <summary>
/// What a build of the game is deployed with: the store it is sold in, its store page for the rate-us button, the
/// maker's other apps for the more-games icon, and where the promotion feed lives. Read from config/services.json;
/// the desktop build is in no store yet, so its links, its list of apps and its feed address are all empty.
/// </summary>
public sealed class ServicesConfig
{
    public const string ShippedPath = "config/services";

    /// <summary>"desktop", "google", "amazon" or "ios".</summary>
    public string store { get; set; } = StorePlatform.StoreDesktop;

    public PerStoreText rateUs { get; set; } = new();

    public List<MoreGamesTile.AppModel> moreGames { get; set; } = [];

    public FeedModel feed { get; set; } = new();

    public sealed class FeedModel
    {
        /// <summary>The server's address; empty means the build fetches no feed at all.</summary>
        public string baseUrl { get; set; } = "";
        public string modelName { get; set; } = "";
        public float delayRetry { get; set; } = PromoFeedSystem.MinDelayRetry;

        /// <summary>The limits of one attempt, and how many attempts a run makes at most.</summary>
        public float timeoutSeconds { get; set; } = 10f;
        public long maxBytes { get; set; } = 256 * 1024;
        public int maxAttempts { get; set; } = 5;
        public float maxDelayRetry { get; set; } = 600f;
    }

    /// <summary>The configuration built into the game; an empty one (no store, no links) when it cannot be read.</summary>
    public static ServicesConfig Shipped(ResourceStore resources, ILog log) =>
        Parse(resources.Load<TextAsset>(ShippedPath)?.Text, log);

    public static ServicesConfig Parse(string? text, ILog? log)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            log?.Warn($"{ShippedPath}.json is missing: no store links, no more-games icon, no promotion feed");
            return new ServicesConfig();
        }
        try
        {
            var config = JsonSerializer.Deserialize(text, ServicesJsonContext.Default.ServicesConfig) ?? new ServicesConfig();
            config.rateUs ??= new PerStoreText();
            config.moreGames = [.. (config.moreGames ?? []).Where(m => m is not null)];
            config.feed ??= new FeedModel();
            return config;
        }
        catch (JsonException e)
        {
            log?.Warn($"{ShippedPath}.json is not readable ({e.Message}): no store links, no more-games icon, no promotion feed");
            return new ServicesConfig();
        }
    }
}

/// <summary>The reading code for the services' configuration, made at build time (it is read before the first picture).</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(ServicesConfig))]
internal partial class ServicesJsonContext : JsonSerializerContext;
