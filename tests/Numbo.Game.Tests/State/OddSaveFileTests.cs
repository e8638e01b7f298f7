using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Xunit.Abstractions;
using Numbo.Framework.Core.Utils;
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.State.Settings;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

/// <summary>
/// Odd things where a save file should be: something that is not a file at all, a file far too large, or a file
/// with one value that breaks the JSON. The game must start at once on what is left, keep every value it can,
/// keep the odd original aside exactly once, and never let any of this push out the backup.
/// </summary>
public class OddSaveFileTests(ITestOutputHelper output) : IDisposable
{
    readonly TempDir _folder = new();
    readonly RecordingSaveLog _log = new();

    public void Dispose() => _folder.Dispose();

    static string Good => Fixtures.Text("zn-good.json");

    // ---- a value that breaks the file ----------------------------------------------------------------

    /// <summary>The damage done to zn-good.json, and the file the game should write back without and with an older backup.</summary>
    public sealed record Damage(string Name, Func<string, string> Break, Func<string, string> Expected, Func<string, string> ExpectedWithBackup)
    {
        public override string ToString() => Name;
    }

    static string Coins(int coins) => StoreFactory.Cipher().Encrypt(coins);

    /// <summary>One value made bad: without a backup it reads as its default; the older backup still holds the good one.</summary>
    static Damage Swap(string name, string good, string bad, string expected) =>
        new(name, t => t.Replace(good, bad), t => t.Replace(good, expected), t => t);

    public static TheoryData<Damage> Damages => new()
    {
        Swap("NaN", "\"lastDuration\":42", "\"lastDuration\":NaN", "\"lastDuration\":0"),
        Swap("Infinity", "\"stepIdx\":1", "\"stepIdx\":-Infinity", "\"stepIdx\":0"),
        Swap("1e400", "\"lastSavedTicks\":638400000000000000", "\"lastSavedTicks\":1e400", "\"lastSavedTicks\":0"),
        Swap("nested 10,000 deep", "\"spriteId\":\"b\",\"color\":{\"id\":\"blue\"",
            "\"spriteId\":" + new string('[', 10_000) + new string(']', 10_000) + ",\"color\":{\"id\":\"blue\"",
            "\"spriteId\":\"\",\"color\":{\"id\":\"blue\""),
        // Cut in the middle of the last text of the file: only that text is lost, or, with a backup, the
        // playground that was being read comes whole from the backup.
        new("cut in a string", t => t[..(t.IndexOf("carrot_fruit", StringComparison.Ordinal) + 3)],
            t => t.Replace("\"v\":\"plants/carrot_fruit\"", "\"v\":\"\""), t => t),
        // No coin field: the balance is read as 0, or as the previous save's, and written back encrypted.
        new("no coin field", t => t.Replace($"\"c\":\"{Fixtures.Coins250}\",", ""),
            t => t.Replace(Fixtures.Coins250, Coins(0)), t => t.Replace(Fixtures.Coins250, Coins(200))),
    };

    /// <summary>An older save: one character fewer, 200 coins, no rides yet.</summary>
    static string OlderSave => Good
        .Replace(Fixtures.Coins250, Coins(200))
        .Replace(",{\"id\":\"Char_second\",\"parts\":[{\"id\":\"hair\",\"spriteId\":\"a\",\"color\":{\"id\":\"dark_blue\",\"value\":0.25}}]}", "")
        .Replace("\"unlPlayObjs\":[\"cannon\"]", "\"unlPlayObjs\":[]");

    [Theory]
    [MemberData(nameof(Damages))]
    public void One_bad_value_costs_only_itself_and_the_original_is_kept_aside_once(Damage damage)
    {
        var damaged = damage.Break(Good);
        File.WriteAllText(_folder.File("zn.json"), damaged);
        _folder.Put("tutor-good.json", "tutor.json");

        var store = Start();

        Assert.Equal(damage.Expected(Good), File.ReadAllText(store.ProgressPath));
        Assert.Equal(damaged, File.ReadAllText(_folder.File("zn.json.corrupt")));
        Assert.True(store.TutorProgress.gameBlocks.isComplete);
        Assert.Single(_log.Warnings, w => w.Contains("zn.json")); // one warning says what was lost
        output.WriteLine(string.Join("\n", _log.Warnings));

        // The next start finds a sound file: no warning, no second copy.
        _log.Warnings.Clear();
        Start();
        Assert.Empty(_log.Warnings);
        Assert.False(File.Exists(_folder.File("zn.json.corrupt.2")));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_an_older_backup_the_newer_values_are_kept_a_bad_one_comes_from_the_backup_and_the_backup_stays_as_it_was(Damage damage)
    {
        File.WriteAllText(_folder.File("zn.json"), damage.Break(Good));
        File.WriteAllText(_folder.File("zn.json.bak"), OlderSave);

        var store = Start();
        Assert.Equal(damage.ExpectedWithBackup(Good), File.ReadAllText(store.ProgressPath));

        // Saves for the rest of the run leave the last good copy where it is.
        store.ChangeCoins(5);
        store.UnlockedCharacters.RemoveAt(0);
        store.SaveProgress();
        Assert.Equal(OlderSave, File.ReadAllText(_folder.File("zn.json.bak")));
    }

    // ---- something that is not a save file at all ----------------------------------------------------

    public static TheoryData<string, string> OddThings()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { SaveFileNames.Progress, SaveFileNames.Tutor, SaveFileNames.Settings })
            foreach (var thing in new[] { "named pipe", "link to /dev/zero", "link to a folder", "link to nothing", "cap plus one byte" })
                data.Add(file, thing);
        return data;
    }

    [Theory]
    [MemberData(nameof(OddThings))]
    public void Something_odd_in_place_of_a_save_file_never_holds_up_the_start_and_the_backup_takes_over(string file, string thing)
    {
        if (!OperatingSystem.IsLinux()) return;
        PutGoodSaves();
        foreach (var name in new[] { SaveFileNames.Progress, SaveFileNames.Tutor, SaveFileNames.Settings })
            File.Copy(_folder.File(name), _folder.File(name + ".bak"));
        var backup = File.ReadAllBytes(_folder.File(file + ".bak"));
        File.Delete(_folder.File(file));
        MakeOddThing(_folder.File(file), thing);

        var (store, settings) = StartBoth();

        Assert.Equal(250, store.Coins);
        Assert.Equal(["Char_abc123", "Char_second"], store.UnlockedCharacters.Select(c => c.id));
        Assert.True(store.TutorProgress.gameBlocks.isComplete);
        Assert.Equal("de", settings.Model.lang);
        Assert.Equal(backup, File.ReadAllBytes(_folder.File(file))); // written back from the backup at once
        Assert.Equal(thing == "cap plus one byte" ? SaveFileKind.Regular : SaveFileKind.NotAFile, SaveFileProbe.Of(_folder.File(file + ".corrupt")));
        Assert.Single(_log.Warnings, w => w.Contains("could not be read"));

        store.ChangeCoins(1);
        settings.Model.sfxOn = false;
        settings.Save();
        Assert.Equal(backup, File.ReadAllBytes(_folder.File(file + ".bak")));

        _log.Warnings.Clear();
        StartBoth();
        Assert.Empty(_log.Warnings);
        Assert.False(File.Exists(_folder.File(file + ".corrupt.2")));
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/zero")]
    public void Something_odd_left_under_the_temporary_name_is_removed_and_saves_go_on(string thing)
    {
        if (!OperatingSystem.IsLinux()) return;
        PutGoodSaves();
        MakeOddThing(_folder.File("zn.json.tmp"), thing);
        MakeOddThing(_folder.File("settings.json.tmp"), thing);

        var (store, _) = StartBoth();
        Assert.False(File.Exists(_folder.File("zn.json.tmp")));
        Assert.False(File.Exists(_folder.File("settings.json.tmp")));

        // The same left under the name while the game runs does not stop the next save either.
        MakeOddThing(_folder.File("zn.json.tmp"), thing);
        store.ChangeCoins(1);
        Assert.Equal(251, StoreFactory.Progress(_folder.Path).Coins);
    }

    [Fact]
    public void A_start_that_has_nothing_to_save_still_removes_temporary_files_left_by_a_crash()
    {
        PutGoodSaves();
        foreach (var name in new[] { "zn.json.tmp", "tutor.json.tmp", "settings.json.tmp" })
            File.WriteAllText(_folder.File(name), "{\"c\":\"cut");

        StartBoth();

        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void A_file_that_claims_to_be_small_is_still_read_no_further_than_the_cap()
    {
        // /proc files claim a size of 0 or 4096 whatever they hold; a plain file only shows the read loop stops by itself.
        var path = _folder.File("zn.json");
        File.WriteAllBytes(path, new byte[JsonDataSerializer.MaxFileBytes]);
        Assert.Equal(LoadStatus.Unreadable, SaveSerializer.Create().TryLoad<ProgressSystem.ProgressModel>(path).Status);
        File.AppendAllText(path, " ");
        Assert.Contains("larger than", SaveSerializer.Create().TryLoad<ProgressSystem.ProgressModel>(path).Problem);
    }

    // ---- helpers -----------------------------------------------------------------------------------

    void PutGoodSaves()
    {
        _folder.Put("zn-good.json", SaveFileNames.Progress);
        _folder.Put("tutor-good.json", SaveFileNames.Tutor);
        File.WriteAllText(_folder.File(SaveFileNames.Settings), "{\"sfxOn\":true,\"bgmOn\":false,\"lang\":\"de\"}");
    }

    void MakeOddThing(string path, string thing)
    {
        switch (thing)
        {
            case "named pipe":
                Assert.Equal(0, mkfifo(path, Convert.ToInt32("644", 8)));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a folder":
                Directory.CreateSymbolicLink(path, _folder.Path);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, _folder.File("gone"));
                break;
            case "cap plus one byte":
                using (var stream = File.Create(path))
                {
                    stream.Write(Encoding.UTF8.GetBytes("{\"c\":\""));
                    stream.SetLength(JsonDataSerializer.MaxFileBytes + 1);
                }
                break;
            default:
                throw new ArgumentException(thing);
        }
    }

    ProgressStore Start() => HangGuard(() => StoreFactory.Progress(_folder.Path, _log));

    (ProgressStore, SettingsStore) StartBoth() => HangGuard(() => (StoreFactory.Progress(_folder.Path, _log), StoreFactory.Settings(_folder.Path, _log)));

    /// <summary>Fails instead of hanging the whole run when a start waits for ever (on a pipe, say).</summary>
    T HangGuard<T>(Func<T> start)
    {
        var clock = Stopwatch.StartNew();
        var task = Task.Run(start);
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "the start hung");
        output.WriteLine($"started in {clock.Elapsed.TotalMilliseconds:0} ms");
        return task.Result;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
