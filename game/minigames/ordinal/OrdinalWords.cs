using System.Globalization;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>
/// The words of a question: the ordinal of a place ("1st", "22nd" in English, "1.", "22." in German), the side,
/// and the sentence with a blank for the name. Each language gives its forms in its locale file; the one to use
/// for a number follows the last digit (1, 2, 3 or any other), except that 11, 12 and 13 take the other form.
/// A language without its own forms says them in English.
/// </summary>
public static class OrdinalWords
{
    public const string QuestionKey = "ordinal_question";
    public const string LeftKey = "ordinal_left";
    public const string RightKey = "ordinal_right";
    public const string FirstKey = "ordinal_1";
    public const string SecondKey = "ordinal_2";
    public const string ThirdKey = "ordinal_3";
    public const string OtherKey = "ordinal_n";

    /// <summary>The question as the voice asks it, with the ordinal as a word: "Who is {0} from the {1}?".</summary>
    public const string SpokenQuestionKey = "ordinal_spoken_question";

    /// <summary>The ordinal as a spoken word: "ordinal_word_3" is "third".</summary>
    public const string SpokenWordPrefix = "ordinal_word_";

    static readonly string[] EnglishWords = ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth", "ninth", "tenth"];

    /// <summary>What stands for the name the child picks.</summary>
    public const string Blank = "___";

    static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        [QuestionKey] = Blank + " is <color=yellow>{0}</color> from the <color=yellow>{1}</color>",
        [LeftKey] = "left",
        [RightKey] = "right",
        [FirstKey] = "{0}st",
        [SecondKey] = "{0}nd",
        [ThirdKey] = "{0}rd",
        [OtherKey] = "{0}th",
        [SpokenQuestionKey] = "Who is {0} from the {1}?",
    };

    /// <summary>The built-in English words, for a game without a locale system.</summary>
    public static string? EnglishText(string key) => English.GetValueOrDefault(key);

    /// <summary>The key of the form number takes: 1st, 2nd, 3rd, and 4th for the rest and for 11 to 13.</summary>
    public static string FormKey(int number)
    {
        var n = Math.Abs((long)number);
        if (n % 100 is >= 11 and <= 13) return OtherKey;
        return (n % 10) switch
        {
            1 => FirstKey,
            2 => SecondKey,
            3 => ThirdKey,
            _ => OtherKey,
        };
    }

    /// <summary>The ordinal of number (1 for the first place) in the words text gives, English where it gives none.</summary>
    public static string Ordinal(int number, Func<string, string?>? text = null) =>
        Format(Word(FormKey(number), text), number.ToString(CultureInfo.InvariantCulture), number.ToString(CultureInfo.InvariantCulture));

    public static string Side(OrdinalType side, Func<string, string?>? text = null) =>
        Word(side == OrdinalType.Right ? RightKey : LeftKey, text);

    /// <summary>The question: the blank, the ordinal and the side, the last two highlighted.</summary>
    public static string Question(string ordinal, string side, Func<string, string?>? text = null) =>
        Format(Word(QuestionKey, text), $"{Blank} {ordinal} {side}", ordinal, side);

    /// <summary>The ordinal of a place as the voice says it ("third"); the written form where no word is given.</summary>
    public static string SpokenOrdinal(int number, Func<string, string?>? text = null)
    {
        var key = SpokenWordPrefix + number.ToString(CultureInfo.InvariantCulture);
        if (text?.Invoke(key) is { Length: > 0 } word) return word;
        return number >= 1 && number <= EnglishWords.Length ? EnglishWords[number - 1] : Ordinal(number, text);
    }

    /// <summary>The question the voice asks: "Who is third from the left?", without highlights.</summary>
    public static string SpokenQuestion(int place, OrdinalType side, Func<string, string?>? text = null)
    {
        var ordinal = SpokenOrdinal(place, text);
        var sideWord = Side(side, text);
        return Format(Word(SpokenQuestionKey, text), $"{ordinal} {sideWord}", ordinal, sideWord);
    }

    static string Word(string key, Func<string, string?>? text) =>
        text?.Invoke(key) is { Length: > 0 } word ? word : English[key];

    /// <summary>A translator's slip (a stray brace) shows the words plainly rather than stopping the game.</summary>
    static string Format(string format, string plain, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return plain;
        }
    }
}
