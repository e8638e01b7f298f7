namespace Numbo.Game.State.Settings;

/// <summary>
/// The language of the very first start: the first of the computer's languages that the game speaks, matched by
/// the language alone ("de-AT" and "de_CH" are German), else the fallback (English).
/// </summary>
public static class FirstStartLanguage
{
    public static string Pick(IEnumerable<string> computer, IEnumerable<string> shipped, string fallback)
    {
        var ours = shipped.ToList();
        foreach (var tag in computer)
        {
            var language = tag.Split('-', '_', '.', '@')[0].Trim();
            var match = ours.FirstOrDefault(code => string.Equals(code, language, StringComparison.OrdinalIgnoreCase));
            if (match is not null) return match;
        }
        return fallback;
    }
}
