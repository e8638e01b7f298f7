using Numbo.Framework.Audio;
using Numbo.Framework.Core.Locale;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Services;
using Numbo.Game.Services.Ads;
using Numbo.Game.Services.Debug;
using Numbo.Game.Services.Promo;
using Numbo.Game.Services.Rating;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;
using Numbo.Game.UI.Grownups;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;

namespace Numbo.Game;

/// <summary>The app-wide systems the engine creates at start-up, in start order.</summary>
public static class GameSystems
{
    /// <summary>The languages the settings offer, each with its name in its own language.</summary>
    public static readonly LangModel[] Languages =
    [
        new("en", "English"), new("de", "Deutsch"), new("fr", "Français"), new("es", "Español"),
        new("it", "Italiano"), new("pt", "Português"), new("nl", "Nederlands"),
    ];

    /// <param name="games">The math games whose question banks the progress store reads; every game by default.</param>
    /// <param name="services">The build's store, links and feed; the shipped configuration by default.</param>
    /// <param name="child">The child who plays, by number; none for the first on the list.</param>
    public static List<Template> Templates(IReadOnlyList<GameInfo>? games = null, ServicesConfig? services = null, int? child = null) =>
    [
        ProgressSystemTemplate.Create(games ?? GameList.All, child),
        new Template("LocaleSystem", o =>
        {
            var locale = o.Add<LocaleSystem>();
            locale.languages = [.. Languages];
            locale.extraPaths = [.. (games ?? GameList.All).Select(g => g.LocaleFolder).OfType<string>()];
        }),
        SettingsSystemTemplate.Create(),
        AudioSystem.DefaultTemplate(),
        VoicePlayer.Create(),
        SceneLoaderTemplate.Create(),
        new Template("BackKey", o => o.Add<BackKey>()),
        new Template("PlayLimit", o => o.Add<PlayLimit>()),
        .. ServiceTemplates(services),
    ];

    /// <summary>Adverts, the rating prompt, the promotion feed and, in debug builds, the developer overlay.</summary>
    static List<Template> ServiceTemplates(ServicesConfig? services)
    {
        ServicesConfig Config(SceneObject o) => services ?? ServicesConfig.Shipped(o.Runtime.Resources, o.Runtime.Log);
        return
        [
            AdSystemTemplate.Create(),
            new Template("ReviewSystem", o =>
            {
                var config = Config(o);
                var review = o.Add<ReviewSystem>();
                review.store = config.store;
                review.rateUsUrl = config.rateUs;
            }),
            new Template("PromoFeedSystem", o =>
            {
                var config = Config(o);
                var server = o.Add<PromoFeedSystem>();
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
            DebugOverlayTemplate.Create(),
#endif
        ];
    }
}
