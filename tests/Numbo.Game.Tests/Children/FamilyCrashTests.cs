/*
 * Runs the family script in a separate process 150 times over one save folder, kills it after a
 * short random pause, and reads back what is on disk. The folder is not reset between kills, so
 * every process starts from what the last one left. Each pass maps a child's mark to their coins
 * and holds that map against the one carried over from earlier passes. Problems are gathered as
 * text and asserted once at the end, so one run reports them all.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using Numbo.Game.State.Children;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.Tests.State;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Children;

/// <summary>
/// A game killed at any instant while children are added, switched and removed never loses a child's files nor
/// puts one child's files where another's belong: every child's progress seen once is found again after each kill,
/// whole, with no fewer coins, in their own folder or among the removed.
/// </summary>
public partial class FamilyCrashTests(ITestOutputHelper output)
{
    const int Kills = 150;

    [Fact]
    [Trait("Category", "Slow")]
    public void Killing_the_game_while_children_are_added_switched_and_removed_never_loses_or_mixes_their_files()
    {
        using var folder = new TempDir();
        var serializer = SaveSerializer.Create();
        var cipher = StoreFactory.Cipher();
        var random = new Random(35);
        var seen = new Dictionary<string, int>();
        var problems = new List<string>();
        var removedSeen = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            using (var child = SaveCrashTests.StartChild(["children", folder.Path, kill.ToString()]))
            {
                // Blocks until the process reports itself ready, so the pause below is counted
                // from there and not from start-up. A process that ends without a word gives null
                // here, and the exception then carries its error output.
                var line = child.StandardOutput.ReadLine();
                if (line != "ready") throw new InvalidOperationException($"the family child said '{line}': {child.StandardError.ReadToEnd()}");
                // Between 0 and 29 ms, as the upper bound is exclusive.
                Thread.Sleep(random.Next(0, 30));
                child.Kill(entireProcessTree: true);
                // Kill only asks for the end; the files are read once the process is really gone.
                child.WaitForExit();
            }

            var list = serializer.TryLoad<ChildrenModel>(folder.File("children.json"));
            if (list.Status is not (LoadStatus.Loaded or LoadStatus.Missing)) problems.Add($"kill {kill}: children.json is {list.Status}");

            var found = new Dictionary<string, int>();
            foreach (var (dir, n) in ChildFolders(folder.Path))
            {
                var path = Path.Combine(dir, "zn.json");
                var progress = serializer.TryLoad<ProgressSystem.ProgressModel>(path);
                // Not a problem in itself: if a child seen earlier lived here, the loop over the
                // seen marks reports them gone.
                if (progress.Status == LoadStatus.Missing) continue;
                if (progress.Value is not { } record) { problems.Add($"kill {kill}: {path} is {progress.Status}"); continue; }
                // Without an entry there is no mark, so nothing tells whose progress this is.
                if (record.ch.Count == 0) continue;
                var mark = record.ch[0].id;
                if (!mark.StartsWith(FamilyScript.MarkOf(n), StringComparison.Ordinal)) problems.Add($"kill {kill}: {path} holds the progress of {mark}");
                // TryAdd fails when another folder in this same pass already held the mark, as
                // when a move leaves two copies.
                if (!found.TryAdd(mark, cipher.DecryptInt(record.c))) problems.Add($"kill {kill}: {mark} is in two places");
            }
            foreach (var (mark, coins) in seen)
            {
                if (!found.TryGetValue(mark, out var now)) problems.Add($"kill {kill}: {mark}'s progress is gone");
                else if (now < coins) problems.Add($"kill {kill}: {mark} went back from {coins} to {now} coins");
            }
            // The latest coins become the floor for the next kill: a child found with 120 must
            // have at least 120 next time.
            foreach (var (mark, coins) in found) seen[mark] = coins;
            removedSeen = Directory.Exists(folder.File("removed")) ? Directory.GetDirectories(folder.File("removed")).Length : 0;
        }

        output.WriteLine($"{Kills} kills; {seen.Count} children's lives kept, {removedSeen} removals kept aside; {problems.Count} problems");
        Assert.Empty(problems);
        // These two floors keep the test from passing on a run in which hardly anything was added
        // or removed.
        Assert.True(seen.Count >= 6, "too few children were added for the kills to land inside additions");
        Assert.True(removedSeen >= 3, "too few children were removed for the kills to land inside removals");
    }

    /// <summary>Every folder that may hold a child's files, with the number of the child whose files belong there.</summary>
    static IEnumerable<(string Dir, int N)> ChildFolders(string root)
    {
        yield return (root, 1);
        foreach (var sub in new[] { ChildRoster.ChildrenFolder, ChildRoster.RemovedFolder })
        {
            var dir = Path.Combine(root, sub);
            if (!Directory.Exists(dir)) continue;
            foreach (var child in Directory.GetDirectories(dir))
                if (ChildNumber().Match(Path.GetFileName(child)) is { Success: true } m) yield return (child, int.Parse(m.Groups[1].Value));
        }
    }

    /// <summary>
    /// "3", "child-3" and "3-old" all give 3; "3old" does not match, and such a folder is skipped.
    /// </summary>
    [GeneratedRegex(@"^(?:child-)?(\d+)(?:-.*)?$")]
    private static partial Regex ChildNumber();
}
