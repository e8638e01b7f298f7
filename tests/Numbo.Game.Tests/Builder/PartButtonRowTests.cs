using Numbo.Game.Characters.Builder;
using Numbo.Game.State;
using Numbo.Game.Tests.Select;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Builder;

/// <summary>The row of part buttons: centred, one colour tab out at a time, hanging below its button while the row stays still.</summary>
public sealed class PartButtonRowTests : IDisposable
{
    readonly CharacterScreens _game = new();

    public PartButtonRowTests() => _game.Prepare(system =>
    {
        CharacterScreens.Owning(0)(system);
        system.UnlockedCharacters.Add(Constants.DefaultCharModel());
    }).Boot(BuilderScene.Id);

    public void Dispose() => _game.Dispose();

    BuilderPartButtonRow Row => _game.Builder.btnContainer!;

    /// <summary>Each button's resting x in units of (button width + spacing) from the row's centre, and half a tab width extra.</summary>
    float[] Slots()
    {
        var b = Row.Items[0];
        var step = b.Width + Row.spacing;
        return Row.Items.Select(i => i.TargetX / step).ToArray();
    }

    [Fact]
    public void Six_parts_give_six_buttons_centred_in_the_characters_order()
    {
        Assert.Equal(["body", "hair", "mouth", "eyes", "hand", "foot"], Row.Items.Select(b => b.Id));
        // Body is chosen at the start, its tab out below it; every button keeps its place in the row.
        Assert.Equal(new[] { -2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f }, Slots(), new FloatClose());
        Assert.Equal(0, Row.SelectedIndex);
        Assert.Equal(0, Row.ExpandedIndex);
        Assert.True(Row.Items[0].IsHighlighted);
    }

    [Theory]
    // part tapped, then: expanded index
    [InlineData("hair", 1)]
    [InlineData("foot", 5)]
    [InlineData("eyes", -1)]   // eyes are never tinted: no tab at all
    [InlineData("body", 0)]
    public void Choosing_a_part_moves_the_one_open_tab_to_it_and_no_button_moves(string part, int expanded)
    {
        var before = Row.Items.Select(b => _game.Host.ScreenRect(b.SceneObject.Path + "/Base")).ToArray();
        _game.Tap("Canvas/Parts/Part_hair/Base");
        _game.Host.RunSeconds(0.05f);   // a quick child: the tabs are still sliding
        _game.Tap("Canvas/Parts/Part_" + part + "/Base");
        // Looked at while the tabs slide as well as after.
        for (var frame = 0; frame < 18; frame++)
        {
            _game.Host.Step();
            Assert.Equal(before, Row.Items.Select(b => _game.Host.ScreenRect(b.SceneObject.Path + "/Base")).ToArray());
        }

        Assert.Equal(expanded, Row.ExpandedIndex);
        var w = Row.Items[0].Width;
        var expected = Enumerable.Range(0, 6).Select(i => i - 2.5f).ToArray();
        Assert.Equal(expected, Slots(), new FloatClose());
        Assert.Equal(expected.Select(x => x * (w + Row.spacing)), Row.Items.Select(b => b.Pos.X), new FloatClose(0.5f));
        for (var i = 0; i < 6; i++)
            Assert.Equal(i == expanded, Row.Items[i].IsExpanded.Value);
        // The open tab hangs below its own button.
        if (expanded >= 0)
        {
            var button = before[expanded];
            var circle = _game.Host.ScreenRect(Row.Items[expanded].SceneObject.Path + "/Tab/Circle");
            Assert.InRange(circle.Center.X, button.X, button.XMax);
            Assert.True(circle.Center.Y < button.Y + 1f, $"the tab {circle} is not below its button {button}");
        }
    }

    [Fact]
    public void The_tab_switches_to_colours_and_the_button_back_to_drawings()
    {
        _game.Tap("Canvas/Parts/Part_hair");
        _game.Host.RunSeconds(0.3f);
        _game.Tap("Canvas/Parts/Part_hair/Tab/Circle");
        var hair = Row.Items[1];
        Assert.True(hair.IsColorSelected);
        Assert.False(hair.IsHighlighted);
        Assert.True(_game.Host.IsVisible("Canvas/Panel/Colours"));

        _game.Tap("Canvas/Parts/Part_hair");
        Assert.True(hair.IsHighlighted);
        Assert.True(_game.Host.IsVisible("Canvas/Panel/Drawings"));
        Assert.False(_game.Host.IsVisible("Canvas/Panel/Colours"));
        Assert.Equal(1, Row.ExpandedIndex);
    }

    [Fact]
    public void Taps_make_sounds_but_the_first_automatic_choice_does_not()
    {
        Assert.Equal(0, _game.Played("tap"));
        _game.Tap("Canvas/Parts/Part_mouth");
        Assert.Equal(1, _game.Played("tap"));
        // The drawing already worn: no sound, nothing changes.
        var worn = _game.Host.Get("Canvas/Panel/Drawings").Get<BuilderPartPicker>()!.Items.Single(i => i.IsSelected);
        _game.Tap(worn.SceneObject.Path);
        Assert.Equal(1, _game.Played("tap"));
    }

    sealed class FloatClose(float tolerance = 1e-3f) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        public int GetHashCode(float f) => 0;
    }
}
