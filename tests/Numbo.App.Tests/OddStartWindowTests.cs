/*
 * Runs the built game once for each row of a table: a save folder is filled with sound files, some
 * replaced by odd ones, the game is started on it, and its exit code, standard error and files are
 * checked. The odd texts are cut and spliced out of one serialized progress record, so they depend
 * on the exact compact JSON and member order the serializer writes. A start expected to succeed
 * must leave three loadable files and pass the row's own check. A start expected to fail must
 * print a single line and leave the given files unchanged.
 */
using System.Runtime.InteropServices;
using System.Text;
using Numbo.Framework.Core.Utils;
using Numbo.Game.State;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.State.Settings;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// Odd saves and odd starts, each through the built game: it starts on what it can read and writes it back sound
/// (or refuses in one line before touching anything), and every backup it was given is left byte for byte as it was.
/// </summary>
public sealed class OddStartWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees another's folder.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <param name="Files">The save folder's files before the start, by name.</param>
    /// <param name="Args">More of the command line; "{dir}" is the test's own folder.</param>
    /// <param name="Said">What standard error says about it.</param>
    /// <param name="Check">What the save folder holds afterwards (only for a start that went on).</param>
    public sealed record Case(string Name, Dictionary<string, string> Files, string[] Args, int Code, string Said,
        Action<string>? Check = null, Action<string>? Prepare = null, string? Display = null)
    {
        /// <summary>
        /// Names the case in the test list, in place of the member printout a record generates.
        /// </summary>
        public override string ToString() => Name;
    }

    static readonly JsonDataSerializer Serializer = SaveSerializer.Create();
    static readonly CoinCipher Cipher = CoinCipherConfig.Shipped().CreateCipher();

    /// <summary>A sound progress file: two friends, a record on the lawn.</summary>
    static string GoodProgress => Text(new ProgressSystem.ProgressModel
    {
        c = Cipher.Encrypt(250),
        ch = [new CharacterModel { id = "Char_one", parts = Constants.DefaultCharModel().parts }, new CharacterModel { id = "Char_two", parts = Constants.DefaultCharModel().parts }],
        play = new PlaygroundSaveModel { objs = [new PlayObjectSaveModel { id = "Char_one", kv = [new PlayKeyValueModel { k = "lHand", v = "" }] }] },
    });

    /// <summary>
    /// Written without spaces, because the cases swap pieces such as "curIdx":1 by exact text, and
    /// a piece that is not found would leave the file sound.
    /// </summary>
    const string GoodTutor = "{\"menu\":{\"curIdx\":1,\"isComplete\":false},\"gameBlocks\":{\"isComplete\":true},\"selectChar\":{\"isComplete\":false},\"playground\":{\"isComplete\":false}}";
    const string GermanSettings = "{\"sfxOn\":true,\"bgmOn\":false,\"lang\":\"de\"}";

    static string Text<T>(T record) where T : class => Encoding.UTF8.GetString(Serializer.Serialize(record));

    /// <summary>Sound files and their backups, with some of them replaced.</summary>
    static Dictionary<string, string> Saves(params (string Name, string Text)[] replaced)
    {
        // A replaced main file still has its sound backup beside it, unless the case names the
        // .bak file too.
        var files = new Dictionary<string, string>
        {
            ["zn.json"] = GoodProgress, ["zn.json.bak"] = GoodProgress,
            ["tutor.json"] = GoodTutor, ["tutor.json.bak"] = GoodTutor,
            ["settings.json"] = GermanSettings, ["settings.json.bak"] = GermanSettings,
        };
        foreach (var (name, text) in replaced) files[name] = text;
        return files;
    }

    /// <summary>
    /// Accepts no status but Loaded, so calling it and dropping the result is already a check; a
    /// failure names the file and the problem.
    /// </summary>
    static T Read<T>(string folder, string name) where T : class
    {
        var read = Serializer.TryLoad<T>(Path.Combine(folder, name));
        Assert.True(read.Status == LoadStatus.Loaded, $"{name} is {read.Status}: {read.Problem}");
        return read.Value!;
    }

    /// <summary>
    /// Must match the serialized colour letter for letter. Replace changes each place where it
    /// occurs, so both friends can get the odd tint.
    /// </summary>
    static readonly string BodyColour = "\"color\":{\"id\":\"blue\",\"value\":0.5}";

    /// <summary>
    /// The sound backup holds a tint of 0.5 too, so the value alone cannot tell a repair from a
    /// restore; the message the case expects on standard error does that.
    /// </summary>
    static void FreshTint(string folder)
    {
        Assert.Equal(ColorModel.FreshValue, Read<ProgressSystem.ProgressModel>(folder, "zn.json").ch[0].parts[0].color!.value);
        Assert.True(File.Exists(Path.Combine(folder, "zn.json.corrupt")), "the original is kept aside");
    }

    /// <summary>
    /// The tints overflow at different sizes: 1e39 fits a double but is beyond a float's largest
    /// value, about 3.4e38, while 1e400 is beyond a double as well. Both must be reported as
    /// Infinity and end as 0.5.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("a tint of 1e39", Saves(("zn.json", GoodProgress.Replace(BodyColour, BodyColour.Replace("0.5", "1e39")))), [], 0, "colour value Infinity -> 0.5", FreshTint),
        new("a tint of 1e400", Saves(("zn.json", GoodProgress.Replace(BodyColour, BodyColour.Replace("0.5", "1e400")))), [], 0, "colour value Infinity -> 0.5", FreshTint),
        new("a language that is null", Saves(("settings.json", GermanSettings.Replace("\"de\"", "null"))), [], 0, "from its backup",
            folder => Assert.Equal("de", Read<SettingsSystem.SaveModel>(folder, "settings.json").lang)),
        new("nested bad values with a good backup",
            Saves(("tutor.json", GoodTutor.Replace("\"curIdx\":1", "\"curIdx\":NaN").Replace("\"gameBlocks\":{\"isComplete\":true}", "\"gameBlocks\":{\"isComplete\":\"no\"}")),
                ("zn.json", ObjectsAsText(ReplaceParts(GoodProgress)))),
            [], 0, "restored from its backup",
            folder =>
            {
                var tutor = Read<TutorProgressModel>(folder, "tutor.json");
                // The main file held NaN and "no" in these two places, so 1 and true can only be
                // the backup's values.
                Assert.Equal((1, true), (tutor.menu.curIdx, tutor.gameBlocks.isComplete));
                var progress = Read<ProgressSystem.ProgressModel>(folder, "zn.json");
                Assert.Equal(Constants.DefaultCharModel().parts.Count, progress.ch[0].parts.Count);
                Assert.Equal("Char_one", progress.play.objs.Single().id);
            }),
        new("a later version's fields",
            Saves(("zn.json", GoodProgress.Replace("}]},{\"id\":\"Char_two\"", "}],\"nickname\":\"Bob\"},{\"id\":\"Char_two\"")[..^1] + ",\"pets\":[\"cat\"]}")),
            [], 0, "",
            folder =>
            {
                // Searches the raw text, so the check does not depend on the model having members
                // for these fields. One sits inside the first friend, the other at the top level,
                // where the file's closing brace was cut off and put back after it.
                var text = File.ReadAllText(Path.Combine(folder, "zn.json"));
                Assert.Contains("\"nickname\":\"Bob\"", text);
                Assert.Contains("\"pets\":[\"cat\"]", text);
            }),
        new("100,002 friends", Saves(("zn.json", ManyFriends(100_002))), ["--scene", "SelectCharacter"], 0, $"entries beyond the first {SaveLimits.Characters} left out",
            folder =>
            {
                Assert.Equal(SaveLimits.Characters, Read<ProgressSystem.ProgressModel>(folder, "zn.json").ch.Count);
                // Builds the text a second time, so the comparison needs the same output for the
                // same count, the encrypted coins included.
                Assert.Equal(ManyFriends(100_002), File.ReadAllText(Path.Combine(folder, "zn.json.corrupt")));
            }),
        new("--input naming a pipe", Saves(), ["--input", "{dir}/script"], 2, "not a plain file", Prepare: dir => Assert.Equal(0, mkfifo(Path.Combine(dir, "script"), Convert.ToInt32("644", 8)))),
        new("--input naming /dev/urandom", Saves(), ["--input", "/dev/urandom"], 2, "not a plain file"),
        new("--input naming a 1 GB sparse file", Saves(), ["--input", "{dir}/script"], 2, "larger than",
            Prepare: dir =>
            {
                using var sparse = File.Create(Path.Combine(dir, "script"));
                // Sets a length of 1,073,741,824 bytes without writing any content; the file is
                // closed before the game starts.
                sparse.SetLength(1L << 30);
            }),
        new("a DISPLAY that does not answer", Saves(), [], 1, "the display \":987\" does not answer", Display: ":987"),
    };

    /// <summary>A progress file of this many small friends (about 90 bytes each).</summary>
    static string ManyFriends(int count)
    {
        // The id keeps a literal {0}, filled in by Replace below, since string.Format would trip
        // over the JSON's own braces.
        var friend = Text(new CharacterModel { id = "Char_{0}", parts = [new("body", "b", new ColorModel("blue", 0.5f))] });
        // Keeps the text up to the opening bracket of "ch" and, at the end, from its closing
        // bracket on, so the two sound friends are dropped. This needs "plantProgress" to be
        // written straight after "ch".
        var text = new StringBuilder(GoodProgress[..(GoodProgress.IndexOf("\"ch\":[", StringComparison.Ordinal) + "\"ch\":[".Length)]);
        for (var i = 0; i < count; i++) text.Append(i == 0 ? "" : ",").Append(friend.Replace("{0}", i.ToString()));
        return text.Append(GoodProgress[GoodProgress.IndexOf("],\"plantProgress\"", StringComparison.Ordinal)..]).ToString();
    }

    /// <summary>The first character's parts as a number instead of a list.</summary>
    static string ReplaceParts(string progress)
    {
        var start = progress.IndexOf("\"parts\":[", StringComparison.Ordinal) + "\"parts\":".Length;
        // The + 1 steps past the closing bracket, so the whole list goes and "parts":[...]}
        // becomes "parts":5}.
        var end = progress.IndexOf("]},{\"id\":\"Char_two\"", StringComparison.Ordinal) + 1;
        return progress[..start] + "5" + progress[end..];
    }

    /// <summary>The playground's objects as a text instead of a list (they are the file's last value).</summary>
    static string ObjectsAsText(string progress) => progress[..(progress.IndexOf("\"objs\":", StringComparison.Ordinal) + "\"objs\":".Length)] + "\"x\"}}";

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_odd_start_keeps_every_backup_and_saves_what_it_could_read(Case c)
    {
        // On other systems the case passes without checking anything: pipes, /dev/urandom and
        // DISPLAY are needed here.
        if (!OperatingSystem.IsLinux()) return;
        var folder = _dir.File("save");
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in c.Files) File.WriteAllText(Path.Combine(folder, name), text);
        // Gets the folder above the save folder, the same one "{dir}" stands for in the arguments,
        // so a prepared script lies outside the saves.
        c.Prepare?.Invoke(_dir.Path);
        string[] args = [.. c.Args.Select(a => a.Replace("{dir}", _dir.Path)), "--data-dir", folder, "--frames", "3"];

        var (code, err) = c.Display is { } display
            ? GameWindow.RunWithEnvironment(new Dictionary<string, string> { ["DISPLAY"] = display }, args)
            : GameWindow.Run(args);

        Assert.True(code == c.Code, $"exit code {code}: {err}");
        Assert.Contains(c.Said, err);
        // Backups are compared after every start, the other given files only after a refusal,
        // since a start that went on may rewrite them.
        foreach (var (name, text) in c.Files)
            if (name.EndsWith(".bak", StringComparison.Ordinal) || code != 0)
                Assert.Equal(Encoding.UTF8.GetBytes(text), File.ReadAllBytes(Path.Combine(folder, name)));
        if (code != 0)
        {
            // Trim removes the final line break, which Split would otherwise turn into a second,
            // empty entry.
            Assert.Single(err.Trim().Split('\n'));
            return;
        }
        // These three reads are made for the assertion inside Read, and cover the files the case
        // left sound as well as the odd one.
        Read<ProgressSystem.ProgressModel>(folder, "zn.json");
        Read<TutorProgressModel>(folder, "tutor.json");
        Read<SettingsSystem.SaveModel>(folder, "settings.json");
        c.Check?.Invoke(folder);
    }

    /// <summary>
    /// Returns 0 on success. The mode is made of octal permission bits, and C# has no octal
    /// literals, so the caller converts "644" from base 8, which gives 420.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
