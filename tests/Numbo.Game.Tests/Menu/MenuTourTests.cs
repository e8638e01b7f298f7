using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Carry;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.UI.Intro;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Tutorial;
using Numbo.Platform.Core;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Menu;

/// <summary>First use, end to end on the headless host from a fresh save folder: the intro, the menu and the tutor's tour.</summary>
public sealed class MenuTourTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_fresh_start_plays_the_intro_then_opens_the_menu_with_the_tutor_after_half_a_second()
    {
        var game = new MenuGame(_dir.Path);
        Assert.Equal(IntroScene.Id, game.Scene);
        var introStart = game.Host.Frame;
        game.Host.RunUntil(() => game.Scene == Constants.SceneMenu, 400);
        // 0.5 s wait, two 0.5 s fly-ins, a 1 s pause: the menu loads 2.5 s in, give or take a few frames.
        Assert.InRange((game.Host.Frame - introStart) / 60f, 2.5f, 2.65f);
        Assert.Equal([IntroScene.Id, Constants.SceneMenu], game.Loads.Skip(1));

        game.Host.Step();   // the menu's objects start
        Assert.False(game.Tutor.Dialogue!.SceneObject.ActiveSelf);
        game.Host.RunSeconds(0.45f);
        Assert.False(game.Tutor.Dialogue.SceneObject.ActiveSelf);
        game.Host.RunSeconds(0.1f);
        Assert.True(game.Tutor.Dialogue.SceneObject.ActiveSelf);
        // The coin counter waits until the tour is over.
        Assert.False(game.Host.Get("Hud/Coins").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(MenuScene.Stage)]
    [InlineData(MenuScene.Playground)]
    [InlineData(MenuScene.House)]   // before the tutor has pointed at it
    public void Before_the_tutor_points_no_place_opens(string place)
    {
        var game = new MenuGame(_dir.Path);
        game.RunUntilIn(Constants.SceneMenu);
        game.Host.RunSeconds(0.8f);
        game.TapPlace(place);
        game.Host.RunSeconds(1.5f);
        Assert.Equal(Constants.SceneMenu, game.Scene);
        Assert.Equal(0, game.SoundsPlayed(Constants.SfxCorrect));
        Assert.True(game.Host.Log.Count(LogLevel.Info, "Tutorial is showing, cant tap yet") >= 1);
        // The child sees and hears "not yet": the place wobbles with the soft locked sound.
        Assert.Equal(1, game.SoundsPlayed("locked"));
    }

    [Fact]
    public void The_tour_opens_only_the_blocks_game_then_the_stage_and_restarts_resume_it()
    {
        var game = new MenuGame(_dir.Path);
        game.RunUntilIn(Constants.SceneMenu);
        game.RunTutorToPointing();
        Assert.Equal([BlocksGameInfo.Id], game.Tutor.EnabledSceneIds);
        Assert.True(game.Tutor.Pointer!.IsShown);

        foreach (var other in new[] { MenuScene.Stage, MenuScene.Playground, MenuScene.Train, MenuScene.Bus })
        {
            game.TapPlace(other);
            game.Host.Run(5);
            Assert.False(game.Menu.IsLeaving, other);
        }
        game.TapPlace(MenuScene.House);
        game.RunUntilIn(BlocksGameInfo.Id);

        // The blocks game here stands in for the real one, whose tutorial its own tests play: its end is what the
        // real tutorial leaves on disk with the prize, the tour at the stage.
        var system = game.Game.System!;
        system.TutorProgress.gameBlocks.isComplete = true;
        system.TutorProgress.menu.curIdx = 1;
        system.SaveProgress();
        game.Game.Home();
        game.RunUntilIn(Constants.SceneMenu);
        Assert.Equal(1, game.Tutor.Step);

        // A restart resumes the tour at the stage: the house is closed again, the stage opens at the pointing chunk.
        var again = new MenuGame(_dir.Path);
        again.RunUntilIn(Constants.SceneMenu);
        Assert.Equal(1, again.Tutor.Step);
        again.RunTutorToPointing();
        Assert.Equal([Constants.SceneSelectCharacter], again.Tutor.EnabledSceneIds);
        again.TapPlace(MenuScene.House);
        again.Host.Run(5);
        Assert.False(again.Menu.IsLeaving);
        again.TapPlace(MenuScene.Stage);
        again.RunUntilIn(Constants.SceneSelectCharacter);
    }

    [Fact]
    public void The_last_step_marks_the_tour_done_and_from_the_next_visit_every_built_place_opens()
    {
        var game = new MenuGame(_dir.Path);
        game.RunUntilIn(Constants.SceneMenu);
        game.System.TutorProgress.menu.curIdx = 2;
        game.Menu.ToScene(Constants.SceneMenu, false);   // refused: the tour has not enabled it
        Assert.False(game.Menu.IsLeaving);
        game.Settings.Language = "de";                    // a new language during the tour reloads the menu
        game.RunUntilLoadedAgain(Constants.SceneMenu);
        Assert.Equal(2, game.Tutor.Step);
        Assert.Empty(game.Tutor.EnabledSceneIds);

        game.RunTutorToPointing();
        Assert.True(game.System.TutorProgress.menu.isComplete);
        // Still this visit: only the playground.
        game.TapPlace(MenuScene.Stage);
        game.Host.Run(5);
        Assert.False(game.Menu.IsLeaving);
        game.TapPlace(MenuScene.Playground);
        game.RunUntilIn(Constants.ScenePlayground);
        game.Game.Home();
        game.RunUntilIn(Constants.SceneMenu);

        Assert.True(game.Tutor.IsComplete);
        Assert.Null(game.Tutor.Dialogue);
        Assert.True(game.Host.Get("Hud/Coins").ActiveInHierarchy);
        game.TapPlace(MenuScene.Stage);
        game.RunUntilIn(Constants.SceneSelectCharacter);
    }

    [Fact]
    public void The_tutor_says_tap_at_every_chunk_and_a_tap_on_the_bubble_shows_the_chunk_whole_without_moving_on_before_its_voice_ends()
    {
        var game = new MenuGame(_dir.Path);
        game.RunUntilIn(Constants.SceneMenu);
        var taps = game.SoundsPlayed(Constants.SfxTap);
        game.Host.RunUntil(() => game.Tutor.Dialogue!.Controller.CurTextIdx == 0);
        Assert.Equal(taps + 1, game.SoundsPlayed(Constants.SfxTap));

        game.Host.Run(3);
        game.Host.Tap(game.Tutor.Dialogue!.SceneObject.Path + "/Bubble");
        Assert.Equal(0, game.Tutor.Dialogue.Controller.CurTextIdx);
        Assert.Contains("Let's play with numbers together.", game.Host.Text(game.Tutor.Dialogue.SceneObject.Path + "/Text"));
        Assert.Empty(game.Tutor.EnabledSceneIds);

        // The words are all there, and the owl says them to the end before the child can go on.
        var dialogue = game.Tutor.Dialogue;
        Assert.True(dialogue.IsSpeakingChunk);
        Assert.False(game.Host.IsVisible(dialogue.btnNext!.Path));
        Assert.True(game.Host.RunUntil(() => game.Host.IsVisible(dialogue.btnNext.Path), 900));
        Assert.False(dialogue.IsSpeakingChunk);
        game.Host.Tap(game.Tutor.Dialogue.btnNext!.Path);
        Assert.Equal(1, game.Tutor.Dialogue.Controller.CurTextIdx);
        Assert.Equal(taps + 2, game.SoundsPlayed(Constants.SfxTap));
    }

    [Fact]
    public void A_saved_step_beyond_the_tour_is_taken_as_its_last_step()
    {
        new MenuGame(_dir.Path).RunUntilIn(Constants.SceneMenu);
        File.WriteAllText(Path.Combine(_dir.Path, "tutor.json"), """{"menu":{"curIdx":7,"isComplete":false}}""");
        var game = new MenuGame(_dir.Path);
        game.RunUntilIn(Constants.SceneMenu);
        game.RunTutorToPointing();
        Assert.Equal([Constants.ScenePlayground], game.Tutor.EnabledSceneIds);
    }
}
