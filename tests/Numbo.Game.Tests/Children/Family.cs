using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Children;
using Numbo.Game.UI.Settings;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Children;

/// <summary>
/// Several children on one save folder, as a family uses the game: the real scenes on the headless host, the
/// grown-up's settings page and "who is playing?" worked by pointer, frame by frame.
/// </summary>
public static class Family
{
    public const string Panel = "Engine/SettingsSystem/SettingsPanel/Dimmer/Panel";
    public const string Gear = "Engine/SettingsSystem/SettingsButton/Gear";
    public const string Page = Panel + "/" + ChildrenPageTemplate.PageName;

    /// <summary>The game started on the folder, up to the first screen the child sees after the intro.</summary>
    public static MenuGame Start(string dir, int? child = null, int width = 1280, int height = 720)
    {
        var game = new MenuGame(dir, withTourScenes: false, width: width, height: height, child: child);
        if (!game.Host.RunUntil(() => game.Scene is Constants.SceneMenu or WhoIsPlayingScene.Id && !game.Loader.IsLoading, 1200))
            throw new Xunit.Sdk.XunitException($"never left the intro; in {game.Scene}");
        game.Host.Step();
        return game;
    }

    /// <summary>The child taps themself on "who is playing?", and the menu opens for them.</summary>
    public static void Choose(this MenuGame game, int n)
    {
        Assert.Equal(WhoIsPlayingScene.Id, game.Scene);
        game.Host.Tap(WhoIsPlayingScene.SpotPath(n));
        game.RunUntilIn(Constants.SceneMenu);
        Assert.Equal(n, game.System.CurrentChild.n);
    }

    /// <summary>A grown-up opens the settings, the children's page, and holds its gate for <paramref name="hold"/> seconds.</summary>
    public static void OpenChildrenPage(this MenuGame game, float hold = 2.1f)
    {
        game.Host.Tap(Gear);
        game.Host.RunSeconds(0.4f);
        game.Host.Tap(Panel + "/Children");
        game.Host.PointerDown(Page + "/Gate");
        game.Host.RunSeconds(hold);
        game.Host.PointerUp(Page + "/Gate");
        game.Host.Step();
        // A hold long enough asks the grown-ups' question, which the grown-up answers.
        if (game.Settings.Question!.IsOpen) Grownups.GrownUps.Answer(game.Host);
    }

    public static ChildrenPage ChildrenPage(this MenuGame game) => game.Settings.view!.childrenPage!;

    public static void CloseSettings(this MenuGame game)
    {
        game.Host.Tap(Panel + "/Close");
        game.Host.RunSeconds(0.4f);
    }

    /// <summary>Behind the gate: adds a child and closes the settings.</summary>
    public static void AddChild(this MenuGame game)
    {
        game.OpenChildrenPage();
        Assert.True(game.ChildrenPage().IsUnlocked);
        game.Host.Tap(Page + "/Manage/Add");
        game.CloseSettings();
    }

    /// <summary>Behind the gate: the child's minus, then the "remove" the page asks for once more.</summary>
    public static void RemoveChild(this MenuGame game, int n)
    {
        game.OpenChildrenPage();
        game.Host.Tap($"{Page}/Manage/List/Child{n}/Remove");
        Assert.Equal(n, game.ChildrenPage().Asked?.n);
        game.Host.Tap(Page + "/Confirm/Yes");
        game.Host.Step();
    }

    /// <summary>Finishes the child's tour, as an earlier run would have left it.</summary>
    public static void FinishTour(this MenuGame game)
    {
        var tutor = game.System.TutorProgress;
        tutor.menu.isComplete = tutor.gameBlocks.isComplete = tutor.selectChar.isComplete = tutor.playground.isComplete = true;
        tutor.menu.curIdx = TutorMenuModel.LastStep;
        game.System.SaveProgress();
    }
}
