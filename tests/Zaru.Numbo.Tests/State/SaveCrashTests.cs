/*
 * Starts the SaveCrashChild program 200 times on one shared folder, kills it shortly after it
 * reports ready, and inspects the files it left. Each file must load with status Loaded, and the
 * progress file must also hold a believable balance and all its characters. Because the folder is
 * kept between kills, every child continues from the state its predecessor left, which lets the
 * balance be compared from one kill to the next. Problems are gathered in a list and asserted once
 * at the end.
 */
using System.Diagnostics;
using Vexo.Serialization;
using Xunit.Abstractions;

namespace Zaru.Numbo.Tests.State;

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
        using var folder = new TempFolder();
        var serializer = ZNSaveSerializer.Create();
        var cipher = StoreFactory.Cipher();
        // A fixed seed repeats the same series of delays, though where each kill lands still
        // depends on the machine's timing.
        var random = new Random(20240501);
        var lastCoins = 0;
        var midWrite = 0;
        var problems = new List<string>();

        for (var kill = 0; kill < Kills; kill++)
        {
            using (var child = StartChild(folder.Path))
            {
                // The child prints "ready" only after loading and, on an empty folder, after its
                // first progress save, so the delay below is not spent on startup.
                WaitForReady(child);
                Thread.Sleep(random.Next(0, 25));
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }

            // Leftover temporary files are only counted for the printed summary; they show that a
            // kill landed inside a write and are not a failure.
            if (File.Exists(folder.File("zn.json.tmp")) || File.Exists(folder.File("tutor.json.tmp")) || File.Exists(folder.File("settings.json.tmp"))) midWrite++;

            var progress = serializer.TryLoad<ZNSystem.ProgressModel>(folder.File("zn.json"));
            Check(progress.Status, "zn.json", kill, problems);
            Check(serializer.TryLoad<TutorProgressModel>(folder.File("tutor.json")).Status, "tutor.json", kill, problems);
            Check(serializer.TryLoad<ZaruSettings.SaveModel>(folder.File("settings.json")).Status, "settings.json", kill, problems);
            // A backup may be absent, but one that exists has to load.
            foreach (var backup in new[] { "zn.json.bak", "tutor.json.bak" })
                if (File.Exists(folder.File(backup)))
                    Check(serializer.TryLoad<ZNSystem.ProgressModel>(folder.File(backup)).Status, backup, kill, problems);

            if (progress.Value != null)
            {
                // The child only ever adds coins, one per loop, so a lower balance than after the
                // previous kill means that a newer save was lost.
                if (!cipher.TryDecryptInt(progress.Value.c, out var coins)) problems.Add($"kill {kill}: coins do not decrypt");
                else if (coins < lastCoins) problems.Add($"kill {kill}: coins went back from {lastCoins} to {coins}");
                else lastCoins = coins;
                // The child adds its 40 characters once, when it finds none, so any other count
                // means that saved data was lost or added twice.
                if (progress.Value.ch.Count != 40) problems.Add($"kill {kill}: {progress.Value.ch.Count} characters");
            }
        }

        output.WriteLine($"{Kills} kills, {midWrite} with a temporary file present (killed inside a write), {lastCoins} saves, {problems.Count} torn or missing files");
        Assert.Empty(problems);
        // The final balance must be at least 201 after 200 kills; otherwise the run proves little.
        Assert.True(lastCoins > Kills, "the child saved too rarely for the kills to land inside saves");
    }

    static void Check(LoadStatus status, string file, int kill, List<string> problems)
    {
        // Anything other than Loaded is recorded, a missing file included, and the loop carries on
        // to the next kill.
        if (status != LoadStatus.Loaded) problems.Add($"kill {kill}: {file} is {status}");
    }

    static Process StartChild(string folder)
    {
        // The same dotnet that runs the tests: the test host itself, or the one the SDK names, or the one on the path.
        var dotnet = Environment.ProcessPath;
        // ProcessPath can be a test host executable instead of dotnet, which could not be used to
        // run the child's dll.
        if (dotnet == null || !Path.GetFileNameWithoutExtension(dotnet).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveCrashChild.dll"));
        // A folder as the only argument selects the child's endless save loop.
        info.ArgumentList.Add(folder);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the save child");
    }

    static void WaitForReady(Process child)
    {
        // ReadLine blocks until the child writes a line, and returns null if it exits first; the
        // exception then carries its error output.
        var line = child.StandardOutput.ReadLine();
        if (line != "ready") throw new InvalidOperationException($"save child said '{line}': {child.StandardError.ReadToEnd()}");
    }
}
