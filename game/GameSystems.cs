using Platform;
using Vexo;
using Vexo.Audio;
using Zaru;

namespace Zaru.Numbo;

/// <summary>The app-wide systems the engine creates at start-up, in start order.</summary>
public static class GameSystems
{
    /// <summary>The languages the settings offer, each with its name in its own language.</summary>
    public static readonly LangModel[] Languages = [new("en", "English"), new("de", "Deutsch")];

    /// <param name="games">The math games whose question banks the progress store reads; every game by default.</param>
    /// <param name="services">The build's store, links and feed; the shipped configuration by default.</param>
    public static List<Template> Templates(IReadOnlyList<ZNGameInfo>? games = null, ZaruServicesConfig? services = null) =>
    [
        ZNSystemTemplate.Create(games ?? ZNGames.All),
        new Template("VLocaleSystem", o =>
        {
            var locale = o.Add<VLocaleSystem>();
            locale.languages = [.. Languages];
            locale.extraPaths = [.. (games ?? ZNGames.All).Select(g => g.LocaleFolder).OfType<string>()];
        }),
        ZNSettingsTemplate.Create(),
        VAudioSystem.DefaultTemplate(),
        ZNVoice.Create(),
        ZaruSceneLoaderTemplate.Create(),
        new Template("ZNBackKey", o => o.Add<ZNBackKey>()),
        .. ServiceTemplates(services),
    ];

    /// <summary>Adverts, the rating prompt, the promotion feed and, in debug builds, the developer overlay.</summary>
    static List<Template> ServiceTemplates(ZaruServicesConfig? services)
    {
        ZaruServicesConfig Config(SceneObject o) => services ?? ZaruServicesConfig.Shipped(o.Runtime.Resources, o.Runtime.Log);
        return
        [
            ZNAdSystemTemplate.Create(),
            new Template("ZaruReviewSystem", o =>
            {
                var config = Config(o);
                var review = o.Add<ZaruReviewSystem>();
                review.store = config.store;
                review.rateUsUrl = config.rateUs;
            }),
            new Template("ZaruServerSystem", o =>
            {
                var config = Config(o);
                var server = o.Add<ZaruServerSystem>();
                server.baseUrl = config.feed.baseUrl;
                server.modelName = config.feed.modelName;
                server.delayRetry = config.feed.delayRetry;
                server.timeoutSeconds = config.feed.timeoutSeconds;
                server.maxBytes = config.feed.maxBytes;
                server.maxAttempts = config.feed.maxAttempts;
                server.maxDelayRetry = config.feed.maxDelayRetry;
                server.moreGames = config.moreGames;
            }),
#if DEBUG
            ZaruLoggerTemplate.Create(),
#endif
        ];
    }
}
