using System.Globalization;
using System.Text;

namespace Numbo.Game.State.Children;

/// <summary>
/// What a child's name may hold: letters of any language (with their accents and umlauts), spaces and hyphens, at
/// most <see cref="MaxLength"/> of them, one space between words. Anything else typed (a digit, a control
/// character, a symbol) is left out.
/// </summary>
public static class ChildName
{
    /// <summary>Long enough for "Anna-Sophie" or "Maximilian", short enough for a chip and the space under a podium.</summary>
    public const int MaxLength = 16;

    /// <summary><paramref name="typed"/> after <paramref name="name"/>, keeping only what a name may hold, cut at the limit.</summary>
    public static string Append(string name, string typed)
    {
        var result = new StringBuilder(name);
        var length = new StringInfo(name).LengthInTextElements;
        var letters = StringInfo.GetTextElementEnumerator(typed);
        while (letters.MoveNext() && length < MaxLength)
        {
            var letter = (string)letters.Current;
            if (!Allowed(letter)) continue;
            // A space at the start or after another would only use up the room for letters.
            if (letter == " " && (result.Length == 0 || result[^1] == ' ')) continue;
            result.Append(letter);
            length++;
        }
        return result.ToString();
    }

    /// <summary>The name without its last letter (an accented letter goes with its accent).</summary>
    public static string EraseLast(string name)
    {
        if (name.Length == 0) return name;
        var starts = StringInfo.ParseCombiningCharacters(name);
        return name[..starts[^1]];
    }

    /// <summary>A name as it is kept: only what a name may hold, cut at the limit, without spaces around it.</summary>
    public static string Clean(string name) => Append("", name).Trim();

    /// <summary>A letter with any accents on it, a space or a hyphen.</summary>
    static bool Allowed(string letter)
    {
        if (letter is " " or "-") return true;
        var first = Rune.GetRuneAt(letter, 0);
        if (!Rune.IsLetter(first)) return false;
        foreach (var rune in letter.EnumerateRunes())
            if (!Rune.IsLetter(rune) && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark))
                return false;
        return true;
    }
}
