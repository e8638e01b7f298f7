/*
 * Checks the menu's tour when the current step has no dialogue: the first one is spoken instead,
 * yet the step's own place opens and a warning is logged.
 */
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Tutorial;
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Tutorial;

public sealed class TourStepTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_step_with_no_dialogue_of_its_own_speaks_the_first_one_and_still_opens_its_place()
    {
        // Builds the real menu, then strips the tutor of every dialogue but the first: with three,
        // RemoveRange(1, 2) leaves only index 0.
        var game = new MenuGame(_dir.Path, beforeStart: host => host.Runtime.Scenes.Register(Constants.SceneMenu, scene =>
        {
            MenuScene.Build(scene);
            foreach (var root in scene.Roots)
                if (root.Get<MenuTutorial>() is { } t) t.dialogConfigs.RemoveRange(1, t.dialogConfigs.Count - 1);
        }));
        game.RunUntilIn(Constants.SceneMenu);
        // Set before the language changes, because the reloaded menu takes its step from this
        // progress.
        game.System.TutorProgress.menu.curIdx = 2;
        game.Settings.Language = "de";   // reloads the menu during the tour, now at the last step
        game.RunUntilLoadedAgain(Constants.SceneMenu);
        Assert.Equal(2, game.Tutor.Step);
        game.RunTutorToPointing();
        Assert.Equal([Constants.ScenePlayground], game.Tutor.EnabledSceneIds);
        Assert.True(game.Host.Log.Count(LogLevel.Warn, "no dialogue for step 2") >= 1);
    }
}
