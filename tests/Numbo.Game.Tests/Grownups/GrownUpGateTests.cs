/*
 * Drives the question that guards the grown-ups' corner through taps on a headless menu, and
 * checks the number words it is asked in. The gate tests start a menu with the tour done in a
 * temporary folder; two of them go through the settings and the hold button, while the random
 * storm calls AskGrownUp directly. GrownUps does the holding, reading and typing, finding the
 * number from the words on screen and the digits from the key labels. The last test needs no game
 * and compares NumberWords with written-out texts.
 */
using System.Numerics;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Grownups;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Grownups;

/// <summary>The grown-ups' gate on the menu's settings, as a child and as a grown-up meet it.</summary>
public sealed class GrownUpGateTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The gate button sits on the settings panel, so this has to run before GrownUps.Hold; the 0.4
    /// s let the panel open before anything on it is pressed.
    /// </summary>
    static void OpenSettings(MenuGame game)
    {
        game.Host.Tap("Engine/SettingsSystem/SettingsButton/Gear");
        game.Host.RunSeconds(0.4f);
    }

    [Fact]
    public void A_storm_of_ten_thousand_random_taps_never_answers_the_question_however_often_it_is_asked_again()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        var question = game.Settings.Question!;
        // The fixed seed gives the same row of taps on every run, so a failure can be repeated.
        var random = new Random(36);
        var (w, h) = (game.Host.Runtime.Screen.Width, game.Host.Runtime.Screen.Height);
        int passed = 0, asked = 0, digitsTyped = 0;
        for (var tap = 0; tap < 10_000; tap++)
        {
            // A wrong key or a tap beside the card closes the question, so it is asked again
            // before the next tap. The callback counts right answers, which take three right
            // digits in order.
            if (!question.IsOpen)
            {
                game.Settings.AskGrownUp(() => passed++);
                asked++;
            }
            // The typed text is read before the tap because a right digit changes it and leaves
            // the question open. A tap that closes the question is not counted, whatever the text
            // then says.
            var before = game.Host.Text(GrownUps.Question + "/Card/Typed");
            game.Host.Tap(new Vector2(random.NextSingle() * w, random.NextSingle() * h));
            if (question.IsOpen && game.Host.Text(GrownUps.Question + "/Card/Typed") != before) digitsTyped++;
        }
        Assert.Equal(0, passed);
        // Still being in the menu shows that no stray tap opened one of the places behind the
        // question.
        Assert.Equal(Numbo.Game.State.Constants.SceneMenu, game.Scene);
        // The storm did reach the keys: many questions were asked, and some first digits typed by luck.
        Assert.True(asked > 1000, $"asked {asked} times");
        Assert.True(digitsTyped > 0);
    }

    [Fact]
    public void The_right_answer_passes_and_each_opening_asks_another_number_on_keys_in_another_order()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        OpenSettings(game);
        var asked = new List<(int Number, string Keys)>();
        for (var opening = 0; opening < 25; opening++)
        {
            GrownUps.Hold(game.Host, GrownUps.SettingsGate);
            // Read works from the words and labels on screen, so comparing its number with the one
            // the game holds proves that the sentence spells the right answer.
            var (number, keys) = GrownUps.Read(game.Host);
            Assert.Equal(number, game.Settings.Question!.Asked!.Answer);
            // The ten labels are joined in key order, so 4, 0, 7 and so on become "407...", and
            // two layouts can be compared as plain strings.
            asked.Add((number, string.Concat(keys)));
            GrownUps.Answer(game.Host);
            game.Host.Step();
            Assert.True(game.Settings.Corner!.IsOpen, $"opening {opening}: the answer {number} opens the corner");
            Assert.False(game.Settings.Question.IsOpen);
            // Closing the corner leads back to the settings, where the next round holds the gate
            // again; that is why OpenSettings runs once, before the loop.
            game.Host.Tap(GrownUps.Card + "/Close");
            Assert.False(game.Settings.Corner.IsOpen);
        }
        // The game promises no number comes back within its last few questions; further apart one may, by chance.
        for (var i = 1; i < asked.Count; i++)
            Assert.DoesNotContain(asked[i].Number, asked.Take(i).TakeLast(GateQuestion.NotRepeated).Select(a => a.Number));
        // Only neighbouring openings are compared, so a key order may come back later on.
        for (var i = 1; i < asked.Count; i++) Assert.NotEqual(asked[i - 1].Keys, asked[i].Keys);
        Assert.All(asked, a => Assert.InRange(a.Number, 100, 999));
    }

    /// <summary>
    /// Each name must match a case of the switch in the test below; a name without one would tap
    /// nothing and leave the question open.
    /// </summary>
    public static TheoryData<string, bool> Taps => new()
    {
        // where the tap lands, then: the question stays open
        { "wrong key", false },
        { "beside the card", false },
        { "close button", false },
        { "the card between the keys", true },
        { "the first digit", true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_wrong_key_or_a_tap_beside_the_card_closes_the_question_and_opens_nothing(string where, bool staysOpen)
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        OpenSettings(game);
        GrownUps.Hold(game.Host, GrownUps.SettingsGate);
        var (number, keys) = GrownUps.Read(game.Host);
        // The first digit as text, to compare with the key labels: 317 gives "3".
        var first = number.ToString(System.Globalization.CultureInfo.InvariantCulture)[..1];
        var card = game.Host.ScreenRect(GrownUps.Question + "/Card");
        var key0 = game.Host.ScreenRect($"{GrownUps.Keys}/Key0");
        switch (where)
        {
            // Takes the first key that does not carry the answer's first digit. For 317 with keys
            // labelled 3, 8 and so on, that is Key1.
            case "wrong key": game.Host.Tap($"{GrownUps.Keys}/Key{Array.FindIndex(keys, k => k != first)}"); break;
            case "beside the card": game.Host.Tap(new Vector2(card.X - 20, card.Center.Y)); break;
            case "close button": game.Host.Tap(GrownUps.Question + "/Card/Close"); break;
            // Eight units right of the first key's edge, which must still be on the card but on no
            // key; a change to the key spacing can break this case.
            case "the card between the keys": game.Host.Tap(new Vector2(key0.XMax + 8, key0.Center.Y)); break;
            case "the first digit": game.Host.Tap($"{GrownUps.Keys}/Key{Array.IndexOf(keys, first)}"); break;
        }
        game.Host.Step();
        Assert.Equal(staysOpen, game.Settings.Question!.IsOpen);
        Assert.False(game.Settings.Corner!.IsOpen);
        Assert.True(game.Settings.view!.IsShown, "the settings stay open under the question");
    }

    /// <summary>
    /// The numbers are picked where spelling changes: French "deux cents" but "trois cent
    /// dix-sept", and "quatre-vingts" but "quatre-vingt-un"; Italian drops a vowel in "centotto"
    /// and adds an accent in "centotré"; Dutch needs the two dots in "drieëntwintig".
    /// </summary>
    [Theory]
    // number, English, German, French, Spanish, Italian, Portuguese, Dutch
    [InlineData(100, "one hundred", "einhundert", "cent", "cien", "cento", "cem", "honderd")]
    [InlineData(101, "one hundred and one", "einhunderteins", "cent un", "ciento uno", "centouno", "cento e um", "honderdeen")]
    [InlineData(121, "one hundred and twenty-one", "einhunderteinundzwanzig", "cent vingt et un", "ciento veintiuno", "centoventuno", "cento e vinte e um", "honderdeenentwintig")]
    [InlineData(200, "two hundred", "zweihundert", "deux cents", "doscientos", "duecento", "duzentos", "tweehonderd")]
    [InlineData(317, "three hundred and seventeen", "dreihundertsiebzehn", "trois cent dix-sept", "trescientos diecisiete", "trecentodiciassette", "trezentos e dezessete", "driehonderdzeventien")]
    [InlineData(470, "four hundred and seventy", "vierhundertsiebzig", "quatre cent soixante-dix", "cuatrocientos setenta", "quattrocentosettanta", "quatrocentos e setenta", "vierhonderdzeventig")]
    [InlineData(571, "five hundred and seventy-one", "fünfhunderteinundsiebzig", "cinq cent soixante et onze", "quinientos setenta y uno", "cinquecentosettantuno", "quinhentos e setenta e um", "vijfhonderdeenenzeventig")]
    [InlineData(580, "five hundred and eighty", "fünfhundertachtzig", "cinq cent quatre-vingts", "quinientos ochenta", "cinquecentottanta", "quinhentos e oitenta", "vijfhonderdtachtig")]
    [InlineData(681, "six hundred and eighty-one", "sechshunderteinundachtzig", "six cent quatre-vingt-un", "seiscientos ochenta y uno", "seicentottantuno", "seiscentos e oitenta e um", "zeshonderdeenentachtig")]
    [InlineData(999, "nine hundred and ninety-nine", "neunhundertneunundneunzig", "neuf cent quatre-vingt-dix-neuf", "novecientos noventa y nueve", "novecentonovantanove", "novecentos e noventa e nove", "negenhonderdnegenennegentig")]
    [InlineData(103, "one hundred and three", "einhundertdrei", "cent trois", "ciento tres", "centotré", "cento e três", "honderddrie")]
    [InlineData(108, "one hundred and eight", "einhundertacht", "cent huit", "ciento ocho", "centotto", "cento e oito", "honderdacht")]
    [InlineData(223, "two hundred and twenty-three", "zweihundertdreiundzwanzig", "deux cent vingt-trois", "doscientos veintitrés", "duecentoventitré", "duzentos e vinte e três", "tweehonderddrieëntwintig")]
    [InlineData(313, "three hundred and thirteen", "dreihundertdreizehn", "trois cent treize", "trescientos trece", "trecentotredici", "trezentos e treze", "driehonderddertien")]
    public void Numbers_are_written_out_in_every_language_of_the_game(int n, string english, string german, string french, string spanish,
        string italian, string portuguese, string dutch)
    {
        // GrownUps.Read finds the number with NumberWords too, so a misspelling shared by the
        // question and the reader would go unnoticed there; these fixed texts catch it.
        Assert.Equal(english, NumberWords.Write(n, "en"));
        Assert.Equal(german, NumberWords.Write(n, "de"));
        Assert.Equal(french, NumberWords.Write(n, "fr"));
        Assert.Equal(spanish, NumberWords.Write(n, "es"));
        Assert.Equal(italian, NumberWords.Write(n, "it"));
        Assert.Equal(portuguese, NumberWords.Write(n, "pt"));
        Assert.Equal(dutch, NumberWords.Write(n, "nl"));
    }
}
