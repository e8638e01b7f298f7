using Numbo.Game.Characters.Builder;
using Numbo.Game.Tests.Select;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Builder;

/// <summary>The builder at every window shape and through a live resize: the character whole on its podium, the panel whole, nothing on top of anything else.</summary>
public sealed class BuilderLayoutTests : IDisposable
{
    readonly CharacterScreens _game = new();

    public void Dispose() => _game.Dispose();

    void Open(int width, int height)
    {
        _game.Prepare(CharacterScreens.Owning(1)).Boot(BuilderScene.Id, width, height);
        // With a colour tab out, as the child will most often see it.
        _game.Tap("Canvas/Parts/Part_hair/Base");
        _game.Host.RunSeconds(0.3f);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1136, 640)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(900, 900)]
    public void The_character_and_the_panel_are_whole_and_apart(int width, int height)
    {
        Open(width, height);
        AssertWhole();
    }

    [Fact]
    public void A_live_resize_lays_the_screen_out_again()
    {
        Open(1280, 720);
        var stageBefore = _game.Host.ScreenRect("Stage");
        var panelBefore = _game.Host.ScreenRect("Canvas/Panel");

        _game.Host.Resize(1024, 768);
        _game.Host.Step();
        Assert.NotEqual(stageBefore, _game.Host.ScreenRect("Stage"));
        Assert.NotEqual(panelBefore, _game.Host.ScreenRect("Canvas/Panel"));
        AssertWhole();

        _game.Host.Resize(2560, 1080);
        _game.Host.Step();
        AssertWhole();
    }

    void AssertWhole()
    {
        var host = _game.Host;
        var w = host.Runtime.Screen.Width;
        var h = host.Runtime.Screen.Height;
        var stage = host.ScreenRect("Stage");
        var panel = host.ScreenRect("Canvas/Panel");
        var row = host.ScreenRect("Canvas/Parts");
        var back = host.ScreenRect("Canvas/Back");
        foreach (var (name, r) in new[] { ("character on its podium", stage), ("panel", panel), ("part row", row), ("back button", back) })
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= w + 0.5f && r.YMax <= h + 0.5f, $"the {name} {r} is cut off at {w}x{h}");
        Assert.False(stage.Overlaps(panel), $"the character {stage} is under the panel {panel} at {w}x{h}");
        Assert.False(stage.Overlaps(row), $"the character {stage} reaches the part row {row} at {w}x{h}");
        Assert.False(panel.Overlaps(row), $"the panel {panel} reaches the part row {row} at {w}x{h}");
        Assert.False(row.Overlaps(back), $"the part row {row} runs into the back button at {w}x{h}");
        // In a very wide window the row of tabs stands over the panel it opens, not far from it.
        if (w >= 2 * h) Assert.InRange(row.Center.X, panel.X, panel.XMax);

        // The feet stand on the podium's top, in front of it and above its front edge.
        var podium = host.ScreenRect("Stage/Podium");
        var feet = host.Get("Stage/Character").GetAllInChildren<SpriteView>()
            .Where(v => v.SceneObject.Name.StartsWith("foot", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.NotEmpty(feet);
        foreach (var foot in feet)
        {
            var f = host.ScreenRect(foot.SceneObject.Path);
            Assert.True(f.Y > podium.Y + podium.Height * 0.35f, $"a foot {f} sinks into the podium {podium}");
        }
    }
}
