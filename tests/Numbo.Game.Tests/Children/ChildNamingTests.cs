using System.Text.Json;
using Numbo.Game.State;
using Numbo.Game.UI.Children;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Children;

/// <summary>A grown-up types a child's name on the children's page, by keyboard, frame by frame on the real scenes.</summary>
public sealed class ChildNamingTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    const string Chip2 = Family.Page + "/Manage/List/Child2";

    /// <summary>Two children who have both played, back on the menu of the first with the children's page open.</summary>
    Menu.MenuGame TwoChildrenOnThePage()
    {
        var game = Family.Start(_dir.Path);
        game.FinishTour();
        game.AddChild();
        game.Host.Runtime.Quit();
        var second = Family.Start(_dir.Path, child: 2);
        second.FinishTour();
        second.Host.Runtime.Quit();
        var family = Family.Start(_dir.Path);
        family.Choose(1);
        family.OpenChildrenPage();
        Assert.True(family.ChildrenPage().IsUnlocked);
        return family;
    }

    /// <summary>The names kept in "children.json", by child number, as the file on disk has them.</summary>
    Dictionary<int, string> NamesOnDisk()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(_dir.File(SaveFileNames.Children)));
        return doc.RootElement.GetProperty("children").EnumerateArray().ToDictionary(c => c.GetProperty("n").GetInt32(), c => c.GetProperty("name").GetString()!);
    }

    [Fact]
    public void A_grown_up_names_child_2_Mia_and_after_a_restart_who_is_playing_shows_Mia()
    {
        var game = TwoChildrenOnThePage();
        // The minus on the chip asks about removing; it does not start typing the name.
        game.Host.Tap(Chip2 + "/Remove");
        Assert.Equal(2, game.ChildrenPage().Asked?.n);
        Assert.Null(game.ChildrenPage().Naming);
        game.Host.Tap(Family.Page + "/Confirm/No");

        game.Host.Tap(Chip2);
        Assert.True(game.Host.IsVisible(Family.Page + "/Manage/Done"));
        Assert.False(game.Host.IsVisible(Family.Page + "/Manage/Add"));
        game.Host.Type("Mi");
        game.Host.Type("ax");
        game.Host.PressKey(Key.Erase);
        Assert.Equal("Mia|", game.Host.Text(Chip2 + "/Name"));
        Assert.Equal("", NamesOnDisk()[2]);

        game.Host.PressKey(Key.Activate);
        Assert.Equal("Mia", game.Host.Text(Chip2 + "/Name"));
        Assert.Equal("Mia", NamesOnDisk()[2]);
        Assert.True(game.Host.IsVisible(Family.Page + "/Manage/Add"));
        Assert.True(game.Settings.IsViewOpen);
        game.Host.Runtime.Quit();

        var again = Family.Start(_dir.Path);
        Assert.Equal(WhoIsPlayingScene.Id, again.Scene);
        Assert.Equal("Mia", again.Host.Text(WhoIsPlayingScene.SpotPath(2) + "/Name"));
        again.Choose(2);
        again.OpenChildrenPage();
        Assert.Equal("Mia", again.Host.Text(Chip2 + "/Name"));
    }

    public static TheoryData<string, string[], string> Typings => new()
    {
        // what is typed, frame by frame ("<erase>", "<enter>", "<esc>", "<done>" are keys and the button), then the name kept
        { "Tom", ["<done>"], "Tom" },
        { "Tom", ["<erase>", "<erase>", "<erase>", "<erase>", "<enter>"], "" },            // a name taken away: "Child 2" again
        { "Tom", ["Max", "<esc>"], "Tom" },                                                 // Esc leaves it as it was
        { "Tom", ["<erase>", "<erase>", "<erase>", "Lea", "<esc>"], "Tom" },
        { "", ["Maximilian-Alexander", "<enter>"], "Maximilian-Alexa" },                    // cut at 16
        { "", ["A\tn\u0007n\na\u007f", "<enter>"], "Anna" },                               // control characters are not typed
        { "", ["L3e!a_@", "<enter>"], "Lea" },                                              // nor digits and symbols
        { "", ["  Jürgen-Zoë  José ", "<enter>"], "Jürgen-Zoë José" },                      // letters of any language; one space between words, none around
        { "", ["Rene\u0301e", "<erase>", "<erase>", "<enter>"], "Ren" },                     // an accent goes with its letter
        { "", ["Илья 李", "<done>"], "Илья 李" },
    };

    [Theory]
    [MemberData(nameof(Typings))]
    public void What_is_typed_is_kept_cut_or_left_as_it_was(string before, string[] typed, string kept)
    {
        var game = TwoChildrenOnThePage();
        if (before.Length > 0)
        {
            game.Host.Tap(Chip2);
            game.Host.Type(before);
            game.Host.Tap(Family.Page + "/Manage/Done");
        }
        var onDisk = File.ReadAllBytes(_dir.File(SaveFileNames.Children));

        game.Host.Tap(Chip2);
        foreach (var step in typed)
        {
            switch (step)
            {
                case "<erase>": game.Host.PressKey(Key.Erase); break;
                case "<enter>": game.Host.PressKey(Key.Activate); break;
                case "<esc>": game.Host.PressKey(Key.Back); break;
                case "<done>": game.Host.Tap(Family.Page + "/Manage/Done"); break;
                default: game.Host.Type(step); break;
            }
        }
        game.Host.Step();

        Assert.Null(game.ChildrenPage().Naming);
        Assert.Equal(kept, NamesOnDisk()[2]);
        Assert.Equal(kept.Length > 0 ? kept : "Child 2", game.Host.Text(Chip2 + "/Name"));
        // The page stays open: Esc only put the name back.
        Assert.True(game.ChildrenPage().IsUnlocked);
        Assert.True(game.Settings.IsViewOpen);
        if (kept == before) Assert.Equal(onDisk, File.ReadAllBytes(_dir.File(SaveFileNames.Children)));
    }

    [Fact]
    public void Enter_while_a_name_is_typed_keeps_it_and_taps_nothing_the_keyboard_had_chosen()
    {
        var game = TwoChildrenOnThePage();
        // The keyboard chooses the second child's chip and Enter opens its name for typing.
        var focus = game.Host.Runtime.Focus;
        bool OnChild2() => focus.Focused is { Name: "Child2" };
        for (var i = 0; i < 12 && !OnChild2(); i++) game.Host.PressKey(Key.Next);
        Assert.True(OnChild2());
        game.Host.PressKey(Key.Activate);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(2, game.ChildrenPage().Naming?.n);

        game.Host.Type("Ida");
        game.Host.PressKey(Key.Next);
        Assert.True(OnChild2());          // the keys are the name's while it is typed: Tab moved nothing
        game.Host.PressKey(Key.Activate);
        game.Host.RunSeconds(0.2f);
        Assert.Null(game.ChildrenPage().Naming);
        Assert.Equal("Ida", NamesOnDisk()[2]);
    }
}
