using Numbo.Framework.Core.Utils;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Select;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.State;
using Numbo.Game.Tests.Blocks;
using Numbo.Game.Tests.Menu;
using Numbo.Game.Tests.Minigames;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Keyboard;

/// <summary>
/// A child or a parent with no mouse: the real menu and the real blocks game, played with Tab, the arrows and Enter
/// only, looking where the focus ring is as a player would.
/// </summary>
public sealed class KeyboardPlayTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Presses Tab until the ring is on <paramref name="target"/>; fails when a whole round of Tab never reaches it.</summary>
    static void TabTo(HeadlessHost host, SceneObject target)
    {
        for (var i = 0; i < 40 && host.Runtime.Focus.Focused != target; i++) Press(host, Key.Next);
        Assert.True(host.Runtime.Focus.Focused == target, $"Tab never reached {target.Path}; it stopped on {host.Runtime.Focus.Focused?.Path}");
    }

    static void Press(HeadlessHost host, Key key) => KeyboardSteps.Press(host, key, 0.15f);

    [Fact]
    public void The_first_visit_from_the_menu_to_the_end_of_the_first_blocks_round_needs_no_mouse()
    {
        var game = new MenuGame(_dir.Path, realBlocks: true);
        game.RunUntilIn(Constants.SceneMenu);
        var host = game.Host;

        // The tutor's greeting: its next button, then the house it points at.
        Assert.True(host.RunUntil(() => game.Tutor.Dialogue?.Controller.CurTextIdx == 0 && game.Tutor.Dialogue.btnNext!.ActiveInHierarchy));
        TabTo(host, game.Tutor.Dialogue!.btnNext!);
        Press(host, Key.Activate);
        Assert.True(host.RunUntil(() => game.Tutor.EnabledSceneIds.Count > 0, 120));
        TabTo(host, host.Get($"{MenuScene.PlacesRoot}/{MenuScene.House}"));
        Press(host, Key.Activate);
        Assert.True(host.RunUntil(() => host.Scene == BlocksScene.Id && !game.Loader.IsLoading));

        // The tutor's first round: the 2 in the first box goes to the second box, where the 1 comes from.
        var play = new BlocksGame(GameDriver.Attach(host, BlocksGameInfo.Info));
        play.WaitForPlay();
        Assert.Equal(["2:1,2", "3:1,1"], play.Describe().Split(" | "));
        var two = play.Game.GetContainerAt(0)!.GetBlockAt(1)!;
        // Either 1 of the second box answers.
        var ones = play.Game.GetContainerAt(1)!.Blocks.Where(b => b.Number == 1).Select(b => b.SceneObject).ToList();
        TabTo(host, two.SceneObject);
        Press(host, Key.Activate);
        Assert.Same(two, play.Game.SelectedBlock);
        // The arrows lead on from the 2 to a block of the second box; the next one to the right is a 1's neighbour or a 1.
        for (var i = 0; i < 4 && !ones.Contains(host.Runtime.Focus.Focused!); i++) Press(host, Key.Right);
        Assert.Contains(host.Runtime.Focus.Focused!, ones);
        Press(host, Key.Activate);

        Assert.True(play.RunUntil(() => play.Game.hudProgress!.CorrectRound == 1));
        Assert.Equal(1, play.Game.hudProgress!.CorrectRound);
    }

    [Fact]
    public void While_the_tutor_points_the_ring_goes_only_to_blocks_that_answer()
    {
        var play = BlocksGame.Start(_dir.Path);
        play.WaitForPlay();
        var blocks = play.Host.Runtime.Focus.Tappables().Select(t => t.Object).Where(o => o.Get<NumberBlock>() is not null).ToList();
        Assert.Equal([play.Game.GetContainerAt(0)!.GetBlockAt(1)!.SceneObject], blocks);
    }

    [Fact]
    public void Tab_reaches_the_home_button_and_Enter_leaves_the_game()
    {
        BlocksGame.FinishTutorial(_dir.Path);
        var play = BlocksGame.Start(_dir.Path);
        play.WaitForPlay();
        TabTo(play.Host, play.Host.Get("Canvas/Home"));
        Press(play.Host, Key.Activate);
        Assert.True(play.RunUntil(() => play.Host.Scene != BlocksScene.Id, 240));
    }

    [Fact]
    public void In_the_builder_the_keyboard_picks_a_part_and_a_drawing_and_goes_back_with_it_saved()
    {
        using var screens = new Select.CharacterScreens();
        screens.Prepare(system =>
        {
            Select.CharacterScreens.Owning(0)(system);
            system.UnlockedCharacters.Add(Constants.DefaultCharModel());
        }).Boot(BuilderScene.Id);
        var host = screens.Host;

        TabTo(host, host.Get("Canvas/Parts/Part_hair"));
        Press(host, Key.Activate);
        var drawings = host.Get("Canvas/Panel/Drawings").Get<BuilderPartPicker>()!;
        TabTo(host, drawings.Items.Single(i => i.SpriteId == "e").SceneObject);
        Press(host, Key.Activate);
        Assert.Equal("e", screens.System.SelectedCharacter!.GetPart("hair")!.spriteId);

        TabTo(host, host.Get("Canvas/Back"));
        Press(host, Key.Activate);
        Assert.True(screens.WaitFor(Constants.SceneSelectCharacter));
        Assert.Equal("e", screens.ReadProgress().ch[0].GetPart("hair")!.spriteId);
    }

    [Fact]
    public void In_the_builder_the_ring_reaches_the_shade_slider_and_the_arrows_and_Enter_change_the_shade_which_is_saved()
    {
        using var screens = new Select.CharacterScreens();
        screens.Prepare(system =>
        {
            Select.CharacterScreens.Owning(0)(system);
            var model = Constants.DefaultCharModel();
            model.GetPart("body")!.color!.value = 0.5f;
            system.UnlockedCharacters.Add(model);
        }).Boot(BuilderScene.Id);
        var host = screens.Host;
        float Shade() => screens.System.SelectedCharacter!.GetPart("body")!.color!.value;

        TabTo(host, host.Get("Canvas/Parts/Part_body/Tab/Circle"));
        Press(host, Key.Activate);
        var slider = host.Get("Canvas/Panel/Colours/Shade");
        Assert.True(host.IsVisible(slider.Path));
        TabTo(host, slider);
        var knob = host.ScreenRect(slider.Path + "/Knob").Center.X;

        // The arrows move the handle and stay on the slider; at the ends they hold.
        Press(host, Key.Right);
        Assert.Same(slider, host.Runtime.Focus.Focused);
        Assert.Equal(0.6f, Shade(), 3);
        Assert.True(host.ScreenRect(slider.Path + "/Knob").Center.X > knob, "the handle moved to the right");
        for (var i = 0; i < 8; i++) Press(host, Key.Right);
        Assert.Equal(1f, Shade(), 3);
        Press(host, Key.Left);
        Press(host, Key.Left);
        Assert.Equal(0.8f, Shade(), 3);
        Assert.Same(slider, host.Runtime.Focus.Focused);

        // Enter steps on along the bar and round from the light end to the dark one; it never taps the middle.
        var steps = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            Press(host, Key.Activate);
            steps.Add(MathF.Round(Shade(), 3));
        }
        Assert.Equal([1f, 0f, 0.25f], steps);

        // Tab still leads away from it, and the shade chosen by keys is kept.
        TabTo(host, host.Get("Canvas/Back"));
        Press(host, Key.Activate);
        Assert.True(screens.WaitFor(Constants.SceneSelectCharacter));
        Assert.Equal(0.25f, screens.ReadProgress().ch[0].GetPart("body")!.color!.value, 3);
    }

    [Fact]
    public void On_the_friends_screen_Enter_on_a_podium_picks_that_friend_and_opens_the_builder()
    {
        using var screens = new Select.CharacterScreens();
        screens.Prepare(Select.CharacterScreens.Owning(2)).Boot(SelectScreenScene.Id);
        var host = screens.Host;
        var second = screens.Select.Items.First(i => i.Model?.id == screens.System.UnlockedCharacters[1].id);

        TabTo(host, second.SceneObject);
        Press(host, Key.Activate);
        Assert.True(screens.WaitFor(BuilderScene.Id));
        Assert.Equal(second.Model!.id, screens.System.SelectedCharacter!.id);
    }

    [Fact]
    public void The_privacy_page_opened_by_keyboard_takes_the_ring_off_the_button_it_covers()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        var host = game.Host;
        const string Inner = "Engine/SettingsSystem/SettingsPanel/Dimmer/Panel";
        TabTo(host, host.Get("Engine/SettingsSystem/SettingsButton/Gear"));
        Press(host, Key.Activate);
        host.RunSeconds(0.4f);
        var privacy = host.Get(Inner + "/Privacy");
        TabTo(host, privacy);
        Press(host, Key.Activate);
        host.RunSeconds(0.5f);

        // The page lies over the button now: the ring goes to what the page offers, never stays over its text.
        Assert.True(host.IsVisible(Inner + "/PrivacyPage"));
        var ring = host.Runtime.Focus.Focused;
        Assert.NotNull(ring);
        Assert.NotSame(privacy, ring);
        Assert.True(ring!.Path.StartsWith(Inner + "/PrivacyPage/", StringComparison.Ordinal) || ring.Name == "Close", $"the ring is on {ring.Path}");
    }
}
