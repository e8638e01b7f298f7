/*
 * Checks how a ChildRoster keeps its list in children.json in step with the folders on disk, where
 * the first child's files lie at the top of the data folder and an added child's in children/
 * under their number. Roster builds and loads a new roster over the same temporary folder, so each
 * further call in a test is a restart that shows what was really written. Play fills a child's
 * folder with marked files, which lets a test follow them when a removal moves them aside.
 */
using Numbo.Game.State.Children;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

public class ChildRosterTests : IDisposable
{
    readonly TempDir _folder = new();
    readonly RecordingSaveLog _log = new();

    public void Dispose() => _folder.Dispose();

    ChildRoster Roster()
    {
        // The clock stands still so that the time stamp in the name of a removed child's folder
        // can be written out in the expected path.
        var roster = new ChildRoster(_folder.Path, _log, () => new DateTime(2027, 1, 3, 20, 15, 0));
        roster.Load();
        return roster;
    }

    /// <summary>A child's progress files as the game leaves them after some play, with a backup beside each.</summary>
    void Play(string folder, string mark)
    {
        Directory.CreateDirectory(folder);
        // Each file carries its owner and its own name, such as "child 2 zn.json", so one that
        // lands in the wrong folder or under another name is noticed.
        foreach (var name in new[] { "zn.json", "tutor.json", "learning.json", "zn.json.bak" })
            File.WriteAllText(Path.Combine(folder, name), $"{{\"mark\":\"{mark} {name}\"}}");
    }

    [Fact]
    public void A_folder_without_a_list_is_one_child_whose_files_are_at_the_top_and_nothing_is_written()
    {
        Play(_folder.Path, "first");
        var roster = Roster();
        Assert.Equal([1], roster.Children.Select(c => c.n));
        Assert.Equal(_folder.Path, roster.FolderOf(roster.Children[0]));
        Assert.False(File.Exists(_folder.File("children.json")));
        // The complete sorted listing is compared, so any file that loading might create would
        // show up here.
        Assert.Equal(["learning.json", "tutor.json", "zn.json", "zn.json.bak"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Added_children_get_folders_of_their_own_up_to_six_and_keep_the_language_they_were_added_in()
    {
        var roster = Roster();
        var second = roster.Add("de", "  Mia ")!;
        // The name is trimmed, and the number is 2 because the first child exists without ever
        // having been added.
        Assert.Equal((2, "Mia", "de"), (second.n, second.name, second.lang));
        Assert.Equal(Path.Combine(_folder.Path, "children", "2"), roster.FolderOf(second));
        Assert.True(Directory.Exists(roster.FolderOf(second)));
        for (var i = 0; i < 4; i++) Assert.NotNull(roster.Add("en"));
        Assert.True(roster.IsFull);
        // The first child, Mia and four more make six; a seventh is refused with null, not with an
        // exception.
        Assert.Null(roster.Add("en"));

        var again = Roster();
        Assert.Equal([1, 2, 3, 4, 5, 6], again.Children.Select(c => c.n));
        // The first child played in the computer's language until then, and keeps it as their own.
        Assert.Equal("de", again.Find(1)!.lang);
        Assert.Equal("Mia", again.Find(2)!.name);
        Assert.Equal([1, 2, 3, 4, 5, 6], ChildRoster.Numbers(_folder.Path));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_removed_child_is_taken_off_the_list_and_their_files_are_moved_aside_whole(int removed)
    {
        Play(_folder.Path, "child 1");
        var roster = Roster();
        roster.Add("en");
        Play(roster.FolderOf(roster.Find(2)!), "child 2");
        File.WriteAllText(_folder.File("settings.json"), "{}");
        // Taken before the removal, while the files are still in place. The first child's files
        // lie beside settings.json and children.json, which belong to everyone and must not move
        // with them; GetFiles does not look into subfolders, so the second child's files are not
        // picked up.
        var kept = Directory.GetFiles(roster.FolderOf(roster.Find(removed)!)).Where(f => !f.EndsWith("settings.json") && !f.EndsWith("children.json"))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

        var to = roster.Remove(roster.Find(removed)!);

        Assert.Equal(Path.Combine(_folder.Path, "removed", $"child-{removed}-20270103-201500"), to);
        Assert.Equal(kept, Directory.GetFiles(to!).ToDictionary(f => Path.GetFileName(f), File.ReadAllText));
        // 3 - removed is the number of the other child: removing 1 leaves 2, and removing 2 leaves
        // 1. Numbers are not shifted to close the gap.
        Assert.Equal([3 - removed], Roster().Children.Select(c => c.n));
        // The computer's settings stay where they are; the other child's files too.
        Assert.True(File.Exists(_folder.File("settings.json")));
        Assert.Equal($"{{\"mark\":\"child {3 - removed} zn.json\"}}", File.ReadAllText(Path.Combine(Roster().FolderOf(Roster().Children[0]), "zn.json")));
        // Someone always plays: the last child cannot be removed.
        var last = Roster();
        Assert.Null(last.Remove(last.Children[0]));
    }

    [Fact]
    public void A_removal_cut_short_after_the_list_was_written_is_finished_at_the_next_start()
    {
        var roster = Roster();
        roster.Add("en");
        roster.Add("en");
        Play(roster.FolderOf(roster.Find(3)!), "child 3");
        // The list without child 3, written as a removal writes it before moving the folder; then the game stopped.
        File.WriteAllText(_folder.File("children.json"), "{\"children\":[{\"n\":1,\"name\":\"\",\"lang\":\"en\"},{\"n\":2,\"name\":\"\",\"lang\":\"en\"}]}");

        // Loading finds the folder children/3 with no entry in a readable list, takes it for an
        // unfinished removal and moves it aside.
        var again = Roster();

        Assert.Equal([1, 2], again.Children.Select(c => c.n));
        Assert.False(Directory.Exists(Path.Combine(_folder.Path, "children", "3")));
        var aside = Assert.Single(Directory.GetDirectories(_folder.File("removed")));
        Assert.Equal("{\"mark\":\"child 3 zn.json\"}", File.ReadAllText(Path.Combine(aside, "zn.json")));
        // The number is free again, and its new child starts with an empty folder.
        var next = again.Add("en")!;
        Assert.Equal(3, next.n);
        Assert.Empty(Directory.GetFiles(again.FolderOf(next)));
    }

    /// <summary>
    /// With an unreadable list, folders without an entry mean the opposite of a removal cut short:
    /// they are the only trace of the children, so 2 and 3 are put back on the list. The first
    /// child needs no folder to be found.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    public void A_list_that_cannot_be_read_and_has_no_backup_is_made_again_from_the_folders_on_disk(string text)
    {
        var roster = Roster();
        roster.Add("en");
        roster.Add("en");
        // Leaves the roster nothing but the folders to go by; File.Delete does nothing if the file
        // is not there.
        File.Delete(_folder.File("children.json.bak"));
        File.WriteAllText(_folder.File("children.json"), text);

        Assert.Equal([1, 2, 3], Roster().Children.Select(c => c.n));
        Assert.True(_log.Warned("could not be read"));
    }

    /// <summary>
    /// An empty list becomes the first child alone. In the second case number 0, the repeated 3 and
    /// the null entry are dropped, which leaves a single 3. In the third the seventh child is over
    /// the limit of six.
    /// </summary>
    [Theory]
    [InlineData("{\"children\":[]}", new[] { 1 })]
    [InlineData("{\"children\":[{\"n\":0},{\"n\":3},{\"n\":3},null]}", new[] { 3 })]
    [InlineData("{\"children\":[{\"n\":1},{\"n\":2},{\"n\":3},{\"n\":4},{\"n\":5},{\"n\":6},{\"n\":7}]}", new[] { 1, 2, 3, 4, 5, 6 })]
    public void A_hand_edited_list_keeps_the_children_it_can(string json, int[] expected)
    {
        File.WriteAllText(_folder.File("children.json"), json);
        Assert.Equal(expected, Roster().Children.Select(c => c.n));
        Assert.NotEmpty(_log.Warnings);
    }

    [Theory]
    [InlineData("Mia", "Mia")]
    [InlineData("  Léa-Marie  ", "Léa-Marie")]
    [InlineData("Bobby\u0000\u001b[31m; DROP", "Bobbym DROP")]
    [InlineData("Aaaaaaaaaaaaaaaaaaaaaaaa", "Aaaaaaaaaaaaaaaa")]
    public void A_hand_edited_name_is_cut_to_what_a_name_may_hold_and_a_name_given_is_kept(string written, string kept)
    {
        // Serialize quotes and escapes the name, so control characters reach the roster through
        // valid JSON and only the name itself is at fault.
        File.WriteAllText(_folder.File("children.json"), $"{{\"children\":[{{\"n\":1,\"name\":{System.Text.Json.JsonSerializer.Serialize(written)}}},{{\"n\":2}}]}}");
        var roster = Roster();
        Assert.Equal(kept, roster.Children[0].name);
        // A warning is due exactly when the name was changed, and trimming spaces counts as a
        // change. In the "Bobby" case control characters, digits, the bracket and the semicolon
        // go, while letters and the space stay.
        Assert.Equal(written != kept, _log.Warnings.Count > 0);

        // Rename trims as well and saves by itself, since the next Roster call already reads
        // "Ben".
        roster.Rename(roster.Children[1], " Ben\n");
        Assert.Equal([kept, "Ben"], Roster().Children.Select(c => c.name));
    }

    [Fact]
    public void A_language_is_kept_per_child_once_there_is_a_list()
    {
        var roster = Roster();
        roster.SetLanguage(roster.Children[0], "de");
        // Choosing a language for the only child does not create a list. The choice is kept all
        // the same: when Add writes the list, the first child stays at "de" and does not take the
        // "en" passed for the second.
        Assert.False(File.Exists(_folder.File("children.json")));
        var second = roster.Add("en")!;
        roster.SetLanguage(second, "de");
        Assert.Equal(["de", "de"], Roster().Children.Select(c => c.lang));
    }
}
