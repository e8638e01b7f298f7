/*
 * Feeds made-up environment variables to the language and folder lookups, so the results do not
 * depend on the machine running the tests. Env turns "NAME=value" strings into the lookup function
 * both take, and the system kind and home folder are passed in as well.
 */
using Numbo.Platform.Services;
using static Numbo.Platform.Services.UserFolders;

namespace Numbo.Platform.Tests;

/// <summary>What the game reads of the user's computer: the language and the folders its files belong in.</summary>
public sealed class UserEnvironmentTests
{
    /// <summary>
    /// Splits at the first equals sign only, so a value may contain more of them. A name not listed
    /// gives null, like an unset variable, and a name listed twice throws.
    /// </summary>
    static Func<string, string?> Env(params string[] pairs)
    {
        var map = pairs.Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        return name => map.GetValueOrDefault(name);
    }

    /// <summary>
    /// LC_ALL and LC_MESSAGES each win over LANG. A LANGUAGE list goes ahead of the locale's own
    /// language, with empty entries skipped: "fr_CA:de::" plus en_US gives fr-CA, de, en-US.
    /// Encoding and "@" suffixes are cut off.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "LANG=de_DE.UTF-8")]
    [InlineData("de-AT", "LANG=de_AT.UTF-8@euro")]
    [InlineData("fr-FR", "LANG=fr_FR.UTF-8")]
    [InlineData("", "LANG=C.UTF-8")]
    [InlineData("", "LANG=POSIX")]
    [InlineData("")]
    [InlineData("de-CH", "LC_ALL=de_CH.UTF-8", "LANG=en_US.UTF-8")]
    [InlineData("fr-FR", "LC_MESSAGES=fr_FR.UTF-8", "LANG=de_DE.UTF-8")]
    [InlineData("fr-CA,de,en-US", "LANGUAGE=fr_CA:de::", "LANG=en_US.UTF-8")]
    [InlineData("", "LANGUAGE=de", "LC_ALL=C")]     // the C locale switches the list off
    [InlineData("", "LANG=garbage!")]
    public void The_locale_variables_give_the_users_languages_most_wanted_first(string expected, params string[] env) =>
        Assert.Equal(expected, string.Join(',', PosixLocale.Languages(Env(env))));

    /// <summary>
    /// XDG variables count on Unix only, and a relative or blank value there falls back to the
    /// folder under home. Windows caches get a "cache" folder of their own beneath the local data.
    /// </summary>
    [Theory]
    [InlineData(OsKind.Unix, "/home/kim/.local/share/Numbo", "/home/kim/.cache/Numbo")]
    [InlineData(OsKind.Unix, "/x/data/Numbo", "/x/cache/Numbo", "XDG_DATA_HOME=/x/data", "XDG_CACHE_HOME=/x/cache")]
    [InlineData(OsKind.Unix, "/home/kim/.local/share/Numbo", "/home/kim/.cache/Numbo", "XDG_DATA_HOME=relative", "XDG_CACHE_HOME= ")]
    [InlineData(OsKind.Windows, "/home/kim/AppData/Roaming/Numbo", "/home/kim/AppData/Local/Numbo/cache")]
    [InlineData(OsKind.Windows, "/r/Numbo", "/l/Numbo/cache", "APPDATA=/r", "LOCALAPPDATA=/l", "XDG_DATA_HOME=/x")]
    [InlineData(OsKind.MacOS, "/home/kim/Library/Application Support/Numbo", "/home/kim/Library/Caches/Numbo", "XDG_DATA_HOME=/x")]
    public void Saves_and_caches_go_where_each_system_keeps_a_users_files(OsKind os, string data, string cache, params string[] env)
    {
        Assert.Equal(data, Data(Env(env), os, "/home/kim"));
        Assert.Equal(cache, Cache(Env(env), os, "/home/kim"));
    }
}
