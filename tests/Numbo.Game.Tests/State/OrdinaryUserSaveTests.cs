/*
 * Runs the game's stores in a child process on a folder whose permissions get in the way, then
 * checks what the child reported and what it left on disk. Each test lays out saves with PutSaves,
 * spoils one file or the folder, and calls StartAsOrdinaryUser, which returns the child's printed
 * lines as a Run. Permissions must be set before that call, since the child starts at once. Tests
 * are skipped outside Linux, or when root cannot switch to an ordinary user.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Numbo.Framework.Core.Utils;
using Numbo.Game.State.Serialization;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

/// <summary>
/// Save files the player is not allowed to read, or may not move, as an ordinary user meets them. Root reads and
/// moves anything, so when the tests run as root the game is started as the user "nobody" instead.
/// </summary>
[UnsupportedOSPlatform("windows")]
public class OrdinaryUserSaveTests : IDisposable
{
    /// <summary>
    /// The id Linux systems commonly give to "nobody", used here for both user and group.
    /// </summary>
    const int Nobody = 65534;

    readonly TempDir _folder = new();

    public void Dispose()
    {
        // A folder left read-only would refuse to be removed by an ordinary user.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _folder.Dispose();
    }

    [SkippableFact]
    public void An_unreadable_progress_file_is_moved_aside_and_the_backup_takes_over()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "file permissions are checked on Linux");
        PutSaves();
        var zn = _folder.File("zn.json");
        // Not even the owner may read the file now. Renaming it is still possible, because that
        // needs write permission on the folder, not on the file.
        File.SetUnixFileMode(zn, UnixFileMode.None);
        var backup = File.ReadAllBytes(zn + ".bak");

        var run = StartAsOrdinaryUser();

        // The backup holds 250 coins; the child's run adds one.
        Assert.Equal(("251", "Char_abc123,Char_second"), (run.Coins, run.Characters));
        Assert.Single(run.Warnings, w => w.Contains("could not be read") && w.Contains("zn.json.corrupt"));
        // The mode came along unchanged, so the file was moved as it was.
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(zn + ".corrupt"));
        Assert.Equal(backup, File.ReadAllBytes(zn + ".bak"));
        // A new store in this process reads 251 too, so the child's save reached the disk.
        Assert.Equal(251, StoreFactory.Progress(_folder.Path).Coins);
    }

    [SkippableFact]
    public void A_pipe_in_a_folder_the_game_may_not_change_is_left_alone_and_the_game_starts_on_the_backup()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "file permissions and named pipes are checked on Linux");
        PutSaves();
        var zn = _folder.File("zn.json");
        File.Delete(zn);
        // C# has no octal literals, so the mode is parsed in base 8: 644 becomes 420.
        Assert.Equal(0, mkfifo(zn, Convert.ToInt32("644", 8)));
        var backup = File.ReadAllBytes(zn + ".bak");
        // Read and enter for everyone, write for nobody: files can be opened, but none can be
        // created, renamed or removed here.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

        var run = StartAsOrdinaryUser();

        Assert.Equal(("251", "Char_abc123,Char_second", "de"), (run.Coins, run.Characters, run.Language));
        Assert.Single(run.Warnings, w => w.Contains("zn.json") && w.Contains("left as it is"));
        Assert.Equal(SaveFileKind.NotAFile, SaveFileProbe.Of(zn));
        Assert.Equal(backup, File.ReadAllBytes(zn + ".bak"));
        Assert.False(File.Exists(zn + ".corrupt"));
    }

    /// <summary>
    /// Only the progress file gets a backup. The language is "de" because the default is "en", so
    /// seeing "de" proves the settings were read.
    /// </summary>
    void PutSaves()
    {
        _folder.Put("zn-good.json", "zn.json");
        _folder.Put("zn-good.json", "zn.json.bak");
        _folder.Put("tutor-good.json", "tutor.json");
        File.WriteAllText(_folder.File("settings.json"), "{\"sfxOn\":true,\"bgmOn\":true,\"lang\":\"de\"}");
    }

    sealed record Run(string Coins, string Characters, string Language, List<string> Warnings);

    /// <summary>Starts the game's stores on the folder as an ordinary user, saves once, and reads what they report.</summary>
    Run StartAsOrdinaryUser()
    {
        var asRoot = geteuid() == 0;
        if (asRoot)
        {
            Skip.If(!File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv"), "running as root without setpriv: cannot start the game as an ordinary user, and root is allowed everything");
            // The folder itself is handed over too, as moving files depends on it. lchown changes
            // a link rather than its target.
            foreach (var entry in Directory.EnumerateFileSystemEntries(_folder.Path).Append(_folder.Path))
                Assert.Equal(0, lchown(entry, Nobody, Nobody));
        }

        using var child = SaveCrashTests.StartChild(["start", _folder.Path], info =>
        {
            if (!asRoot) return;
            // Both are copied before the list is cleared; without ToList the arguments would be
            // gone. The child then runs as setpriv, its options, "--", and the former command
            // line.
            var command = info.FileName;
            var arguments = info.ArgumentList.ToList();
            info.FileName = "setpriv";
            info.ArgumentList.Clear();
            foreach (var a in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "--", command }.Concat(arguments)) info.ArgumentList.Add(a);
            info.Environment["HOME"] = _folder.Path;
        });
        var lines = new List<string>();
        // Both outputs are drained while the child runs, since a full pipe would block it and look
        // like a hang.
        var reading = Task.Run(() => { while (child.StandardOutput.ReadLine() is { } line) lines.Add(line); });
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail("the start hung");
        }
        // The list is filled on another thread, so it is searched only once reading has finished.
        reading.Wait();
        // A failure after the coins line means the game did start, so it is not skipped and fails
        // below.
        Skip.If(asRoot && child.ExitCode != 0 && !lines.Exists(l => l.StartsWith("coins ")),
            $"the game cannot run as the user nobody here (the build folder may not be readable by others): {errors.Result}");
        Assert.True(child.ExitCode == 0, errors.Result);

        // "coins 251" gives "251" for the key "coins"; a missing line gives an empty text.
        string Value(string key) => lines.Find(l => l.StartsWith(key + " "))?[(key.Length + 1)..] ?? "";
        return new Run(Value("coins"), Value("characters"), Value("language"),
            lines.Where(l => l.StartsWith("warn ")).Select(l => l[5..]).ToList());
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int lchown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int owner, int group);

    [DllImport("libc")]
    static extern uint geteuid();
}
