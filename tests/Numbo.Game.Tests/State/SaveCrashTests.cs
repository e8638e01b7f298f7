/*
 * Starts SaveCrashChild.dll as a separate process, lets it save or buy in a loop, kills it and
 * then inspects the files it left with the game's own serializer. One test kills plain saves at
 * random instants; the other also stops the child at numbered purchase steps and compares coins
 * with goods. The same folder is used for kill after kill, so progress on disk must only grow.
 * Problems are collected and asserted at the end, so one run reports them all. Further asserts
 * demand a minimum of activity, since a child that hardly saved would prove nothing.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Numbo.Framework.Core.Utils;
using Numbo.Game.State;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Learning;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.State.Settings;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

/// <summary>
/// A game killed while it saves must leave every save file whole: the old one or the new one, never a torn or
/// missing one. A child process saves in a loop and is killed at random instants, over and over.
/// </summary>
public class SaveCrashTests(ITestOutputHelper output)
{
    const int Kills = 200;

    [Fact]
    [Trait("Category", "Slow")]
    public void Killing_the_game_while_it_saves_never_leaves_a_torn_or_missing_file()
    {
        using var folder = new TempDir();
        var serializer = SaveSerializer.Create();
        var cipher = StoreFactory.Cipher();
        // The fixed seed repeats the same delays in each run, although where a kill lands still
        // depends on the timing of the machine.
        var random = new Random(20240501);
        var lastCoins = 0;
        var lastGames = 0;
        var midWrite = 0;
        var problems = new List<string>();

        for (var kill = 0; kill < Kills; kill++)
        {
            using (var child = StartChild(folder.Path))
            {
                // Waiting for the child's first line keeps process start-up out of the delay. From
                // then on zn.json, tutor.json and settings.json must exist, as a missing one
                // counts as a problem below.
                WaitForReady(child);
                // The upper bound is exclusive, so the delay is 0 to 24 ms.
                Thread.Sleep(random.Next(0, 25));
                child.Kill(entireProcessTree: true);
                // Kill only asks for the end. Without the wait the files could still be open or
                // changing while they are read.
                child.WaitForExit();
            }

            // A temporary file left behind shows that the kill came inside a write. The count is
            // only printed, not asserted.
            if (new[] { "zn.json", "tutor.json", "settings.json", "learning.json" }.Any(f => File.Exists(folder.File(f + ".tmp")))) midWrite++;

            var progress = serializer.TryLoad<ProgressSystem.ProgressModel>(folder.File("zn.json"));
            Check(progress.Status, "zn.json", kill, problems);
            Check(serializer.TryLoad<TutorProgressModel>(folder.File("tutor.json")).Status, "tutor.json", kill, problems);
            Check(serializer.TryLoad<SettingsSystem.SaveModel>(folder.File("settings.json")).Status, "settings.json", kill, problems);
            foreach (var backup in new[] { "zn.json.bak", "tutor.json.bak" })
                if (File.Exists(folder.File(backup)))
                    Check(serializer.TryLoad<ProgressSystem.ProgressModel>(folder.File(backup)).Status, backup, kill, problems);
            var learning = serializer.TryLoad<LearningModel>(folder.File("learning.json"));
            // Unlike the other three, learning.json may still be missing after a kill; once it
            // exists it must load.
            if (learning.Status != LoadStatus.Missing) Check(learning.Status, "learning.json", kill, problems);
            if (File.Exists(folder.File("learning.json.bak")))
                Check(serializer.TryLoad<LearningModel>(folder.File("learning.json.bak")).Status, "learning.json.bak", kill, problems);
            if (learning.Value != null)
            {
                // Every game played is still counted, in its day, week or year, and none is ever lost to a kill.
                var games = learning.Value.games.Sum(g => g.days.Concat(g.weeks).Concat(g.years).Sum(e => e.games));
                if (games < lastGames) problems.Add($"kill {kill}: learning.json went back from {lastGames} games to {games}");
                // Keeps the highest count seen, so later kills are measured against the best state
                // and not against one that has already gone back.
                lastGames = Math.Max(lastGames, games);
            }

            if (progress.Value != null)
            {
                // The balance climbs as the child saves, so a lower one than before means an older
                // state came back. lastCoins moves only when the value is readable and not lower.
                if (!cipher.TryDecryptInt(progress.Value.c, out var coins)) problems.Add($"kill {kill}: coins do not decrypt");
                else if (coins < lastCoins) problems.Add($"kill {kill}: coins went back from {lastCoins} to {coins}");
                else lastCoins = coins;
                // The child's record is expected to hold 40 characters, so another count means
                // that part of the list was lost.
                if (progress.Value.ch.Count != 40) problems.Add($"kill {kill}: {progress.Value.ch.Count} characters");
            }
        }

        output.WriteLine($"{Kills} kills, {midWrite} with a temporary file present (killed inside a write), {lastCoins} saves, {lastGames} games kept, {problems.Count} torn or missing files");
        Assert.Empty(problems);
        // More than 200 saves over 200 kills is above one save per child on average; with fewer,
        // most kills might have hit an idle process.
        Assert.True(lastCoins > Kills, "the child saved too rarely for the kills to land inside saves");
        Assert.True(lastGames > Kills, "the child played too little for the kills to land inside writes of learning.json");
    }

    /// <summary>
    /// Shared out over the lanes: 160 / 4 gives each lane 40 random kills.
    /// </summary>
    const int RandomPurchaseKills = 160;
    const int Lanes = 4;

    /// <summary>
    /// A child buys characters, rides and plant speed-ups and edits characters in a loop, from a large balance. It
    /// is killed at random instants, and also halted exactly at each step of each purchase (with the coins taken in
    /// memory, with the purchase recorded in memory, just before the write, just after it) and killed there. Every
    /// file and backup left must show a balance that is the budget less the price of exactly what it says was bought.
    /// </summary>
    [Fact]
    [Trait("Category", "Slow")]
    public void Killing_the_game_at_any_step_of_a_purchase_never_keeps_the_coins_without_the_purchase_or_the_reverse()
    {
        // Step numbers count from 1 and run on through six rounds of the script, so each step is
        // hit in several states of the save.
        var halts = Enumerable.Range(1, 6 * PurchaseScript.StepsPerRound).ToList();
        var lanes = Enumerable.Range(0, Lanes).Select(lane => new PurchaseLane(lane)).ToList();
        try
        {
            // Each lane has its own folder and child and is driven by one thread, so its counters
            // need no lock.
            Parallel.ForEach(lanes, lane =>
            {
                var random = new Random(7 + lane.Index);
                for (var kill = 0; kill < RandomPurchaseKills / Lanes; kill++) lane.KillAt(random.Next(0, 40));
                // Deals the steps out like cards: lane 1 takes indexes 1, 5, 9, which are steps 2,
                // 6, 10. Together the lanes cover each step once.
                for (var i = lane.Index; i < halts.Count; i += Lanes) lane.HaltAndKill(halts[i]);
            });
        }
        finally
        {
            foreach (var lane in lanes) lane.Dispose();
        }

        var kills = lanes.Sum(l => l.Kills);
        output.WriteLine($"{kills} kills ({RandomPurchaseKills} at random instants, {halts.Count} halted at a purchase step); " +
            $"{lanes.Sum(l => l.MidWrite)} inside a write; purchases on disk at the end: {string.Join(", ", lanes.Select(l => l.Purchases))}");
        Assert.Empty(lanes.SelectMany(l => l.Problems));
        // With 160 random kills, at least 40 halts are needed, so the script must have 7 or more
        // steps a round (6 * 7 = 42).
        Assert.True(kills >= 200);
        Assert.All(lanes, l => Assert.True(l.Purchases > 20, "the child bought too little for the kills to land inside purchases"));
    }

    /// <summary>One save folder, killed over and over; it checks the files after each kill.</summary>
    sealed class PurchaseLane(int index) : IDisposable
    {
        readonly TempDir _folder = new();
        readonly JsonDataSerializer _serializer = SaveSerializer.Create();
        readonly CoinCipher _cipher = StoreFactory.Cipher();
        /// <summary>
        /// The highest worth of purchases seen in zn.json so far. Each child carries on in the same
        /// folder, so a lower figure means a purchase was lost.
        /// </summary>
        long _spent;

        public int Index => index;
        public int Kills { get; private set; }
        public int MidWrite { get; private set; }
        public int Purchases { get; private set; }
        public List<string> Problems { get; } = [];

        public void KillAt(int delayMs)
        {
            using var child = StartChild(["purchases", _folder.Path]);
            WaitForLine(child, "ready");
            Thread.Sleep(delayMs);
            Kill(child, $"random {delayMs} ms");
        }

        public void HaltAndKill(int step)
        {
            using var child = StartChild(["purchases", _folder.Path, "halt", step.ToString()]);
            WaitForLine(child, "ready");
            // The lines must be awaited in the order they are printed, as each wait takes exactly
            // the next one. Once halt arrives the kill needs no delay.
            WaitForLine(child, "halt");
            Kill(child, $"halted at step {step}");
        }

        void Kill(Process child, string how)
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            Kills++;
            if (File.Exists(_folder.File("zn.json.tmp"))) MidWrite++;

            var file = _serializer.TryLoad<ProgressSystem.ProgressModel>(_folder.File("zn.json"));
            // Without a loaded record there is nothing to add up, so the remaining checks are
            // skipped for this kill.
            if (file.Status != LoadStatus.Loaded) { Problems.Add($"{how}: zn.json is {file.Status}"); return; }
            var spent = Check(file.Value!, "zn.json", how);
            if (spent < _spent) Problems.Add($"{how}: purchases on disk went back from {_spent} to {spent} coins' worth");
            _spent = Math.Max(_spent, spent);

            var backup = _serializer.TryLoad<ProgressSystem.ProgressModel>(_folder.File("zn.json.bak"));
            // A backup may be missing, and it may be older than zn.json. It must balance in
            // itself, but its worth is not compared with _spent.
            if (backup.Status == LoadStatus.Loaded) Check(backup.Value!, "zn.json.bak", how);
            else if (backup.Status != LoadStatus.Missing) Problems.Add($"{how}: zn.json.bak is {backup.Status}");
        }

        /// <summary>What the record says was spent, after checking that its balance agrees.</summary>
        long Check(ProgressSystem.ProgressModel progress, string name, string how)
        {
            if (!_cipher.TryDecryptInt(progress.c, out var coins)) { Problems.Add($"{how}: {name} coins do not decrypt"); return 0; }
            // Speed-ups are counted by the fruit they leave in the playground, so the sum holds
            // only while each one leaves exactly one such object.
            var fruits = progress.play.objs.Count(o => o.facId == PurchaseScript.FruitFactory);
            // The casts make each product a long, so the sum can't overflow an int.
            var spent = (long)PurchaseScript.CharacterFee * progress.ch.Count + (long)PurchaseScript.RideFee * progress.unlPlayObjs.Count
                + (long)ProgressStore.PlantSpeedUpCost * fruits;
            // Only the main file sets the count; the backup, checked after it, would otherwise
            // replace it with an older one.
            if (name == "zn.json") Purchases = progress.ch.Count + progress.unlPlayObjs.Count + fruits;
            if (spent == 0 && coins == Constants.InitCoins) return 0; // killed before the budget was set
            // After two characters and one ride the balance must be Budget - 2 * CharacterFee -
            // RideFee. Coins taken without the goods, or goods without the payment, break the
            // equality.
            if (coins != PurchaseScript.Budget - spent)
                Problems.Add($"{how}: {name} holds {coins} coins but {progress.ch.Count} characters, {progress.unlPlayObjs.Count} rides and {fruits} speed-ups, which leave {PurchaseScript.Budget - spent}");
            return spent;
        }

        public void Dispose() => _folder.Dispose();
    }

    static void Check(LoadStatus status, string file, int kill, List<string> problems)
    {
        // Missing counts as a problem too, so callers whose file may be absent have to test for
        // that first.
        if (status != LoadStatus.Loaded) problems.Add($"kill {kill}: {file} is {status}");
    }

    static Process StartChild(string folder) => StartChild([folder]);

    internal static Process StartChild(IEnumerable<string> arguments, Action<ProcessStartInfo>? adjust = null)
    {
        // The same dotnet that runs the tests: the test host itself, or the one the SDK names, or the one on the path.
        var dotnet = Environment.ProcessPath;
        // The extension is dropped so that dotnet.exe matches as well. A test host with another
        // name can't run the child's dll, hence the environment variable.
        if (dotnet == null || !Path.GetFileNameWithoutExtension(dotnet).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // The bare name leaves it to the system to find dotnet on the path.
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The child's dll is expected beside the test assembly. ArgumentList quotes each entry, so
        // folders with spaces in their names work.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveCrashChild.dll"));
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        // Runs last, so the caller sees the complete start information and can change any of it.
        adjust?.Invoke(info);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the save child");
    }

    static void WaitForReady(Process child) => WaitForLine(child, "ready");

    static void WaitForLine(Process child, string expected)
    {
        // Blocks until the child prints a line or closes its output. A child that died gives null,
        // and its error text then goes into the exception.
        var line = child.StandardOutput.ReadLine();
        if (line != expected) throw new InvalidOperationException($"save child said '{line}' instead of '{expected}': {child.StandardError.ReadToEnd()}");
    }
}
