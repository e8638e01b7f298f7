/*
 * Pins down how the save serializer turns records into JSON and back, and when it touches the
 * disk. The earlier tests work in memory: they hand bytes to Parse, look at the result's status,
 * value, problem text and unread fields, and often feed the value to Serialize again. Status tells
 * the outcomes apart: Loaded for a clean read, Salvaged when only part could be used, Unreadable
 * when there is no record to use. The later tests save, load and delete real files in a TempDir
 * and count writes. Expected JSON is spelled out as exact text, so renaming or reordering a
 * model's fields fails here.
 */
using System.Text;
using Numbo.Framework.Core.Utils;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.State.Settings;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

public class JsonDataSerializerTests
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so WriteCount starts at 0
    /// every time. The tests that count writes depend on that.
    /// </summary>
    readonly JsonDataSerializer _serializer = SaveSerializer.Create();

    [Fact]
    public void Records_are_written_compact_with_keys_in_declaration_order()
    {
        var progress = new ProgressSystem.ProgressModel
        {
            c = "abc+/=",
            ch = [new CharacterModel { id = "Char_x", parts = [new("body", "b", new ColorModel("blue", 0.25f)), new("eyes", "b", null)] }],
            plantProgress = [new PlantProgressModel { id = "Soil1", plantId = "carrot", stepIdx = 2, lastDuration = 30, lastSavedTicks = 638400000000000001, isDone = true }],
            unlPlayObjs = ["cannon", "ferris"],
            play = new PlaygroundSaveModel { objs = [new PlayObjectSaveModel { id = "Maker", kv = [new PlayKeyValueModel { k = "lSlotFr", v = "Fruit_1" }] }] },
        };

        // The null colour is expected as an empty id with value 0, and facId, parentId and pos,
        // which were never set, appear as empty values too. No key is left out of the text.
        Assert.Equal(
            "{\"c\":\"abc+/=\",\"ch\":[{\"id\":\"Char_x\",\"parts\":[{\"id\":\"body\",\"spriteId\":\"b\",\"color\":{\"id\":\"blue\",\"value\":0.25}}," +
            "{\"id\":\"eyes\",\"spriteId\":\"b\",\"color\":{\"id\":\"\",\"value\":0}}]}]," +
            "\"plantProgress\":[{\"id\":\"Soil1\",\"plantId\":\"carrot\",\"stepIdx\":2,\"lastDuration\":30,\"lastSavedTicks\":638400000000000001,\"isDone\":true}]," +
            "\"unlPlayObjs\":[\"cannon\",\"ferris\"]," +
            "\"play\":{\"objs\":[{\"id\":\"Maker\",\"facId\":\"\",\"parentId\":\"\",\"pos\":{\"x\":0,\"y\":0},\"kv\":[{\"k\":\"lSlotFr\",\"v\":\"Fruit_1\"}]}]}}",
            Encoding.UTF8.GetString(_serializer.Serialize(progress)));

        // A fresh record writes its defaults in full, so these two texts also pin the state of a
        // new player.
        Assert.Equal(
            "{\"menu\":{\"curIdx\":0,\"isComplete\":false},\"gameBlocks\":{\"isComplete\":false},\"selectChar\":{\"isComplete\":false},\"playground\":{\"isComplete\":false}}",
            Encoding.UTF8.GetString(_serializer.Serialize(new TutorProgressModel())));
        Assert.Equal("{\"sfxOn\":true,\"bgmOn\":true,\"lang\":\"en\"}", Encoding.UTF8.GetString(_serializer.Serialize(new SettingsSystem.SaveModel())));
    }

    [Fact]
    public void Missing_values_are_written_as_empty_ones_without_changing_the_record_in_memory()
    {
        // null! pushes nulls past the compiler into fields declared as non-nullable, the way
        // careless code could. parentId is simply not set, and must also come out as an empty
        // text.
        var obj = new PlayObjectSaveModel { id = null!, facId = null!, pos = null, kv = null! };
        var json = Encoding.UTF8.GetString(_serializer.Serialize(new PlaygroundSaveModel { objs = [obj] }));
        Assert.Equal("{\"objs\":[{\"id\":\"\",\"facId\":\"\",\"parentId\":\"\",\"pos\":{\"x\":0,\"y\":0},\"kv\":[]}]}", json);
        Assert.Null(obj.pos); // the playground still sees "never saved"
    }

    /// <summary>
    /// Exact equality matters beyond neatness: a save is skipped when the content is unchanged, so
    /// a load that wrote out differently would cause a needless rewrite.
    /// </summary>
    [Theory]
    [InlineData("zn-good.json")]
    [InlineData("tutor-good.json")]
    [InlineData("settings-good.json")]
    public void A_file_the_game_wrote_reads_back_and_writes_out_byte_for_byte(string fixture)
    {
        var bytes = Fixtures.Bytes(fixture);
        // The fixture name picks the record type. The last arm takes any other name as settings,
        // so a new fixture of another type needs its own arm.
        var again = fixture switch
        {
            "zn-good.json" => RoundTrip<ProgressSystem.ProgressModel>(bytes),
            "tutor-good.json" => RoundTrip<TutorProgressModel>(bytes),
            _ => RoundTrip<SettingsSystem.SaveModel>(bytes),
        };
        Assert.Equal(Encoding.UTF8.GetString(bytes), Encoding.UTF8.GetString(again));
    }

    /// <summary>
    /// Insists on Loaded before writing back, so a fixture that could only be read in part fails
    /// here instead of slipping through with defaults filled in.
    /// </summary>
    byte[] RoundTrip<T>(byte[] bytes) where T : class
    {
        var loaded = _serializer.Parse<T>(bytes);
        Assert.Equal(LoadStatus.Loaded, loaded.Status);
        return _serializer.Serialize(loaded.Value!);
    }

    /// <summary>
    /// Neither case gives a value, but the problem text must tell an empty file from one that holds
    /// something other than JSON.
    /// </summary>
    [Theory]
    [InlineData("empty.json", "empty")]
    [InlineData("not-json.json", "not JSON")]
    public void A_file_without_a_record_is_unreadable_with_a_reason(string fixture, string reason)
    {
        var result = _serializer.Parse<ProgressSystem.ProgressModel>(Fixtures.Bytes(fixture));
        Assert.Equal(LoadStatus.Unreadable, result.Status);
        Assert.Null(result.Value);
        Assert.Contains(reason, result.Problem);
    }

    [Theory]
    [InlineData("{\"c\":\"x\",\"unlPlayObjs\":[\"a\",NaN,\"b\"]}", "x", "a,b", "ch,plantProgress,play")]
    [InlineData("{\"c\":\"x\",\"unlPlayObjs\":[\"a\",[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]],\"b\"]}", "x", "a,b", "ch,plantProgress,play")]
    [InlineData("{\"c\":Infinity,\"unlPlayObjs\":[\"a\"]}", "", "a", "c,ch,plantProgress,play")]
    [InlineData("{\"c\":\"x\" \"junk\": 5, \"unlPlayObjs\":[\"a\"]}", "x", "a", "ch,plantProgress,play")]
    [InlineData("{\"c\":\"x\",\"bogus\" 5, ,\"unlPlayObjs\":[\"a\"]}", "x", "a", "ch,plantProgress,play")]
    [InlineData("{\"c\":\"x\\q\",\"unlPlayObjs\":[\"a\"]}", "", "a", "c,ch,plantProgress,play")]
    [InlineData("{\"c\":\"x\\uD800y\",\"unlPlayObjs\":[\"a\",NaN]}", "x\uFFFDy", "a", "ch,plantProgress,play")]
    [InlineData("{\"c\":\"x\",\"unlPlayObjs\":[\"a\",\"b", "x", "a", "ch,plantProgress,unlPlayObjs,play")]
    [InlineData("{\"c\":\"x\",\"unlPlayObjs\":[\"a\"],\"ch\":[{\"id\":\"Char_1\",\"parts\":[]},{\"id\":12", "x", "a", "ch,plantProgress,play")]
    public void Json_broken_in_one_spot_keeps_every_value_around_it(string text, string coins, string unlocks, string unread)
    {
        var result = _serializer.Parse<ProgressSystem.ProgressModel>(Encoding.UTF8.GetBytes(text));

        Assert.Equal(LoadStatus.Salvaged, result.Status);
        Assert.Equal(coins, result.Value!.c);
        Assert.Equal(unlocks, string.Join(",", result.Value.unlPlayObjs));
        // The names are compared in order, and that order is the record's declaration order, not
        // the file's: in the last case unlPlayObjs stands before ch in the text.
        Assert.Equal(unread, string.Join(",", result.UnreadFields));
    }

    [Fact]
    public void A_file_cut_short_keeps_what_came_before_the_cut()
    {
        var result = _serializer.Parse<ProgressSystem.ProgressModel>(Fixtures.Bytes("zn-truncated.json"));

        Assert.Equal(LoadStatus.Salvaged, result.Status);
        Assert.Equal(Fixtures.Coins250, result.Value!.c);
        // Only c is missing from this list, as its value was complete before the cut.
        Assert.Equal(["ch", "plantProgress", "unlPlayObjs", "play"], result.UnreadFields);
        Assert.Contains("cut off", result.Problem);
    }

    /// <summary>
    /// Salvaging needs at least one value of a known field. Here c has no value or a bad one, there
    /// are no fields at all, or the only field is unknown to the record, so nothing is left to
    /// keep. Compare the Infinity case above, where c is lost too but the unlocks save the result.
    /// </summary>
    [Theory]
    [InlineData("{\"c\":")]
    [InlineData("{\"c\":NaN}")]
    [InlineData("{,,}")]
    [InlineData("{\"other\":[1,2")]
    public void A_file_of_which_nothing_can_be_read_is_unreadable(string text)
    {
        var result = _serializer.Parse<ProgressSystem.ProgressModel>(Encoding.UTF8.GetBytes(text));
        Assert.Equal(LoadStatus.Unreadable, result.Status);
    }

    /// <summary>
    /// The first three are valid JSON but not an object. In the last one c could be read, yet text
    /// after the closing brace still makes the whole file unreadable instead of salvaged.
    /// </summary>
    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("\"zn\"")]
    [InlineData("{\"c\":\"x\"} trailing")]
    public void Json_that_is_not_a_record_is_unreadable(string text)
    {
        var result = _serializer.Parse<ProgressSystem.ProgressModel>(Encoding.UTF8.GetBytes(text));
        Assert.Equal(LoadStatus.Unreadable, result.Status);
    }

    [Fact]
    public void Fields_of_the_wrong_type_are_dropped_and_everything_else_is_kept()
    {
        var result = _serializer.Parse<ProgressSystem.ProgressModel>(Fixtures.Bytes("zn-wrong-type.json"));

        Assert.Equal(LoadStatus.Salvaged, result.Status);
        var progress = result.Value!;
        Assert.Equal(Fixtures.Coins250, progress.c);
        // A bad field inside a character costs that field only; the character itself and its
        // neighbours stay in the list.
        Assert.Equal(["Char_abc123", "Char_second"], progress.ch.Select(c => c.id));
        Assert.Equal("blue", progress.ch[0].parts[0].color!.id);
        Assert.Equal(ColorModel.FreshValue, progress.ch[0].parts[0].color!.value); // "half" dropped, default kept
        Assert.Empty(progress.ch[1].parts);
        Assert.Equal("carrot", progress.plantProgress[0].plantId);
        Assert.Equal(42, progress.plantProgress[0].lastDuration);
        Assert.Empty(progress.unlPlayObjs);
        // The problem text gives the full path with list positions, so a log line leads straight
        // to the bad value.
        foreach (var field in new[] { "ch[0].parts[0].color.value", "ch[1].parts", "plantProgress[0].stepIdx", "unlPlayObjs" })
            Assert.Contains(field, result.Problem);
    }

    /// <summary>A later version's fields, at the top and nested, survive a strict read and a read in part alike.</summary>
    [Theory]
    [InlineData("as it is", "", "", LoadStatus.Loaded)]
    [InlineData("with a field of the wrong type", "\"plantProgress\":[]", "\"plantProgress\":5", LoadStatus.Salvaged)]
    public void Unknown_fields_are_kept_and_written_back(string how, string good, string bad, LoadStatus status)
    {
        var text = Fixtures.Text("zn-extra-field.json");
        // string.Replace throws on an empty search text, so the undamaged case must skip it. If
        // the fixture no longer held the searched text, nothing would be replaced and the Salvaged
        // check would fail.
        if (good.Length > 0) text = text.Replace(good, bad);
        var result = _serializer.Parse<ProgressSystem.ProgressModel>(Encoding.UTF8.GetBytes(text));
        Assert.Equal(status, result.Status);
        Assert.Equal("Char_abc123", result.Value!.ch.Single().id);
        Assert.Equal(["cannon"], result.Value.unlPlayObjs);

        // Only the presence of each unknown field is checked, not its place in the output.
        var written = Encoding.UTF8.GetString(_serializer.Serialize(result.Value));
        foreach (var field in new[] { "\"version\":7", "\"nickname\":\"Bob\"", "\"shine\":true", "\"future\":{\"pets\":[\"cat\"]}" })
            Assert.True(written.Contains(field), $"{how}: {field} lost in {written}");
    }

    /// <summary>
    /// Values that cannot be read come from the backup at the same place, nested ones too; after a list entry a
    /// broken file lost, the next entries are matched one place earlier.
    /// </summary>
    [Theory]
    [InlineData("wrong type", "\"isDone\":false", "\"isDone\":\"no\"", "plantProgress[0].isDone")]
    [InlineData("not JSON", "\"stepIdx\":1", "\"stepIdx\":NaN", "plantProgress[0].stepIdx")]
    [InlineData("after a lost entry", "\"kv\":[{\"k\":\"id\",\"v\":\"carrot\"}", "\"kv\":[NaN,{\"k\":\"id\",\"v\":NaN}", "play.objs[0].kv[0].v")]
    public void What_a_damaged_file_cannot_give_comes_from_its_backup_at_the_same_place(string how, string good, string bad, string restored)
    {
        var text = Fixtures.Text("zn-good.json");
        // The sound text serves as its own backup. Clone detaches the element from the document,
        // so it stays usable after the document is disposed.
        using var backup = System.Text.Json.JsonDocument.Parse(text);
        var result = _serializer.Parse<ProgressSystem.ProgressModel>(Encoding.UTF8.GetBytes(text.Replace(good, bad)), () => backup.RootElement.Clone());

        Assert.Equal(LoadStatus.Salvaged, result.Status);
        Assert.True(result.RestoredPlaces.Contains(restored), $"{how}: restored {string.Join(", ", result.RestoredPlaces)}");
        // With the lost value restored, the record must write out as the undamaged file. In the
        // third case the leading NaN entry is dropped, so the entry after it moves from place 1 to
        // 0 and its v is taken from kv[0].v of the backup, which is "carrot".
        Assert.Equal(text, Encoding.UTF8.GetString(_serializer.Serialize(result.Value!)));
    }

    /// <summary>JSON has no infinity or NaN: a record holding one is mended, said once, and still written whole.</summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_record_holding_a_number_JSON_cannot_hold_is_mended_once_and_written(float value)
    {
        using var folder = new TempDir();
        var log = new RecordingSaveLog();
        // A serializer of its own, because the shared one is created without a log and the
        // warnings have to be counted.
        var serializer = SaveSerializer.Create(log);
        var path = folder.File("zn.json");
        var progress = new ProgressSystem.ProgressModel { c = "x", ch = [new CharacterModel { id = "Char_x", parts = [new("body", "b", new ColorModel("blue", value))] }] };

        Assert.True(serializer.TrySave(progress, path));
        // The bad number is put in again so the second save meets it whatever the first did to the
        // record. Changing c makes the content differ, as an unchanged record would not be
        // written.
        progress.ch[0].parts[0].color = new ColorModel("blue", value);
        progress.c = "y";
        Assert.True(serializer.TrySave(progress, path));

        var read = serializer.TryLoad<ProgressSystem.ProgressModel>(path);
        Assert.Equal(LoadStatus.Loaded, read.Status);
        // Reading "y" proves the second save reached the file, and 0 is what the unwritable number
        // became.
        Assert.Equal(("y", 0f), (read.Value!.c, read.Value.ch[0].parts[0].color!.value));
        Assert.Single(log.Warnings, w => w.Contains("ch[0].parts[0].color.value"));
    }

    /// <summary>
    /// Code that walks these lists does not check for null, so an explicit null and a missing key
    /// must both end as an empty object or list.
    /// </summary>
    [Theory]
    [InlineData("{\"c\":\"x\",\"ch\":null,\"plantProgress\":null,\"unlPlayObjs\":null}")]
    [InlineData("{\"c\":\"x\"}")]
    public void Missing_or_null_lists_read_as_empty(string text)
    {
        var progress = _serializer.Parse<ProgressSystem.ProgressModel>(Encoding.UTF8.GetBytes(text)).Value!;
        Assert.NotNull(progress.ch);
        Assert.NotNull(progress.plantProgress);
        Assert.NotNull(progress.unlPlayObjs);
        Assert.NotNull(progress.play);
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_comments_and_trailing_commas_reads()
    {
        // The \n ends the // comment; without it the rest of the text would be part of the
        // comment. bgmOn is left out, and the result still counts as Loaded.
        var text = "\uFEFF{ // edited\n \"sfxOn\": false, \"lang\": \"fr\", }";
        var result = _serializer.Parse<SettingsSystem.SaveModel>(Encoding.UTF8.GetBytes(text));
        Assert.Equal(LoadStatus.Loaded, result.Status);
        Assert.False(result.Value!.sfxOn);
        Assert.Equal("fr", result.Value.lang);
    }

    [Fact]
    public void Saving_the_same_content_again_writes_nothing()
    {
        using var folder = new TempDir();
        var path = folder.File("settings.json");
        var settings = new SettingsSystem.SaveModel();

        _serializer.Save(settings, path, false);
        _serializer.Save(settings, path, false);
        // The second call had identical content, so only the first one wrote.
        Assert.Equal(1, _serializer.WriteCount);

        settings.bgmOn = false;
        _serializer.Save(settings, path, false);
        Assert.Equal(2, _serializer.WriteCount);
        Assert.False(File.Exists(path + ".tmp"));
        // The second write kept the previous content, with bgmOn still true, as .bak, and left no
        // temporary file behind.
        Assert.Equal("{\"sfxOn\":true,\"bgmOn\":true,\"lang\":\"en\"}", File.ReadAllText(path + ".bak"));
        Assert.Equal("{\"sfxOn\":true,\"bgmOn\":false,\"lang\":\"en\"}", File.ReadAllText(path));
    }

    /// <summary>
    /// Skipping unchanged content must not rely on memory alone: the same content has to be written
    /// again once the file is gone.
    /// </summary>
    [Fact]
    public void A_file_deleted_behind_its_back_is_written_again()
    {
        using var folder = new TempDir();
        var path = folder.File("settings.json");
        _serializer.Save(new SettingsSystem.SaveModel(), path, false);
        File.Delete(path);
        _serializer.Save(new SettingsSystem.SaveModel(), path, false);
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// Loading counts as knowing the file's content, so the first save after it is compared with
    /// what was read and skipped.
    /// </summary>
    [Fact]
    public void A_file_that_was_loaded_is_not_rewritten_when_nothing_changed()
    {
        using var folder = new TempDir();
        var path = folder.Put("zn-good.json", "zn.json");
        var progress = _serializer.Load<ProgressSystem.ProgressModel>(path)!;
        _serializer.Save(progress, path, false);
        Assert.Equal(0, _serializer.WriteCount);
    }

    [Fact]
    public void Pretty_print_is_available_and_reads_back()
    {
        var text = _serializer.Serialize(new TutorProgressModel(), isPrettyPrint: true);
        // The result is a byte array, so the line break is looked for as a byte.
        Assert.Contains((byte)'\n', text);
        Assert.Equal(LoadStatus.Loaded, _serializer.Parse<TutorProgressModel>(text).Status);
    }

    [Fact]
    public void Exists_load_and_delete_follow_the_file()
    {
        using var folder = new TempDir();
        var path = folder.File("tutor.json");
        Assert.False(_serializer.Exists(path));
        // A missing file loads as null and does not throw.
        Assert.Null(_serializer.Load<TutorProgressModel>(path));
        _serializer.Save(new TutorProgressModel(), path, false);
        Assert.True(_serializer.Exists(path));
        _serializer.Delete(path);
        _serializer.Delete(path); // a second delete is harmless
        Assert.False(_serializer.Exists(path));
    }
}
