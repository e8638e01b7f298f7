/*
 * Pins down what the locale parser accepts, repairs and refuses. Each test hands Parse a JSON
 * text, a name for the file and an empty list, then looks at the returned model and at the
 * problems added to that list. An unusable file gives null and one problem, while a file with
 * faulty entries still gives a model and reports them.
 */
using Numbo.Framework.Core.Locale;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Locale;

public class LocaleFileParserTests
{
    [Fact]
    public void A_good_file_gives_its_language_and_texts()
    {
        var problems = new List<string>();

        var model = LocaleFileParser.Parse("""{"lang":"de","texts":[{"key":"music","value":"Musik"}]}""", "locale/de", problems);

        Assert.Empty(problems);
        Assert.Equal("de", model!.lang);
        Assert.Equal("Musik", model.texts!.Single().value);
    }

    [Theory]
    [InlineData(null, "missing")]
    [InlineData("", "missing")]
    [InlineData("   ", "missing")]
    [InlineData("this is not json", "not a locale JSON file")]
    [InlineData("""{"lang":"de","texts":[{"key":"a","value":"b"}""", "not a locale JSON file")]  // cut short
    [InlineData("""{"lang":"de","texts":"music"}""", "not a locale JSON file")]                   // wrong shape
    [InlineData("""[1, 2]""", "not a locale JSON file")]
    [InlineData("null", "holds no locale")]
    [InlineData("""{"texts":[{"key":"a","value":"b"}]}""", "no \"lang\"")]
    [InlineData("""{"lang":"de"}""", "no texts")]
    [InlineData("""{"lang":"de","texts":[]}""", "no texts")]
    public void A_file_that_cannot_be_used_is_refused_with_the_reason(string? text, string reason)
    {
        var problems = new List<string>();

        var model = LocaleFileParser.Parse(text, "locale/de", problems);

        Assert.Null(model);
        // Assert.Single returns the sole element, so this also demands that a refused file is
        // reported once and not with a string of follow-up problems.
        Assert.Contains(reason, Assert.Single(problems));
        // The name passed to Parse must appear in the message, as the text alone doesn't tell
        // which file is at fault.
        Assert.Contains("locale/de", problems[0]);
    }

    [Fact]
    public void A_repeated_key_keeps_the_first_text_and_is_reported()
    {
        var problems = new List<string>();

        var model = LocaleFileParser.Parse(
            """{"lang":"en","texts":[{"key":"again","value":"AGAIN"},{"key":"again","value":"ONCE MORE"},{"key":"back","value":"BACK"}]}""",
            "locale/en", problems);

        // Three entries go in and two come out: the second "again" is dropped, and "back" after it
        // is still read.
        Assert.Equal(["AGAIN", "BACK"], model!.texts!.Select(t => t.value));
        Assert.Contains("\"again\" is given twice", Assert.Single(problems));
    }

    [Fact]
    public void Entries_without_a_key_are_skipped_and_a_missing_value_is_empty()
    {
        var problems = new List<string>();

        // The entry without a key and the null entry are skipped, which accounts for the two
        // problems; "home" is kept although it has no value.
        var model = LocaleFileParser.Parse("""{"lang":"en","texts":[{"value":"orphan"},null,{"key":"home"}]}""", "locale/en", problems);

        Assert.Equal("", model!.texts!.Single(t => t.key == "home").value);
        Assert.Equal(2, problems.Count);
    }

    [Fact]
    public void Hand_edited_files_may_carry_comments_and_trailing_commas()
    {
        var problems = new List<string>();

        // The text holds a comment line and two trailing commas, which strict JSON forbids, and
        // must still parse without a problem.
        var model = LocaleFileParser.Parse("""
            {
              // checked by Anna
              "lang": "de",
              "texts": [ { "key": "home", "value": "Start" }, ],
            }
            """, "locale/de", problems);

        Assert.Empty(problems);
        Assert.Equal("Start", model!.texts!.Single().value);
    }
}
