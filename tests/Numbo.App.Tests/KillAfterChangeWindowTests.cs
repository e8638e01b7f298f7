using System.Diagnostics;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// The built game in the playground, played by a script: two seconds after the child planted a seed, put a friend
/// down on the lawn or dropped a fruit into the ice-cream maker's bowl, the game is killed outright (no chance to
/// save on the way out), and the change is in the save file all the same.
/// </summary>
public sealed class KillAfterChangeWindowTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <param name="Script">The child's steps; the screenshot "acted" is taken once the change is made.</param>
    /// <param name="OnDisk">What the progress file must hold after the kill.</param>
    public sealed record Change(string Name, string[] Script, Func<ProgressSystem.ProgressModel, bool> OnDisk)
    {
        public override string ToString() => Name;
    }

    /// <summary>Two long strokes from right to left scroll the lawn to its far end, where the maker stands.</summary>
    static readonly string[] ToTheMaker =
    [
        "1 down 1200 400", "1.1 move 900 400", "1.2 move 600 400", "1.3 move 300 400", "1.35 up 300 400",
        "2.5 down 1200 400", "2.6 move 900 400", "2.7 move 600 400", "2.8 move 300 400", "2.85 up 300 400",
    ];

    public static TheoryData<Change> Changes => new()
    {
        new("a seed planted",
            ["1 down @Play/World/Garden/Seeds/pear", "1.2 move @Play/World/Soil1", "1.4 move @Play/World/Soil1", "1.5 up @Play/World/Soil1", "1.6 shot {acted}"],
            saved => saved.plantProgress.Exists(p => p.plantId == "pear")),
        new("a friend put down on the lawn",
            ["1 tap @Play/TrayButton", "2 down @Play/Tray/Seats/Char_one", "2.2 move 640 420", "2.4 move 640 450", "2.5 up 640 450", "2.6 shot {acted}"],
            saved => saved.play.objs.Exists(o => o.id == "Char_one" && o.kv.Exists(kv => kv.k == "lawn" && kv.v == "1"))),
        new("a fruit dropped into the maker's bowl",
            [.. ToTheMaker, "4 down @Play/World/FruitNear", "4.2 move @Play/World/IceCreamMaker/BowlL", "4.4 move @Play/World/IceCreamMaker/BowlL",
                "4.5 up @Play/World/IceCreamMaker/BowlL", "4.6 shot {acted}"],
            saved => saved.play.objs.Exists(o => o.id == "IceCreamMaker" && o.kv.Exists(kv => kv.v == "FruitNear"))),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_on_disk_when_the_game_is_killed_two_seconds_later(Change change)
    {
        var folder = _dir.File("save");
        Prepare(folder);
        var acted = _dir.File("acted.png");
        var script = _dir.File("script.input");
        File.WriteAllLines(script, change.Script.Select(l => l.Replace("{acted}", acted)));

        var said = new System.Text.StringBuilder();
        using (var game = Start(said, "--scene", "MyPlayground", "--input", script, "--fixed-dt", "0.0166667", "--window", "1280x720", "--data-dir", folder))
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(acted) && !game.HasExited && waited.Elapsed < TimeSpan.FromSeconds(90)) Thread.Sleep(20);
            Assert.True(File.Exists(acted), $"the script did not get as far as the change: {said}");
            Thread.Sleep(2000);
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        var saved = SaveSerializer.Create().TryLoad<ProgressSystem.ProgressModel>(Path.Combine(folder, "zn.json"));
        Assert.Equal(LoadStatus.Loaded, saved.Status);
        Assert.True(change.OnDisk(saved.Value!), File.ReadAllText(Path.Combine(folder, "zn.json")));
    }

    /// <summary>An earlier run: the tours done, one friend, an apple on the grass beside the maker.</summary>
    static void Prepare(string folder)
    {
        var store = new ProgressStore(folder, Numbo.Game.State.Cipher.CoinCipherConfig.Shipped().CreateCipher());
        store.Load();
        store.UnlockedCharacters.Add(new CharacterModel { id = "Char_one", parts = Numbo.Game.State.Constants.DefaultCharModel().parts });
        store.PlayableSaveModel.objs.Add(new PlayObjectSaveModel
        {
            id = "FruitNear", facId = "fruit", pos = new PlayPositionModel { x = 50, y = -5 },
            kv = [new PlayKeyValueModel { k = "id", v = "apple" }, new PlayKeyValueModel { k = "spr", v = "playground/garden/apple_fruit" }],
        });
        ToursDone.Mark(store);
        store.SaveProgress();
    }

    static Process Start(System.Text.StringBuilder said, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "window tests need a screen: run them through ./test.sh, which starts a virtual one");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Numbo.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        var game = Process.Start(info)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, e) => { lock (said) said.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }
}
