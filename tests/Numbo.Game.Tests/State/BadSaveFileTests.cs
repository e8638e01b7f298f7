/*
 * Starts a progress store over a temporary data folder seeded with damaged, partial, oversized or
 * blocked save files, and checks what survives. A test puts fixtures under the names the store
 * reads (zn.json, tutor.json, zn.json.bak) before it calls Start, then compares the loaded values,
 * the files left on disk and the log. xUnit builds a new instance for each case, so folder and log
 * begin empty; a second Start inside one test acts as a restart that sees only what the first
 * store wrote.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.State;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

/// <summary>Whatever is in the data folder, the game starts and nothing that could be read is lost.</summary>
public class BadSaveFileTests : IDisposable
{
    readonly TempDir _folder = new();
    readonly RecordingSaveLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Returns a store that has already loaded the folder, so files must be in place before the
    /// call. With no catalog given, ids are not compared with what the game knows: the same bad-ids
    /// fixture keeps "dragonfruit" without one and loses it with one.
    /// </summary>
    ProgressStore Start(ISaveCatalog? catalog = null) => StoreFactory.Progress(_folder.Path, _log, catalog: catalog);

    /// <summary>
    /// Three kinds of damage take the same path: a file with no content, JSON that breaks off
    /// midway, and text that was never JSON.
    /// </summary>
    [Theory]
    [InlineData("empty.json")]
    [InlineData("zn-truncated.json")]
    [InlineData("not-json.json")]
    public void An_unreadable_progress_file_is_replaced_by_its_backup_and_kept_aside(string fixture)
    {
        _folder.Put("zn-good.json", "zn.json.bak");
        _folder.Put("tutor-good.json", "tutor.json");
        _folder.Put(fixture, "zn.json");

        var store = Start();

        Assert.Equal(250, store.Coins);
        Assert.Equal(["Char_abc123", "Char_second"], store.UnlockedCharacters.Select(c => c.id));
        Assert.True(store.TutorProgress.gameBlocks.isComplete); // the tutorial file was fine and is kept
        // Compared as bytes, because the copy kept aside must be exactly the damaged file and not
        // a version that was decoded and written again.
        Assert.Equal(Fixtures.Bytes(fixture), File.ReadAllBytes(_folder.File("zn.json.corrupt")));
        Assert.Equal(Fixtures.Text("zn-good.json"), File.ReadAllText(_folder.File("zn.json"))); // written back at once
        Assert.True(_log.Warned("restored from its backup"));
    }

    [Theory]
    [InlineData("empty.json")]
    [InlineData("not-json.json")]
    public void An_unreadable_progress_file_without_backup_starts_a_new_game_and_is_kept_aside(string fixture)
    {
        _folder.Put(fixture, "zn.json");

        var store = Start();

        // A damaged file still proves that someone has played here, so this is no first run even
        // though the balance is the initial one.
        Assert.False(store.IsFirstRun);
        Assert.Equal(Constants.InitCoins, store.Coins);
        Assert.Equal(Fixtures.Bytes(fixture), File.ReadAllBytes(_folder.File("zn.json.corrupt")));
        // Reading the file again with a separate serializer shows that the new game is already on
        // disk and complete, without any save call from the test.
        Assert.Equal(LoadStatus.Loaded, SaveSerializer.Create().TryLoad<ProgressSystem.ProgressModel>(store.ProgressPath).Status);
        Assert.True(_log.Warned("could not be read"));
    }

    [Fact]
    public void A_file_that_keeps_breaking_never_overwrites_an_earlier_copy()
    {
        _folder.Put("not-json.json", "zn.json");
        Start();
        // The first start has moved the damaged file to zn.json.corrupt, so the second one finds
        // that name taken and must go on to zn.json.corrupt.2.
        _folder.Put("empty.json", "zn.json");
        Start();
        Assert.Equal(Fixtures.Bytes("not-json.json"), File.ReadAllBytes(_folder.File("zn.json.corrupt")));
        Assert.Equal(Fixtures.Bytes("empty.json"), File.ReadAllBytes(_folder.File("zn.json.corrupt.2")));
    }

    [Fact]
    public void Fields_of_the_wrong_type_lose_only_themselves()
    {
        _folder.Put("zn-wrong-type.json", "zn.json");

        var store = Start();

        Assert.Equal(250, store.Coins);
        Assert.Equal(["Char_abc123", "Char_second"], store.UnlockedCharacters.Select(c => c.id));
        Assert.Equal("carrot", store.GetPlantProgress("Soil1").plantId);
        // The values that could not be read exist only in this copy, so even a file read in part
        // has to be kept as it was.
        Assert.Equal(Fixtures.Bytes("zn-wrong-type.json"), File.ReadAllBytes(_folder.File("zn.json.corrupt")));
        Assert.True(_log.Warned("read in part"));
        Assert.Equal(LoadStatus.Loaded, SaveSerializer.Create().TryLoad<ProgressSystem.ProgressModel>(store.ProgressPath).Status);
    }

    [Fact]
    public void Unknown_fields_are_ignored_and_nothing_known_is_lost()
    {
        _folder.Put("zn-extra-field.json", "zn.json");
        var store = Start();
        Assert.Equal(250, store.Coins);
        Assert.Equal("Char_abc123", store.SelectedCharacter!.id);
        Assert.True(store.IsPlayObjUnlocked("cannon"));
        // An extra field is not damage: it causes no warning, unlike a field of the wrong type.
        Assert.Empty(_log.Warnings);
    }

    [Theory]
    [InlineData("zn-coin-not-base64.json")]
    [InlineData("zn-coin-other-key.json")]
    public void Coins_that_do_not_decrypt_fall_back_to_the_previous_save(string fixture)
    {
        // Both files are needed: the backup supplies only the balance, everything else comes from
        // the newer zn.json.
        _folder.Put("zn-good.json", "zn.json.bak");
        _folder.Put(fixture, "zn.json");

        var store = Start();

        Assert.Equal(250, store.Coins);
        Assert.Equal("Char_abc123", store.SelectedCharacter!.id); // the rest of the file is the newer one
        Assert.Equal(Fixtures.Bytes(fixture), File.ReadAllBytes(_folder.File("zn.json.corrupt")));
        Assert.True(_log.Warned("balance of the previous save"));
        // The change saves the recovered balance in readable form: 250 + 1 is written, and the
        // next start reads 251 without help from the backup.
        store.ChangeCoins(1);
        Assert.Equal(251, Start().Coins);
    }

    [Theory]
    [InlineData("zn-coin-not-base64.json")]
    [InlineData("zn-coin-other-key.json")]
    public void Coins_that_do_not_decrypt_and_have_no_backup_count_as_zero_and_the_file_is_kept(string fixture)
    {
        _folder.Put(fixture, "zn.json");

        var store = Start();

        Assert.Equal(0, store.Coins);
        // Two messages for two readers: the raw text that failed goes to the infos, while the
        // warning tells what it means for the balance.
        Assert.Contains(_log.Infos, i => i.StartsWith("failed to decrypt input:", StringComparison.Ordinal));
        Assert.True(_log.Warned("the balance starts at 0"));
        Assert.Equal(Fixtures.Bytes(fixture), File.ReadAllBytes(_folder.File("zn.json.corrupt")));
        Assert.Equal("Char_abc123", store.SelectedCharacter!.id);
        Assert.True(store.IsPlayObjUnlocked("cannon"));
    }

    [Fact]
    public void A_broken_cipher_configuration_never_overwrites_the_saved_coins()
    {
        _folder.Put("zn-good.json", "zn.json");
        // Start has no parameter for a cipher, so the store is built by hand here, and Load must
        // be called before anything is read from it.
        var store = new ProgressStore(_folder.Path, new CoinCipher("", ""), _log);
        store.Load();

        Assert.Equal(0, store.Coins);
        store.ChangeCoins(10);
        Assert.Equal(10, store.Coins);
        Assert.Equal(250, Start().Coins); // the file still holds the real balance
        // The file itself is sound and only the cipher is unusable, so nothing may be put aside as
        // corrupt.
        Assert.False(File.Exists(_folder.File("zn.json.corrupt")));
        Assert.True(_log.Warned("balance changes in memory only"));
    }

    [Fact]
    public void Saved_ids_that_name_nothing_or_reach_outside_are_repaired()
    {
        _folder.Put("zn-bad-ids.json", "zn.json");
        _folder.Put("tutor-bad-index.json", "tutor.json");

        // The catalog lets the store judge ids by what the game has, which goes further than
        // cutting ids that climb out of a path.
        var store = Start(new FakeCatalog());

        var character = store.UnlockedCharacters.Single();
        Assert.StartsWith(CharacterModel.IdPrefix, character.id);
        // The sprite id is replaced by one from the catalog; the same fixture loaded without a
        // catalog ends with an empty sprite id.
        Assert.Equal(("body", "a"), (character.parts.Single().id, character.parts.Single().spriteId));
        var carrot = store.GetPlantProgress("Soil1");
        Assert.Equal((2, 0, 0L), (carrot.stepIdx, carrot.lastDuration, carrot.lastSavedTicks));
        // The file names "dragonfruit" for this bed. The bed stays, but is reset to an empty plant
        // at step 0.
        var unknown = store.GetPlantProgress("Soil2");
        Assert.Equal(("", 0, false), (unknown.plantId, unknown.stepIdx, unknown.isDone));
        Assert.Equal(["cannon", "ferris"], store.UnlockedPlayObjects);
        Assert.NotNull(store.PlayableSaveModel);
        Assert.Equal(TutorMenuModel.LastStep, store.TutorProgress.menu.curIdx);
        Assert.NotNull(store.TutorProgress.gameBlocks);
        Assert.True(store.TutorProgress.selectChar.isComplete);
        Assert.True(_log.Warned("repaired"));
    }

    /// <summary>Far more than play makes: the excess is left out, the file as it was is kept aside, and the backup stays.</summary>
    [Theory]
    [InlineData("ch", SaveLimits.Characters)]
    [InlineData("plantProgress", SaveLimits.Beds)]
    [InlineData("unlPlayObjs", SaveLimits.Unlocks)]
    [InlineData("play.objs", SaveLimits.PlayObjects)]
    [InlineData("a 5 MB drawing id", 2)]
    [InlineData("a 5 MB fruit id", 0)]
    public void A_file_holding_more_than_play_makes_is_cut_to_the_limits_and_kept_aside_whole(string what, int kept)
    {
        // Starts from a valid save, so that size is the only thing wrong with the file.
        var progress = SaveSerializer.Create().Parse<ProgressSystem.ProgressModel>(Fixtures.Bytes("zn-good.json")).Value!;
        // 5 << 20 is 5 * 1,048,576 = 5,242,880 characters, one byte each in the file.
        var huge = new string('b', 5 << 20);
        // The list cases add as many entries as the limit allows to a list that may already hold
        // some: the good save has two characters, so "ch" reaches the limit plus 2. The bed
        // numbers begin at Soil2 to leave Soil1 alone. The 5 MB cases change one id and add
        // nothing.
        switch (what)
        {
            case "ch": progress.ch.AddRange(Enumerable.Range(0, kept).Select(i => new CharacterModel { id = $"Char_{i}" })); break;
            case "plantProgress": progress.plantProgress.AddRange(Enumerable.Range(0, kept).Select(i => new PlantProgressModel { id = $"Soil{i + 2}" })); break;
            case "unlPlayObjs": progress.unlPlayObjs.AddRange(Enumerable.Range(0, kept).Select(i => $"ride{i}")); break;
            case "play.objs": progress.play.objs.AddRange(Enumerable.Range(0, kept).Select(i => new PlayObjectSaveModel { id = $"Fruit_{i}" })); break;
            case "a 5 MB drawing id": progress.ch[0].parts[0].spriteId = huge; break;
            case "a 5 MB fruit id": progress.play.objs[0].id = huge; break;
        }
        File.WriteAllBytes(_folder.File("zn.json"), SaveSerializer.Create().Serialize(progress));
        _folder.Put("zn-good.json", "zn.json.bak");
        // Read before Start, which replaces zn.json with the shortened version.
        var original = File.ReadAllBytes(_folder.File("zn.json"));

        var store = Start();

        // The 5 MB cases count the list their id belongs to. An oversized drawing id costs only
        // the id, so both characters remain (2); an oversized fruit id costs the whole entry (0).
        var counts = new Dictionary<string, int>
        {
            ["ch"] = store.UnlockedCharacters.Count, ["plantProgress"] = store.PlantProgress.Count, ["unlPlayObjs"] = store.UnlockedPlayObjects.Count,
            ["play.objs"] = store.PlayableSaveModel.objs.Count, ["a 5 MB drawing id"] = store.UnlockedCharacters.Count,
            ["a 5 MB fruit id"] = store.PlayableSaveModel.objs.Count,
        };
        Assert.Equal(kept, counts[what]);
        // Matters in the 5 MB cases, where the count alone would not show that the long id was
        // left out of the rewritten file.
        Assert.DoesNotContain(huge, File.ReadAllText(store.ProgressPath));
        Assert.Equal(original, File.ReadAllBytes(_folder.File("zn.json.corrupt")));
        Assert.Equal(Fixtures.Bytes("zn-good.json"), File.ReadAllBytes(_folder.File("zn.json.bak")));
        Assert.True(_log.Warned("repaired"));
    }

    [Fact]
    public void Without_the_game_catalog_only_path_climbing_ids_are_cut()
    {
        _folder.Put("zn-bad-ids.json", "zn.json");
        var store = Start();
        var part = store.UnlockedCharacters.Single().parts.Single();
        Assert.Equal(("body", ""), (part.id, part.spriteId));
        // Nothing here can tell that the plant is unknown, so the id is kept.
        Assert.Equal("dragonfruit", store.GetPlantProgress("Soil2").plantId);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_keeps_the_game_running_in_memory()
    {
        // Root may write anywhere, but nobody can make a folder inside a regular file.
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var data = Path.Combine(blocker, "Numbo");

        var store = StoreFactory.Progress(data, _log);
        var settings = StoreFactory.Settings(data, _log);

        Assert.Equal(100, store.Coins);
        store.ChangeCoins(5);
        // Adding to the list changes memory only, so SaveProgress has to follow; ChangeCoins saves
        // by itself.
        store.UnlockedCharacters.Add(Constants.DefaultCharModel());
        store.SaveProgress();
        Assert.Equal(105, store.Coins);
        Assert.Equal("en", settings.Model.lang);
        // Both stores write to the same log, so the count covers the files of progress and
        // settings together.
        Assert.Equal(3, _log.Warnings.Count(w => w.Contains("could not save"))); // once per file, not once per save
    }

    [Fact]
    public void A_folder_where_a_save_file_name_is_taken_by_a_folder_still_starts()
    {
        // A folder under this name can be neither read nor overwritten as a file, so loading and
        // saving are both blocked.
        Directory.CreateDirectory(_folder.File("zn.json"));
        var store = Start();
        Assert.Equal(100, store.Coins);
        store.ChangeCoins(1);
        Assert.True(_log.Warned("could not save"));
    }

    [Fact]
    public void A_torn_temporary_file_left_by_a_crash_is_ignored()
    {
        _folder.Put("zn-good.json", "zn.json");
        _folder.Put("zn-truncated.json", "zn.json.tmp");
        var store = Start();
        Assert.Equal(250, store.Coins);
        // Forces a save, after which no temporary file may remain, not even the torn one that was
        // there before.
        store.ChangeCoins(1);
        Assert.False(File.Exists(_folder.File("zn.json.tmp")));
    }
}
