using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Characters.Builder;
using Numbo.Game.State;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Tutorial;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Select;

/// <summary>The guided tour's second step, from the menu to the select screen and back, as a child goes through it.</summary>
public sealed class SelectTourTests : IDisposable
{
    readonly CharacterScreens _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Taps the bubble (the chunk shows at once) and, while there is one, the next button, until <paramref name="done"/>.</summary>
    void ReadUntil(TutorDialogue dialogue, Func<bool> done)
    {
        for (var guard = 0; guard < 12 && !done(); guard++)
        {
            Assert.True(_game.Host.RunUntil(() => dialogue.SceneObject.ActiveInHierarchy && !dialogue.IsMoving && dialogue.Controller.CurTextIdx >= 0, 180));
            _game.Tap(dialogue.SceneObject.Path + "/Bubble");
            if (done()) break;
            // The next button comes once the owl has said the chunk.
            _game.Host.RunUntil(() => done() || dialogue.btnNext is { ActiveInHierarchy: true } || dialogue.Controller.IsLastChunk, 900);
            if (dialogue.btnNext is { ActiveInHierarchy: true } next) _game.Tap(next.Path);
        }
        Assert.True(done());
    }

    [Fact]
    public void On_a_first_run_the_menu_and_the_friends_screen_agree_there_is_no_friend_until_the_child_makes_one()
    {
        _game.Prepare(system =>
        {
            system.TutorProgress.gameBlocks.isComplete = true;
            system.TutorProgress.menu.curIdx = 1;
        }).Boot(Constants.SceneMenu);
        const string stage = "Places/" + MenuScene.Stage;

        // The menu's stage waits for a first friend instead of showing one the child does not have.
        Assert.True(_game.Host.IsVisible(stage + "/" + MenuScene.FirstFriendName));
        Assert.Null(_game.Host.Find(stage + "/Character"));
        var menuTutor = _game.Host.Get("Tutor").Get<MenuTutorial>()!;
        Assert.True(_game.Host.RunUntil(() => menuTutor.Dialogue is { IsMoving: false } d && d.SceneObject.ActiveInHierarchy, 180));
        ReadUntil(menuTutor.Dialogue!, () => menuTutor.CanChangeScene(Constants.SceneSelectCharacter));
        _game.Tap(stage + "/Drawing");
        Assert.True(_game.WaitFor(Constants.SceneSelectCharacter));

        // The row holds only the add button, and the tutor's first words say so.
        Assert.Equal([true], _game.Select.Items.Select(i => i.IsPlaceholder));
        var tutorial = _game.Select.tutorial!;
        Assert.True(_game.Host.RunUntil(() => tutorial.Dialogue!.Controller.CurTextIdx == 0 && !tutorial.Dialogue.IsMoving, 300));
        _game.Tap(tutorial.Dialogue!.SceneObject.Path + "/Bubble");
        var first = _game.Host.Text(tutorial.Dialogue!.SceneObject.Path + "/Text")!;
        Assert.Contains("Nobody is here yet", first);
        Assert.DoesNotContain("Slide the row", first);
        ReadUntil(tutorial.Dialogue, () => tutorial.IsComplete);

        // The child makes a friend; from then on the menu's stage shows that friend.
        _game.Tap("Row/Placeholder/Placeholder/Add");
        Assert.True(_game.WaitFor(BuilderScene.Id, 300));
        var made = _game.System.UnlockedCharacters.Single();
        _game.Host.Runtime.Quit();
        _game.Boot(Constants.SceneMenu);
        Assert.Null(_game.Host.Find(stage + "/" + MenuScene.FirstFriendName));
        Assert.True(_game.Host.IsVisible(stage + "/Character"));
        Assert.Equal(made.id, _game.System.SelectedCharacter!.id);
    }

    [Fact]
    public void The_menu_sends_the_child_here_the_tutor_explains_the_screen_and_the_menu_moves_on_to_the_playground()
    {
        _game.Prepare(system =>
        {
            system.TutorProgress.gameBlocks.isComplete = true;
            system.TutorProgress.menu.curIdx = 1;
        }).Boot(Constants.SceneMenu);

        // Menu, step 2: the tutor points at the stage, and only the select screen opens.
        var menuTutor = _game.Host.Get("Tutor").Get<MenuTutorial>()!;
        Assert.True(_game.Host.RunUntil(() => menuTutor.Dialogue is { IsMoving: false } d && d.SceneObject.ActiveInHierarchy, 180));
        ReadUntil(menuTutor.Dialogue!, () => menuTutor.CanChangeScene(Constants.SceneSelectCharacter));
        _game.Tap("Places/" + MenuScene.Stage + "/Drawing");
        Assert.True(_game.WaitFor(Constants.SceneSelectCharacter));

        // The select screen's own tutorial; nothing can be bought while it talks.
        var tutorial = _game.Select.tutorial!;
        Assert.False(tutorial.IsComplete);
        Assert.False(_game.Host.IsVisible("Canvas/Home"));
        ReadUntil(tutorial.Dialogue!, () => tutorial.IsComplete);
        Assert.True(tutorial.Pointer!.IsShown);

        _game.Tap("Canvas/Home");
        Assert.True(_game.WaitFor(Constants.SceneMenu));
        var saved = _game.ReadTutor();
        Assert.True(saved.selectChar.isComplete);
        Assert.Equal(2, saved.menu.curIdx);

        // Back in the menu, the tour has moved on to its third step: the playground.
        var nextTutor = _game.Host.Get("Tutor").Get<MenuTutorial>()!;
        Assert.Equal(2, nextTutor.Step);
    }

    [Fact]
    public void Buying_a_friend_right_after_the_tutorial_saves_the_tour_with_the_coins()
    {
        _game.Prepare(CharacterScreens.Owning(0, tutorialDone: false)).Boot(Constants.SceneSelectCharacter);
        var tutorial = _game.Select.tutorial!;
        ReadUntil(tutorial.Dialogue!, () => tutorial.IsComplete);

        _game.Tap("Row/Placeholder/Placeholder/Add");

        Assert.Equal(2, _game.ReadTutor().menu.curIdx);
        Assert.True(_game.ReadTutor().selectChar.isComplete);
        Assert.Single(_game.ReadProgress().ch);
        Assert.True(_game.WaitFor(BuilderScene.Id));
    }
}
