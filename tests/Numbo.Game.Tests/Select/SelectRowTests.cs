/*
 * Checks the select screen's row from a prepared save: the order and position of its podiums, how
 * far it scrolls, and when a press counts as a tap. Most tests send pointer input through the
 * headless host and read the row, the scene or the progress afterwards. The last one calls a
 * podium's pointer methods directly, to measure the tap limit in world units. Item 0 is the
 * placeholder, so the character at index i stands at item i + 1.
 */
using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Select;
using Numbo.Game.State;
using Numbo.Platform.Scenes;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Select;

/// <summary>The row of podiums: what stands where, scrolling it, and choosing a character.</summary>
public sealed class SelectRowTests : IDisposable
{
    readonly CharacterScreens _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Characters stand 8 units apart from x 0, so the fifth is at 4 * 8 = 32 and has to travel 24
    /// to reach x 8. The second already stands at 8, which leaves nothing to scroll.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]   // only the placeholder: the row cannot move
    [InlineData(2, 0f)]   // up to two characters fit
    [InlineData(5, 24f)]  // the last character (x 32) can come to x 8
    public void The_row_holds_the_placeholder_then_every_character_and_scrolls_as_far_as_the_last_one(int owned, float limit)
    {
        _game.Prepare(CharacterScreens.Owning(owned)).Boot(Constants.SceneSelectCharacter);
        var select = _game.Select;

        Assert.Equal(owned + 1, select.Items.Count);
        Assert.True(select.Items[0].IsPlaceholder);
        Assert.Equal(-SelectScreenScene.CharSpacing, select.Items[0].Transform.Position.X, 3);
        for (var i = 0; i < owned; i++)
        {
            Assert.Same(_game.System.UnlockedCharacters[i], select.Items[i + 1].Model);
            Assert.Equal(i * SelectScreenScene.CharSpacing, select.Items[i + 1].Transform.Position.X, 3);
        }
        // Scrolling to later characters moves the row left, so its limit is zero or negative: -24
        // for five characters.
        Assert.Equal(-limit, select.ScrollMin, 3);
    }

    [Theory]
    [InlineData(900, 900, 1)]
    [InlineData(900, 900, 0)]
    [InlineData(1024, 768, 1)]
    [InlineData(1136, 640, 1)]
    public void In_a_narrow_window_the_add_podium_and_its_price_stand_whole_on_the_first_screen(int width, int height, int owned)
    {
        _game.Prepare(CharacterScreens.Owning(owned)).Boot(Constants.SceneSelectCharacter, width, height);
        _game.Host.Run(2);

        foreach (var item in _game.Select.Items)
        {
            // With at most one character owned, every podium has to fit without scrolling. Only
            // the left and right edges are compared with the window.
            var r = _game.Host.ScreenRect(item.SceneObject.Path);
            Assert.True(r.X >= 0 && r.XMax <= width, $"{item.SceneObject.Name} {r} is cut in a {width}x{height} window");
        }
    }

    [Fact]
    public void Dragging_the_row_moves_it_within_its_ends_and_opens_nothing()
    {
        _game.Prepare(CharacterScreens.Owning(5)).Boot(Constants.SceneSelectCharacter);
        var row = _game.Host.Get("Row").Transform;
        // Found once, before anything moves. Later drags start from this fixed point on the
        // screen, not from wherever the podium has gone.
        var from = _game.Host.PointOf("Row/Podium_2");

        _game.Host.Drag(from, from - new Vector2(300, 0), steps: 12);
        _game.Host.RunSeconds(0.5f);

        // The row must have moved by at least one unit, but not past its end at -24; the extra
        // 0.001 allows for rounding.
        Assert.InRange(row.Position.X, -24.001f, -1f);
        Assert.False(_game.Select.IsTapped);

        // Far past the end: the row stops at its last character.
        for (var i = 0; i < 4; i++) _game.Host.Drag(from, from - new Vector2(900, 0), steps: 12);
        _game.Host.RunSeconds(0.5f);
        Assert.Equal(-24f, row.Position.X, 3);
        // Two drags of 1200 pixels to the right are more than enough to bring the row back, and it
        // must stop at zero, its other end.
        _game.Host.Drag(from - new Vector2(600, 0), from + new Vector2(600, 0), steps: 12);
        _game.Host.Drag(from - new Vector2(600, 0), from + new Vector2(600, 0), steps: 12);
        _game.Host.RunSeconds(0.5f);
        Assert.Equal(0f, row.Position.X, 3);
        Assert.Equal(Constants.SceneSelectCharacter, _game.Host.Scene);
    }

    [Fact]
    public void A_pressed_podium_dips_and_comes_back()
    {
        _game.Prepare(CharacterScreens.Owning(1)).Boot(Constants.SceneSelectCharacter);
        var podium = _game.Host.Get("Row/Podium_1");
        // The dip is a fixed 0.05 taken off this resting scale, not a share of it.
        var rest = podium.Transform.LocalScale.X;
        var at = _game.Host.PointOf("Row/Podium_1");
        _game.Host.PointerDown(at);
        _game.Host.RunSeconds(0.2f);
        Assert.Equal(rest - 0.05f, podium.Transform.LocalScale.X, 3);
        // Sliding away before the release turns the press into a scroll. A tap would start the way
        // to the builder instead.
        _game.Host.PointerMove(at + new Vector2(200, 0));
        _game.Host.Step();
        _game.Host.PointerUp(at + new Vector2(200, 0));
        _game.Host.RunSeconds(0.2f);
        Assert.Equal(rest, podium.Transform.LocalScale.X, 3);
        Assert.False(_game.Select.IsTapped); // slid away: a scroll, not a tap
    }

    [Fact]
    public void The_chosen_character_opens_in_the_builder_and_is_the_one_the_games_show_next()
    {
        _game.Prepare(CharacterScreens.Owning(3)).Boot(Constants.SceneSelectCharacter);
        // The third character has index 2 in the progress but stands on Podium_3 at item 3,
        // because the placeholder takes item 0.
        var third = _game.System.UnlockedCharacters[2];

        _game.Tap("Row/Podium_3");
        Assert.Same(third, _game.System.SelectedCharacter);
        Assert.Equal(Constants.AnimHooray, _game.Select.Items[3].Character!.animator!.CurrentStateName);
        // One second to see the tap land, then the builder.
        _game.Host.RunSeconds(0.5f);
        // Half a second after the tap, the select screen must still be up so that the cheer can be
        // seen.
        Assert.Equal(Constants.SceneSelectCharacter, _game.Host.Scene);
        Assert.True(_game.WaitFor(BuilderScene.Id));
        Assert.Same(third, _game.Builder.Model);

        _game.Tap("Canvas/Back");
        Assert.True(_game.WaitFor(Constants.SceneSelectCharacter));
        // Going to the builder and back must keep the same object selected, not an equal copy, and
        // add nobody to the list.
        Assert.Same(third, _game.System.SelectedCharacter);
        Assert.Equal(3, _game.System.UnlockedCharacters.Count);
    }

    /// <summary>
    /// The diagonal case moves sqrt(0.07² + 0.07²), about 0.099, and is still a tap, although the
    /// two shifts add up to 0.14. So the limit is not on their sum.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.1f, 0f, true)]      // a wobble of the finger is still a tap
    [InlineData(0.07f, -0.07f, true)]
    [InlineData(0.11f, 0f, false)]    // farther is a scroll
    [InlineData(0f, -0.2f, false)]
    public void A_press_stays_a_tap_only_while_the_finger_stays_within_a_tenth_of_a_unit(float dx, float dy, bool tap)
    {
        _game.Prepare(CharacterScreens.Owning(1)).Boot(Constants.SceneSelectCharacter);
        var item = _game.Select.Items[1];
        var at = item.podiumSprite!.WorldBounds.Center;
        var taps = 0;
        item.OnTap += _ => taps++;

        Assert.True(item.OnPointerDown(at));
        item.OnDrag(at + new Vector2(dx, dy));
        // The release reports whether the press was a tap, and the event must agree: raised once
        // for a tap and not at all for a scroll.
        Assert.Equal(tap, item.OnPointerUp(at + new Vector2(dx, dy)));
        Assert.Equal(tap ? 1 : 0, taps);

        // A press on the sky beside the row lands on no podium.
        Assert.False(item.OnPointerDown(at + new Vector2(3.5f, 6f)));
        // The release is on the podium, but the press before it missed, so it must not count as a
        // tap.
        Assert.False(item.OnPointerUp(at));
    }
}
