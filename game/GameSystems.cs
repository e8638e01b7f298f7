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
    public static List<Template> Templates(IReadOnlyList<ZNGameInfo>? games = null) =>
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
        ZaruSceneLoaderTemplate.Create(),
        new Template("ZNBackKey", o => o.Add<ZNBackKey>()),
    ];
}
