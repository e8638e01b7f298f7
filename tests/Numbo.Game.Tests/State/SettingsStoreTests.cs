/*
 * Checks how SettingsStore loads, repairs and saves settings.json in a temporary folder. As a
 * restart would, a second store on the same folder reads only what the first one wrote. Prepared
 * files stand in for good, damaged and partly wrong saves, and the recording log shows which of
 * them led to a warning. The defaults are both sounds on and the language en, so vi in a result
 * proves that it came from a file.
 */
using Numbo.Game.State.Settings;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

public class SettingsStoreTests : IDisposable
{
    readonly TempDir _folder = new();
    readonly RecordingSaveLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_first_run_writes_the_defaults_at_once()
    {
        var settings = StoreFactory.Settings(_folder.Path);
        Assert.Equal((true, true, "en"), (settings.Model.sfxOn, settings.Model.bgmOn, settings.Model.lang));
        Assert.Equal("{\"sfxOn\":true,\"bgmOn\":true,\"lang\":\"en\"}", File.ReadAllText(_folder.File("settings.json")));
    }

    [Fact]
    public void Settings_come_back_after_a_restart()
    {
        var settings = StoreFactory.Settings(_folder.Path);
        settings.Model.sfxOn = false;
        settings.Model.lang = "vi";
        settings.Save();
        var again = StoreFactory.Settings(_folder.Path);
        Assert.Equal((false, true, "vi"), (again.Model.sfxOn, again.Model.bgmOn, again.Model.lang));
    }

    [Fact]
    public void Changes_not_saved_are_not_on_disk()
    {
        var settings = StoreFactory.Settings(_folder.Path);
        settings.Model.bgmOn = false;
        // The second store reads the file from the first run, where the music is still on.
        Assert.True(StoreFactory.Settings(_folder.Path).Model.bgmOn);
    }

    [Fact]
    public void A_good_file_is_read_and_left_untouched()
    {
        _folder.Put("settings-good.json", "settings.json");
        var settings = StoreFactory.Settings(_folder.Path, _log);
        Assert.Equal((false, true, "vi"), (settings.Model.sfxOn, settings.Model.bgmOn, settings.Model.lang));
        // A write rotates the old file to .bak, so the absence of a backup shows that loading
        // wrote nothing.
        Assert.False(File.Exists(_folder.File("settings.json.bak")));
        Assert.Empty(_log.Warnings);
    }

    [Theory]
    [InlineData("empty.json")]
    [InlineData("not-json.json")]
    public void An_unreadable_file_falls_back_to_its_backup_then_to_the_defaults(string fixture)
    {
        // No backup exists yet, so the defaults are all that is left. The bad file is kept byte
        // for byte under .corrupt.
        _folder.Put(fixture, "settings.json");
        Assert.Equal("en", StoreFactory.Settings(_folder.Path, _log).Model.lang);
        Assert.Equal(Fixtures.Bytes(fixture), File.ReadAllBytes(_folder.File("settings.json.corrupt")));

        // Now a backup is in place beside the same bad file, and vi can only have come from it.
        _folder.Put("settings-good.json", "settings.json.bak");
        _folder.Put(fixture, "settings.json");
        Assert.Equal("vi", StoreFactory.Settings(_folder.Path, _log).Model.lang);
    }

    [Fact]
    public void A_wrong_type_and_a_language_that_is_a_path_are_repaired()
    {
        _folder.Put("settings-wrong-type.json", "settings.json");
        var settings = StoreFactory.Settings(_folder.Path, _log);
        // The false for the music differs from the default, so it was kept from the file: repair
        // goes value by value and does not reset the whole record.
        Assert.Equal((true, false, "en"), (settings.Model.sfxOn, settings.Model.bgmOn, settings.Model.lang));
        Assert.True(_log.Warned("not a language code"));
        // The repaired values are written back during loading, without a call to Save.
        Assert.Equal("{\"sfxOn\":true,\"bgmOn\":false,\"lang\":\"en\"}", File.ReadAllText(_folder.File("settings.json")));
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("vi", true)]
    [InlineData("pt-BR", true)]
    [InlineData("zh_Hans", true)]
    [InlineData("", false)]
    [InlineData("../en", false)]
    [InlineData("e", false)]
    [InlineData("en/../../x", false)]
    public void Only_plain_language_codes_are_taken(string code, bool taken) =>
        Assert.Equal(taken, SettingsStore.IsLanguageCode(code));
}
