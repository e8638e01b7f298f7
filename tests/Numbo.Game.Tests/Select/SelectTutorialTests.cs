/*
 * Drives the select screen's tutor in a headless game. Each test prepares a saved state, boots a
 * scene, taps objects by their scene path, and checks the screen, the dialogue controller or the
 * tutor's progress record. ReadToTheEnd is the shared step that plays the dialogue through, and it
 * needs a booted select screen whose tutorial already has a dialogue. The game lives in one field
 * and is disposed with the test; xunit builds a new instance for each case, so nothing carries
 * over between them.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Characters.Select;
using Numbo.Game.State;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Select;

/// <summary>The first visit to the select screen: the tutor explains it, then the child may use it and go home.</summary>
public sealed class SelectTutorialTests : IDisposable
{
    readonly CharacterScreens _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Types the chunk out, then goes on with the bubble's next button, until the bubble has said everything.</summary>
    void ReadToTheEnd()
    {
        var dialogue = _game.Select.tutorial!.Dialogue!;
        // One pass handles one chunk, so the longest dialogue here, five chunks, fits well inside
        // ten passes. The guard stops a stuck dialogue from looping for ever; running out of
        // passes raises no failure here, so completion is left to the caller's own assertions.
        for (var guard = 0; guard < 10 && !_game.Select.tutorial.IsComplete; guard++)
        {
            // The index is below zero until the first chunk starts, so a bubble at rest is not
            // enough to show that there is something to tap.
            Assert.True(_game.Host.RunUntil(() => !dialogue.IsMoving && dialogue.Controller.CurTextIdx >= 0, 120));
            _game.Tap("Tutorial/Dialogue/Bubble");
            // The bubble tap can itself complete the tutorial. Without this exit the next line
            // would wait for a next button that is no longer due.
            if (_game.Select.tutorial.IsComplete) break;
            Assert.True(_game.Host.RunUntil(() => _game.Host.IsVisible("Tutorial/Dialogue/Next"), 900));
            _game.Tap("Tutorial/Dialogue/Next");
        }
    }

    [Fact]
    public void The_tutor_explains_the_row_points_at_the_add_button_and_hands_the_tour_back_to_the_menu_at_step_two()
    {
        _game.Prepare(CharacterScreens.Owning(2, tutorialDone: false)).Boot(Constants.SceneSelectCharacter);
        var select = _game.Select;
        var coins = _game.System.Coins;

        // While the tutor talks nothing on the row can be bought or opened, and there is no way out yet.
        Assert.True(_game.Host.RunUntil(() => _game.Host.IsVisible("Tutorial/Dialogue"), 120));
        Assert.False(_game.Host.IsVisible("Canvas/Home"));
        _game.Tap("Row/Placeholder/Placeholder/Add");
        _game.Tap("Row/Podium_1");
        // Neither tap may get through: no podium counts as tapped, no coins are spent, and the two
        // owned characters are still two.
        Assert.False(select.IsTapped);
        Assert.Equal(coins, _game.System.Coins);
        Assert.Equal(2, _game.System.UnlockedCharacters.Count);

        ReadToTheEnd();

        Assert.True(select.tutorial!.IsComplete);
        // The index counts from zero and stays on the last chunk after completion, so 2 means that
        // all three chunks were read.
        Assert.Equal(2, select.tutorial.Dialogue!.Controller.CurTextIdx);
        Assert.True(_game.Host.IsVisible("Tutorial/Arrow"));
        var arrow = _game.Host.ScreenRect("Tutorial/Arrow");
        var add = _game.Host.ScreenRect("Row/Placeholder/Placeholder/Add");
        Assert.InRange(arrow.Center.X, add.X, add.XMax);
        // Y grows upwards, so the arrow's lower edge is compared with the button's upper edge,
        // with one unit of slack.
        Assert.True(arrow.Y >= add.YMax - 1, "the arrow stands above the add button");
        // The home button shows as soon as the tutor is done, on this same visit.
        Assert.True(_game.Host.IsVisible("Canvas/Home"));

        _game.Tap("Canvas/Home");
        Assert.True(_game.WaitFor(Constants.SceneMenu));
        var tutor = _game.ReadTutor();
        Assert.True(tutor.selectChar.isComplete);
        Assert.Equal(2, tutor.menu.curIdx);
    }

    [Fact]
    public void A_finished_tutorial_does_not_come_back_and_the_screen_opens_with_home_shown()
    {
        _game.Prepare(CharacterScreens.Owning(1, tutorialDone: true)).Boot(Constants.SceneSelectCharacter);
        // Sixty steps give a tutorial that wrongly started the time to appear before its absence
        // is checked.
        _game.Host.Run(60);
        Assert.Null(_game.Host.Find("Tutorial/Dialogue"));
        Assert.True(_game.Host.IsVisible("Canvas/Home"));
        Assert.True(_game.Select.CanTap(_game.Select.Items[1]));
    }

    [Fact]
    public void The_step_of_the_tour_never_goes_back()
    {
        _game.Prepare(system =>
        {
            CharacterScreens.Owning(0, tutorialDone: false)(system);
            // Set after Owning has filled in the system, so that nothing Owning writes can replace
            // the step.
            system.TutorProgress.menu.curIdx = 2; // already further, from an older save
        }).Boot(Constants.SceneSelectCharacter);
        ReadToTheEnd();
        Assert.Equal(2, _game.System.TutorProgress.menu.curIdx);
    }

    [Fact]
    public void Tapping_the_bubble_while_typing_shows_the_chunk_at_once_without_moving_on()
    {
        _game.Prepare(CharacterScreens.Owning(0, tutorialDone: false)).Boot(Constants.SceneSelectCharacter);
        var dialogue = _game.Select.tutorial!.Dialogue!;
        Assert.True(_game.Host.RunUntil(() => !dialogue.IsMoving && dialogue.Controller.CurTextIdx == 0, 120));
        _game.Tap("Tutorial/Dialogue/Bubble");
        Assert.Equal(0, dialogue.Controller.CurTextIdx);
        // No step runs between the tap and this check, so the full text has to be there as a
        // direct result of the tap.
        Assert.Contains("friends", _game.Host.Text("Tutorial/Dialogue"));
        Assert.DoesNotContain(_game.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)] // written longer than the shipped three chunks: it must still reach its end
    public void A_dialogue_of_any_length_ends_with_the_arrow_on_its_last_chunk_and_opens_the_screen(int chunks)
    {
        var json = "{ \"data\": [ { \"langId\": \"en\", \"chunks\": [" +
                   string.Join(",", Enumerable.Range(0, chunks).Select(i => $"{{ \"texts\": [ {{ \"text\": \"Line {i}\" }} ] }}")) + "] } ] }";
        _game.Prepare(CharacterScreens.Owning(1, tutorialDone: false));
        _game.Boot(CharacterScreens.Stage);
        _game.Host.Runtime.Scenes.Register("SelectWritten", scene =>
        {
            SelectScreenScene.Build(scene);
            // The dialogue is swapped inside the build callback, after Build has made the tutorial
            // object and before the test waits for the scene.
            scene.Find("Tutorial")!.Get<SelectScreenTutorial>()!.dialogConfig = DialogueConfig.Parse(json, "test");
        });
        _game.Host.Runtime.Scenes.LoadScene("SelectWritten");
        Assert.True(_game.WaitFor("SelectWritten"));

        ReadToTheEnd();

        // Five chunks must end on index 4, and a single chunk on index 0 without any move to a
        // next one.
        Assert.Equal(chunks - 1, _game.Select.tutorial!.Dialogue!.Controller.CurTextIdx);
        Assert.True(_game.Select.tutorial.Pointer!.IsShown);
        Assert.True(_game.Host.IsVisible("Canvas/Home"));
        Assert.True(_game.Select.CanTap(_game.Select.Items[1]));
    }
}
