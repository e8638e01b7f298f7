/*
 * Compares the ordinals and questions built by OrdinalWords with fixed strings. Shipped loads the
 * locale files into a table and returns a lookup from key to text for one language; the tests hand
 * that lookup to Ordinal, Side and Question, which take their words from it. The last test swaps
 * in a lookup with a malformed question text to reach the fallback.
 */
using Numbo.Framework.Core.Locale;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Ordinal;

/// <summary>The words of a question in each shipped language, read from the shipped locale files.</summary>
public sealed class OrdinalWordsTests
{
    /// <summary>
    /// The word for n stands at index n - 1, so the order matters. The last digit alone does not
    /// decide the suffix: 11, 12 and 13 take "th" while 21, 22 and 23 do not. The list runs to 113
    /// because the exception returns past a hundred: 101st, but 111th.
    /// </summary>
    static readonly string[] EnglishOrdinals =
    [
        "1st", "2nd", "3rd", "4th", "5th", "6th", "7th", "8th", "9th", "10th",
        "11th", "12th", "13th", "14th", "15th", "16th", "17th", "18th", "19th", "20th",
        "21st", "22nd", "23rd", "24th", "25th", "26th", "27th", "28th", "29th", "30th",
        "31st", "32nd", "33rd", "34th", "35th", "36th", "37th", "38th", "39th", "40th",
        "41st", "42nd", "43rd", "44th", "45th", "46th", "47th", "48th", "49th", "50th",
        "51st", "52nd", "53rd", "54th", "55th", "56th", "57th", "58th", "59th", "60th",
        "61st", "62nd", "63rd", "64th", "65th", "66th", "67th", "68th", "69th", "70th",
        "71st", "72nd", "73rd", "74th", "75th", "76th", "77th", "78th", "79th", "80th",
        "81st", "82nd", "83rd", "84th", "85th", "86th", "87th", "88th", "89th", "90th",
        "91st", "92nd", "93rd", "94th", "95th", "96th", "97th", "98th", "99th", "100th",
        "101st", "102nd", "103rd", "104th", "105th", "106th", "107th", "108th", "109th", "110th",
        "111th", "112th", "113th",
    ];

    /// <summary>The texts as the game loads them: the main files, then the game's own folder.</summary>
    static Func<string, string?> Shipped(string lang)
    {
        var root = Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources");
        // Takes a path relative to Resources, without its extension. A missing file gives null
        // instead of an exception, which leaves it to the table to decide what that means.
        string? Read(string path) => File.Exists(Path.Combine(root, path + ".json")) ? File.ReadAllText(Path.Combine(root, path + ".json")) : null;
        var table = new LocaleTable("en");
        string[] langs = [.. GameSystems.Languages.Select(l => l.id)];
        // Both loads must hand back an empty collection, so trouble with the files stops a test
        // here, before it shows up as a wrong word.
        Assert.Empty(table.Load("locale", langs, Read));
        Assert.Empty(table.LoadMore(OrdinalGameInfo.Info.LocaleFolder!, langs, Read));
        return key => table.GetText(key, lang);
    }

    [Fact]
    public void English_ordinals_from_1_to_113_take_their_proper_suffixes_from_the_shipped_texts()
    {
        var en = Shipped("en");
        // This pass takes the suffixes from the lookup and the next one does without it. Both are
        // held to one list, so a change to only one source of English fails.
        Assert.Equal(EnglishOrdinals, Enumerable.Range(1, 113).Select(n => OrdinalWords.Ordinal(n, en)));
        // Without a locale the game says them in English all the same.
        Assert.Equal(EnglishOrdinals, Enumerable.Range(1, 113).Select(n => OrdinalWords.Ordinal(n)));
    }

    /// <summary>
    /// The rows include numbers whose English suffixes differ, such as 21st, 22nd and 113th, so an
    /// English rule applied to German would show.
    /// </summary>
    [Theory]
    [InlineData(1, "1.")]
    [InlineData(2, "2.")]
    [InlineData(3, "3.")]
    [InlineData(11, "11.")]
    [InlineData(12, "12.")]
    [InlineData(21, "21.")]
    [InlineData(22, "22.")]
    [InlineData(113, "113.")]
    public void German_ordinals_are_the_number_and_a_full_stop(int n, string word) =>
        Assert.Equal(word, OrdinalWords.Ordinal(n, Shipped("de")));

    /// <summary>
    /// The languages differ in more than words. French has "1er" but "2e", and in German the
    /// preposition belongs to the side, so "von links" sits whole inside the colour tag while
    /// English colours only "left".
    /// </summary>
    [Theory]
    [InlineData("en", 3, OrdinalType.Left, "___ is <color=yellow>3rd</color> from the <color=yellow>left</color>")]
    [InlineData("en", 22, OrdinalType.Right, "___ is <color=yellow>22nd</color> from the <color=yellow>right</color>")]
    [InlineData("de", 3, OrdinalType.Left, "___ steht an <color=yellow>3.</color> Stelle <color=yellow>von links</color>")]
    [InlineData("de", 1, OrdinalType.Right, "___ steht an <color=yellow>1.</color> Stelle <color=yellow>von rechts</color>")]
    [InlineData("fr", 1, OrdinalType.Left, "___ est le <color=yellow>1er</color> en partant de la <color=yellow>gauche</color>")]
    [InlineData("fr", 2, OrdinalType.Right, "___ est le <color=yellow>2e</color> en partant de la <color=yellow>droite</color>")]
    [InlineData("es", 3, OrdinalType.Left, "___ es el <color=yellow>3.º</color> contando desde la <color=yellow>izquierda</color>")]
    [InlineData("it", 4, OrdinalType.Right, "___ è il <color=yellow>4º</color> da <color=yellow>destra</color>")]
    [InlineData("pt", 5, OrdinalType.Left, "___ é o <color=yellow>5º</color> contando da <color=yellow>esquerda</color>")]
    [InlineData("nl", 6, OrdinalType.Right, "___ is de <color=yellow>6e</color> van <color=yellow>rechts</color>")]
    [InlineData("ja", 2, OrdinalType.Left, "___ is <color=yellow>2nd</color> from the <color=yellow>left</color>")]   // no Japanese texts: English
    public void The_question_joins_the_blank_the_ordinal_and_the_side_in_each_language(string lang, int place, OrdinalType side, string title)
    {
        var text = Shipped(lang);
        // Question receives finished words, not the number and the side: for 22 and Right in
        // English it is given "22nd" and "right" and sets them into the language's sentence.
        Assert.Equal(title, OrdinalWords.Question(OrdinalWords.Ordinal(place, text), OrdinalWords.Side(side, text), text));
    }

    [Fact]
    public void A_question_text_with_a_translators_slip_still_shows_the_blank_the_ordinal_and_the_side()
    {
        // The last placeholder has no closing brace, which makes the text an invalid format
        // string. Only this key is broken; the others still give English.
        string? Broken(string key) => key == OrdinalWords.QuestionKey ? "___ ist {0} von {2" : OrdinalWords.EnglishText(key);
        // The whole broken sentence is given up, including its valid {0} and its German words.
        // What remains is the blank, the ordinal and the side, joined by spaces and without
        // colour.
        Assert.Equal("___ 4th left", OrdinalWords.Question("4th", "left", Broken));
    }
}
