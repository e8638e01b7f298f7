namespace Numbo.Platform.Services;

/// <summary>
/// The user's languages from the locale variables of Linux and the other Unix desktops, read in the order the
/// C library reads them for messages: LANGUAGE (a colon-separated list), then LC_ALL, LC_MESSAGES and LANG.
/// The "C" and "POSIX" locales name no language, and switch LANGUAGE off as they do for the C library.
/// </summary>
public static class PosixLocale
{
    public static IReadOnlyList<string> Languages(Func<string, string?> env)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(env).FirstOrDefault(v => !string.IsNullOrWhiteSpace(v));
        var tags = new List<string>();
        if (locale is not null && Tag(locale) is null) return tags;
        foreach (var item in (env("LANGUAGE") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (Tag(item) is { } t && !tags.Contains(t)) tags.Add(t);
        if (locale is not null && Tag(locale) is { } own && !tags.Contains(own)) tags.Add(own);
        return tags;
    }

    /// <summary>"de_AT.UTF-8@euro" as the tag "de-AT"; none for "C", "POSIX" or anything that is no locale name.</summary>
    public static string? Tag(string locale)
    {
        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        if (name is "" or "C" or "POSIX") return null;
        var parts = name.Split('_', '-');
        if (parts[0].Length is < 2 or > 3 || !parts[0].All(char.IsAsciiLetter)) return null;
        return string.Join('-', parts);
    }
}
