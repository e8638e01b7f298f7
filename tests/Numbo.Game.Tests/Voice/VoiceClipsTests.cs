/*
 * Checks the recorded voice clips against the lines that VoiceCatalog.Scan gathers from the
 * resources, and the naming that joins the two. A line's words, freed of tags, give its key, and
 * the key gives the clip's file name, so game and catalogue must make keys alike. The first tests
 * read the real resources, one builds a small resource tree of its own, and the rest pin down
 * spoken text, keys, ordinal questions and clip lengths.
 */
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Audio;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Voice;

/// <summary>
/// The committed clips against what the game says: every tutor chunk, title line, number and ordinal of every
/// shipped language has its clip. Only files are read, so this runs without the synthesiser.
/// </summary>
public sealed class VoiceClipsTests
{
    const string MakeThem = "dotnet run --project tools/voicegen";

    static string Resources => Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources");

    /// <summary>
    /// A line's clip path carries no extension; the file on disk is an ogg.
    /// </summary>
    static string ClipFile(VoiceLine line) => Path.Combine(Resources, line.ClipPath + ".ogg");

    /// <summary>
    /// Missing files are asserted first, so the length check meets only files that exist. A clip
    /// must last at least 0.25 s, which also catches an unreadable one, as that reads as 0. The
    /// upper limit grows with the text: 1 s plus 0.2 s a character, so 30 characters may take 7 s,
    /// while numbers get a flat 2.5 s.
    /// </summary>
    [Fact]
    public void Every_line_the_game_says_has_a_clip_that_plays_for_a_while()
    {
        var lines = VoiceCatalog.Scan(Resources);
        var missing = lines.Where(l => !File.Exists(ClipFile(l))).Select(l => $"{l.Lang}/{l.Key} \"{l.Text}\" ({l.Source})").ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} lines have no voice; make them with `{MakeThem}`:\n" + string.Join("\n", missing));

        // A clip that cannot be read, or says a long line in a blink, is as good as none. A number is written
        // short and said long ("77", "siebenundsiebzig"): up to two and a half seconds.
        var bad = lines.Select(l => (l, seconds: AudioClip.ReadOggDuration(ClipFile(l))))
            .Where(x => x.seconds < 0.25f || x.seconds > (x.l.Source == VoiceCatalog.NumberSource ? 2.5f : 1f + x.l.Text.Length * 0.2f))
            .Select(x => $"{x.l.Lang}/{x.l.Key} \"{x.l.Text}\": {x.seconds:0.00} s").ToList();
        Assert.True(bad.Count == 0, $"clips of an odd length; make them again with `{MakeThem} -- --all`:\n" + string.Join("\n", bad));
    }

    [Fact]
    public void Every_shipped_language_has_the_tutor_the_numbers_and_the_ordinals()
    {
        var lines = VoiceCatalog.Scan(Resources);
        var langs = VoiceCatalog.Languages(Resources);
        // Languages found in the resources and languages offered in the settings must be the same,
        // in ordinal order.
        Assert.Equal(GameSystems.Languages.Select(l => l.id).Order(StringComparer.Ordinal), langs);
        foreach (var lang in langs)
        {
            var keys = lines.Where(l => l.Lang == lang).Select(l => l.Key).ToHashSet();
            // Numbers run from 0 and ordinals from 1, both up to and including the largest the
            // games can ask for; raising either limit calls for new clips in every language.
            for (var n = 0; n <= CompareGameQuestions.MaxNumber; n++) Assert.Contains(VoiceClipNames.NumberKey(n), keys);
            for (var n = 1; n <= OrdinalGameQuestions.MaxLineup; n++) Assert.Contains(VoiceClipNames.OrdinalKey(n), keys);
            // Each dialogue file speaks in this language (the blocks tutor, the menu tour, the friends screen).
            foreach (var source in new[] { "dialogue/blocks_tutorial.json", "dialogue/menu_step0.json", "select/tutorial.json" })
                Assert.Contains(lines, l => l.Lang == lang && l.Source == source);
        }
        // Single also fails if the same English line is gathered twice.
        var tap = lines.Single(l => l.Lang == "en" && l.Text == "Hi! I'm Hoot. Tap the 2, then a 1!");
        Assert.Equal("dialogue/blocks_tutorial.json", tap.Source);
        Assert.Contains(lines, l => l.Lang == "de" && l.Text == "Wer steht an dritter Stelle von links?");
        Assert.Contains(lines, l => l.Lang == "en" && l.Text == "Make the numbers!" && l.Source == "locale:title_blocks");
    }

    [Fact]
    public void A_dialogue_written_anywhere_is_found_and_a_broken_file_is_passed_over()
    {
        // A resource tree of its own keeps the test apart from the real texts.
        using var dir = new TempDir();
        var res = Path.Combine(dir.Path, "Resources");
        Directory.CreateDirectory(Path.Combine(res, "locale"));
        Directory.CreateDirectory(Path.Combine(res, "playground", "talk"));
        // English is the only language with a locale file here, so the French chunk below must not
        // be gathered.
        File.WriteAllText(Path.Combine(res, "locale", "en.json"), """{ "lang": "en", "texts": [ { "key": "title_swing", "value": "Push the <color=yellow>swing</color>!" } ] }""");
        // The language id "EN " has to be read as "en" despite its capitals and blank, and the two
        // texts become one sentence joined by a space.
        File.WriteAllText(Path.Combine(res, "playground", "talk", "swing.json"), """
            { "data": [ { "langId": "EN ", "chunks": [ { "texts": [ { "text": "Drag a friend" }, { "text": "onto the <color=#ff8a3d>swing</color>." } ] } ] },
                        { "langId": "fr", "chunks": [ { "texts": [ { "text": "Pas livré" } ] } ] } ] }
            """);
        // One file is cut off in mid-JSON and the next is valid JSON but no dialogue; neither may
        // stop the scan or lose the good file.
        File.WriteAllText(Path.Combine(res, "playground", "talk", "broken.json"), """{ "data": [ { "langId": "en", "chunks": [ """);
        File.WriteAllText(Path.Combine(res, "playground", "talk", "other.json"), """{ "names": ["Anna"] }""");

        var lines = VoiceCatalog.Scan(res);

        var chunk = Assert.Single(lines, l => l.Source == "playground/talk/swing.json");
        Assert.Equal(("en", "Drag a friend onto the swing."), (chunk.Lang, chunk.Text));
        Assert.Equal(VoiceClipNames.SentenceKey("Drag a friend onto the swing."), chunk.Key);
        Assert.Contains(lines, l => l.Source == "locale:title_swing" && l.Text == "Push the swing!");
        Assert.DoesNotContain(lines, l => l.Lang == "fr" || l.Text.Contains("Pas"));
        Assert.Equal(100, lines.Count(l => l.Key.StartsWith("num_", StringComparison.Ordinal)));   // 0 to 99, the balloons' largest
    }

    /// <summary>
    /// The rows cover colour tags, two lines joined by one space, and blanks at the ends with an
    /// empty line, which must leave no trace in the spoken words.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Tap the <color=#ff8a3d>2</color>, then a <color=#ff8a3d>1</color>!" }, "Tap the 2, then a 1!")]
    [InlineData(new[] { "Tap a friend to dress them up", "with new hair, eyes and colours." }, "Tap a friend to dress them up with new hair, eyes and colours.")]
    [InlineData(new[] { "  Tippe auf die <color=#ff8a3d>Bühne</color>!  ", "" }, "Tippe auf die Bühne!")]
    public void The_voice_says_the_words_without_tags_or_line_breaks(string[] lines, string spoken)
    {
        Assert.Equal(spoken, VoiceClipNames.SpokenText(lines));
        var chunk = new DialogueChunkModel { texts = [.. lines.Select(t => new DialogueTextModel { text = t })] };
        // A chunk's key must equal the key of its spoken sentence, or the game would look for a
        // clip under another name.
        Assert.Equal(VoiceClipNames.SentenceKey(spoken), VoiceClipNames.ChunkKey(chunk));
    }

    [Fact]
    public void A_reworded_line_asks_for_a_new_clip_and_the_same_words_keep_theirs()
    {
        var key = VoiceClipNames.SentenceKey("Tap the 2, then a 1!");
        // A sentence key is "line_" and twelve lowercase hex digits.
        Assert.Matches("^line_[0-9a-f]{12}$", key);
        // Colouring a word leaves the key alone, so its clip is kept; changing the 2 to a 3 gives
        // another key.
        Assert.Equal(key, VoiceClipNames.SentenceKey(VoiceClipNames.SpokenText(["Tap the <color=red>2</color>, then a 1!"])));
        Assert.NotEqual(key, VoiceClipNames.SentenceKey("Tap the 3, then a 1!"));
    }

    [Theory]
    [InlineData("en", 3, OrdinalType.Left, "Who is third from the left?")]
    [InlineData("en", 8, OrdinalType.Right, "Who is eighth from the right?")]
    [InlineData("de", 1, OrdinalType.Right, "Wer steht an erster Stelle von rechts?")]
    [InlineData("de", 5, OrdinalType.Left, "Wer steht an fünfter Stelle von links?")]
    [InlineData("fr", 1, OrdinalType.Left, "Qui est le premier en partant de la gauche\u00a0?")]
    [InlineData("fr", 4, OrdinalType.Right, "Qui est le quatrième en partant de la droite\u00a0?")]
    [InlineData("es", 3, OrdinalType.Left, "¿Quién es el tercero contando desde la izquierda?")]
    [InlineData("es", 7, OrdinalType.Right, "¿Quién es el séptimo contando desde la derecha?")]
    public void The_ordinal_question_is_asked_in_words(string lang, int place, OrdinalType side, string spoken)
    {
        // A table filled by hand stands in for the running game, so no scene or engine is needed.
        var table = new LocaleTable("en");
        string? Read(string path)
        {
            var file = Path.Combine(Resources, path + ".json");
            // A missing file is handed to the table as null instead of throwing.
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        table.Load("locale", [lang], Read);
        table.LoadMore("minigames/ordinal/locale", [lang], Read);
        Assert.Equal(spoken, OrdinalWords.SpokenQuestion(place, side, k => table.GetText(k, lang)));
    }

    [Fact]
    public void An_ogg_clip_knows_its_length_and_a_damaged_one_reads_as_unknown()
    {
        using var dir = new TempDir();
        var clip = ClipFile(VoiceCatalog.Scan(Resources).First(l => l.Key == VoiceClipNames.NumberKey(7)));
        var seconds = AudioClip.ReadOggDuration(clip);
        Assert.InRange(seconds, 0.3f, 1.5f);

        var bytes = File.ReadAllBytes(clip);
        var truncated = Path.Combine(dir.Path, "cut.ogg");
        // The first 40 bytes alone are too little to tell a length, so the result must be 0, not a
        // guess or an exception.
        File.WriteAllBytes(truncated, bytes[..40]);
        var garbage = Path.Combine(dir.Path, "noise.ogg");
        // The cast wraps at 256, giving a fixed pattern that is no ogg file and is the same on
        // every run.
        File.WriteAllBytes(garbage, [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 7))]);
        Assert.Equal(0f, AudioClip.ReadOggDuration(truncated));
        Assert.Equal(0f, AudioClip.ReadOggDuration(garbage));
        Assert.Equal(0f, AudioClip.ReadOggDuration(Path.Combine(dir.Path, "absent.ogg")));
        // The general reader must give exactly the same length for an ogg file as the ogg reader
        // does.
        Assert.Equal(seconds, AudioClip.ReadDuration(clip));
    }
}
