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

    [Theory]
    [InlineData(0, 1, 2)]   // blocks then stage: each moves the tour on
    [InlineData(2, 2, 2)]   // a tour further on is never sent back by a replayed tutorial
    [InlineData(1, 1, 2)]
    public void The_other_tutorials_only_ever_move_the_tour_forward_and_save_at_once(int before, int afterBlocks, int afterSelect)
    {
        var game = new MenuGame(_dir.Path);
        game.RunUntilIn(Constants.SceneMenu);
        game.System.TutorProgress.menu.curIdx = before;
        TutorSteps.CompleteBlocks(game.System);
        Assert.Equal(afterBlocks, game.ReadSave<TutorProgressModel>("tutor.json").menu.curIdx);
        TutorSteps.CompleteSelectCharacter(game.System);
        var saved = game.ReadSave<TutorProgressModel>("tutor.json");
        Assert.Equal((afterSelect, true, true), (saved.menu.curIdx, saved.gameBlocks.isComplete, saved.selectChar.isComplete));
    }

    [Fact]
    public void A_step_with_no_dialogue_of_its_own_speaks_the_first_one_and_still_opens_its_place()
    {
        var game = new MenuGame(_dir.Path, beforeStart: host => host.Runtime.Scenes.Register(Constants.SceneMenu, scene =>
        {
            MenuScene.Build(scene);
            foreach (var root in scene.Roots)
                if (root.Get<MenuTutorial>() is { } t) t.dialogConfigs.RemoveRange(1, t.dialogConfigs.Count - 1);
        }));
        game.RunUntilIn(Constants.SceneMenu);
        game.System.TutorProgress.menu.curIdx = 2;
        game.Settings.Language = "de";   // reloads the menu during the tour, now at the last step
        game.RunUntilLoadedAgain(Constants.SceneMenu);
        Assert.Equal(2, game.Tutor.Step);
        game.RunTutorToPointing();
        Assert.Equal([Constants.ScenePlayground], game.Tutor.EnabledSceneIds);
        Assert.True(game.Host.Log.Count(LogLevel.Warn, "no dialogue for step 2") >= 1);
    }
}
