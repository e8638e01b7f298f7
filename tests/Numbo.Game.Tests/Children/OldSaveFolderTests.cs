using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Children;
using Numbo.Game.UI.Menu;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Children;

/// <summary>
/// A save folder written by the game before there could be several children (kept in State/Fixtures/before-children,
/// from a first use and three games of more or less) is the first child, untouched until that child plays.
/// </summary>
public sealed class OldSaveFolderTests : IDisposable
{
    const string Fixture = "before-children";
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    Dictionary<string, byte[]> Files(string folder) =>
        Directory.GetFiles(folder).Where(f => Path.GetFileName(f) != "children.json" && !Path.GetFileName(f).StartsWith("children.json.", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    [Fact]
    public void It_opens_as_the_first_child_straight_on_the_menu_and_keeps_every_byte_through_a_second_child_being_added()
    {
        foreach (var file in Directory.GetFiles(Fixtures.PathOf(Fixture))) File.Copy(file, _dir.File(Path.GetFileName(file)));
        var before = Files(_dir.Path);

        var game = Family.Start(_dir.Path);

        Assert.Equal(Constants.SceneMenu, game.Scene);
        Assert.Equal(1, game.System.CurrentChild.n);
        Assert.Equal(StoreFactory.Cipher().DecryptInt(game.ReadSave<ProgressSystem.ProgressModel>("zn.json").c), game.System.Coins);
        Assert.Single(game.System.UnlockedCharacters);
        Assert.True(game.Tutor.IsComplete);
        Assert.Equal(4, game.System.Learning.LevelOf("GameCompare"));
        Assert.False(game.Host.IsVisible(MenuHud.ChildrenButton));
        Assert.Equal(before, Files(_dir.Path));

        // A grown-up adds a sister: the first child's files stay as they are, where an older game looks for them.
        game.AddChild();
        game.Host.Runtime.Quit();
        Assert.Equal(before, Files(_dir.Path));
        Assert.True(Directory.Exists(_dir.File("children/2")));

        // Next start, the first child picks themself and is the same child as before.
        var next = Family.Start(_dir.Path);
        Assert.Equal(WhoIsPlayingScene.Id, next.Scene);
        next.Choose(1);
        Assert.Equal(game.System.UnlockedCharacters[0].id, next.System.UnlockedCharacters[0].id);
        Assert.Equal(4, next.System.Learning.LevelOf("GameCompare"));
    }

    [Fact]
    public void A_child_picked_by_number_starts_on_the_menu_without_the_question_and_an_unknown_number_is_asked_who_is_playing()
    {
        var game = Family.Start(_dir.Path);
        game.AddChild();
        game.AddChild();
        game.Host.Runtime.Quit();

        var third = Family.Start(_dir.Path, child: 3);
        Assert.Equal(Constants.SceneMenu, third.Scene);
        Assert.Equal(3, third.System.CurrentChild.n);
        Assert.True(File.Exists(_dir.File("children/3/zn.json")));

        var unknown = Family.Start(_dir.Path, child: 9);
        Assert.Equal(WhoIsPlayingScene.Id, unknown.Scene);
        Assert.Contains(unknown.Host.Log.Entries, e => e.Message.Contains("there is no child 9"));
    }
}
