/*
 * Drives the character builder by taps, drags and keys, and checks that a change reaches the
 * figure, the model and the progress file. Most tests open the builder on one prepared character
 * with OpenBuilderOn, act through object paths, and read the file back with ReadProgress. The
 * tests also cover the ways out: the back arrow, Esc, and quitting in the middle of a drag.
 * CharacterScreens holds the host and the saved files for the whole test, so a second Boot finds
 * what the first run wrote.
 */
using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.Tests.Select;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Builder;

/// <summary>Changing a character in the builder, as the child does it, and finding it again after a restart.</summary>
public sealed class BuilderEditTests : IDisposable
{
    readonly CharacterScreens _game = new();

    public void Dispose() => _game.Dispose();

    static CharacterModel Blue(float bodyShade = 0.5f)
    {
        var model = Constants.DefaultCharModel();
        model.GetPart("body")!.color!.value = bodyShade;
        return model;
    }

    /// <summary>
    /// The progress is prepared before the boot, with this model as the first character; that is
    /// why the tests read ch[0] from the file.
    /// </summary>
    void OpenBuilderOn(CharacterModel model)
    {
        _game.Prepare(system =>
        {
            CharacterScreens.Owning(0)(system);
            system.UnlockedCharacters.Add(model);
        }).Boot(BuilderScene.Id);
    }

    /// <summary>
    /// Looked up on each use, because a restart or scene change builds new objects and a kept
    /// reference would be to the old ones.
    /// </summary>
    BuilderPartPicker Drawings => _game.Host.Get("Canvas/Panel/Drawings").Get<BuilderPartPicker>()!;
    BuilderColorPicker Colours => _game.Host.Get("Canvas/Panel/Colours").Get<BuilderColorPicker>()!;

    string HairDrawing => _game.Host.Get("Stage/Character/" + CharacterTemplate.Hair).Get<SpriteView>()!.Sprite!.Path;

    void TapPart(string partId) => _game.Tap("Canvas/Parts/Part_" + partId);
    void TapColourTab(string partId) => _game.Tap("Canvas/Parts/Part_" + partId + "/Tab/Circle");

    [Fact]
    public void Esc_goes_where_the_back_arrow_goes_with_the_new_look_saved()
    {
        OpenBuilderOn(Blue());
        TapPart("hair");
        _game.Tap(Drawings.Items.Single(i => i.SpriteId == "e").SceneObject.Path);

        _game.Host.PressKey(Key.Back);
        _game.Host.PressKey(Key.Back);

        Assert.True(_game.WaitFor(Constants.SceneSelectCharacter));
        // Read only once the select screen is there, so this shows that leaving by key does not
        // lose or undo the choice.
        Assert.Equal("e", _game.ReadProgress().ch[0].GetPart("hair")!.spriteId);
    }

    [Fact]
    public void A_new_drawing_is_on_the_character_in_the_file_at_once_and_still_there_after_a_restart()
    {
        OpenBuilderOn(Blue());
        TapPart("hair");
        Assert.True(_game.Host.IsVisible("Canvas/Panel/Drawings"));
        Assert.Equal(["a", "b", "c", "d", "e"], Drawings.Items.Select(i => i.SpriteId));
        Assert.True(Drawings.Items.Single(i => i.IsSelected).SpriteId == "a");

        var puff = Drawings.Items.Single(i => i.SpriteId == "e");
        _game.Tap(puff.SceneObject.Path);

        Assert.Equal("characters/parts/hair_e", HairDrawing);
        Assert.Equal("e", _game.System.SelectedCharacter!.GetPart("hair")!.spriteId);
        // Read while the builder is still open: the tap itself has to write the file, not the way
        // out.
        Assert.Equal("e", _game.ReadProgress().ch[0].GetPart("hair")!.spriteId);
        Assert.Equal(Constants.AnimJump, _game.Builder.character!.animator!.CurrentStateName);

        _game.Host.Runtime.Quit();
        // Booted without Prepare, so the drawing can only come from what the first run saved.
        _game.Boot(BuilderScene.Id);
        Assert.Equal("characters/parts/hair_e", HairDrawing);
    }

    [Fact]
    public void A_new_colour_and_shade_are_saved_and_tint_the_character_and_its_button()
    {
        OpenBuilderOn(Blue());
        TapColourTab("body");
        Assert.True(_game.Host.IsVisible("Canvas/Panel/Colours"));
        Assert.False(_game.Host.IsVisible("Canvas/Panel/Drawings"));
        Assert.Equal("blue", Colours.SelectedItem!.Id);

        var pink = Colours.Items.Single(i => i.Id == "pink");
        _game.Tap(pink.SceneObject.Path);
        Assert.Equal("pink", _game.ReadProgress().ch[0].GetPart("body")!.color!.id);

        // Slide the shade all the way to the light end.
        var bar = _game.Host.ScreenRect("Canvas/Panel/Colours/Shade/Frame");
        // Ends 80 pixels beyond the bar, so the shade must stop at 1 and not run past it.
        _game.Host.Drag(_game.Host.PointOf("Canvas/Panel/Colours/Shade/Knob"), new Vector2(bar.XMax + 80, bar.Center.Y), steps: 8);

        var body = _game.System.SelectedCharacter!.GetPart("body")!;
        Assert.Equal(new ColorModel("pink", 1f).id, body.color!.id);
        Assert.Equal(1f, body.color.value, 3);
        Assert.Equal(1f, _game.ReadProgress().ch[0].GetPart("body")!.color!.value, 3);
        // At shade 1 the colour is exactly the range's topLimit, and the figure and the button's
        // swatch must both show it.
        var range = _game.System.CharacterConfig.GetPartModel("body")!.GetRangeData("pink")!;
        Assert.Equal(range.topLimit, _game.Host.Get("Stage/Character/" + CharacterTemplate.Body).Get<SpriteView>()!.Color);
        Assert.Equal(range.topLimit, _game.Host.Get("Canvas/Parts/Part_body/Tab/Circle/Swatch").Get<UiImage>()!.Color);

        // Left of the bar's start is the dark end.
        _game.Host.Drag(_game.Host.PointOf("Canvas/Panel/Colours/Shade/Knob"), new Vector2(bar.X - 80, bar.Center.Y), steps: 8);
        Assert.Equal(0f, _game.ReadProgress().ch[0].GetPart("body")!.color!.value, 3);
    }

    [Fact]
    public void Looking_at_every_part_and_its_colours_changes_nothing_saved()
    {
        // The two shades differ from each other and from the usual 0.5, so a picker that wrote its
        // own or the previous part's shade on opening would be noticed.
        var model = Blue(bodyShade: 0.8f);
        model.GetPart("hand")!.color = new ColorModel("blue", 0.2f); // the same range as the body, another shade
        OpenBuilderOn(model);
        var before = _game.SavedProgress;

        foreach (var part in new[] { "body", "hair", "mouth", "eyes", "hand", "foot" })
        {
            TapPart(part);
            // Only expandable parts have a colour tab to tap.
            if (_game.Builder.btnContainer!.Items.Single(b => b.Id == part).IsExpandable) TapColourTab(part);
        }
        // Going back to the body after the other parts checks that no shade is carried over from
        // them.
        TapColourTab("body");
        _game.Tap("Canvas/Back");
        Assert.True(_game.WaitFor(Constants.SceneSelectCharacter));

        Assert.Equal(0.8f, model.GetPart("body")!.color!.value, 4);
        Assert.Equal(0.2f, model.GetPart("hand")!.color!.value, 4);
        // The progress is compared as a whole, so a change to any other saved field would fail as
        // well.
        Assert.Equal(before, _game.SavedProgress);
    }

    [Fact]
    public void Opening_the_builder_with_no_character_selected_goes_back_instead_of_failing()
    {
        _game.Prepare(CharacterScreens.Owning(0)).Boot(Constants.SceneSelectCharacter);
        Assert.Null(_game.System.SelectedCharacter);
        // Loads the builder directly, as no tap on the select screen would open it without
        // choosing a character.
        _game.Host.Runtime.Scenes.LoadScene(BuilderScene.Id);

        Assert.True(_game.WaitFor(Constants.SceneSelectCharacter));
        // One warning and no error: the missing character is noticed once and handled, and the
        // player lands back on the select screen.
        Assert.Equal(1, _game.Host.Log.Count(LogLevel.Warn, "no character is selected"));
        Assert.DoesNotContain(_game.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_back_button_writes_the_character_before_the_select_screen_opens()
    {
        OpenBuilderOn(Blue());
        var part = _game.System.SelectedCharacter!.GetPart("foot")!;
        part.spriteId = "c"; // changed in place by another path; the way out still saves it
        _game.Tap("Canvas/Back");
        // Checked straight after the tap, while the builder's scene is still there to ask.
        Assert.True(_game.Host.Get("Music").Get<SceneMusic>()!.IsFading, "the builder's music fades out on the way");
        Assert.Equal("c", _game.ReadProgress().ch[0].GetPart("foot")!.spriteId);
        var written = false;
        // The record is on disk before the select screen is built.
        _game.Host.Runtime.Scenes.SceneLoaded += (_, _) => written = _game.ReadProgress().ch[0].GetPart("foot")!.spriteId == "c";
        Assert.True(_game.WaitFor(Constants.SceneSelectCharacter));
        Assert.True(written);
    }

    [Fact]
    public void Closing_the_window_while_the_shade_is_still_held_keeps_the_shade()
    {
        OpenBuilderOn(Blue());
        TapColourTab("body");
        var bar = _game.Host.ScreenRect("Canvas/Panel/Colours/Shade/Frame");
        // Pressed and never released, so the drag is still going on when the game quits.
        _game.Host.PointerDown(_game.Host.PointOf("Canvas/Panel/Colours/Shade/Knob"));
        _game.Host.Step();
        _game.Host.PointerMove(new Vector2(bar.XMax, bar.Center.Y));
        _game.Host.Step();
        Assert.Equal(0.5f, _game.ReadProgress().ch[0].GetPart("body")!.color!.value, 3); // not let go: not yet written

        _game.Host.Runtime.Quit();

        // The pointer was held at the bar's right end, which is shade 1, so quitting has to save
        // the value that letting go would have written.
        Assert.Equal(1f, _game.ReadProgress().ch[0].GetPart("body")!.color!.value, 3);
    }
}
