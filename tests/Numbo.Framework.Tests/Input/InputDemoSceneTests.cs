/*
 * Loads the input demo scene in a HeadlessHost and works it as a player would, through pointer
 * events on object paths or screen points. The constructor registers and loads the scene, then
 * runs two frames so that its objects exist before a test looks them up.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Input.Demo;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Input;

public sealed class InputDemoSceneTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;

    public InputDemoSceneTests()
    {
        _host = new HeadlessHost(_dir.Path, 1136, 640);
        InputDemoScene.Register(_host.Runtime.Scenes);
        _host.Runtime.Scenes.LoadScene(InputDemoScene.Id);
        _host.Run(2);
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The background being drawn now, as opposed to InputDemoScene.Sky, the colour expected when
    /// no tap was confirmed.
    /// </summary>
    Color Sky => _host.Render.Background;

    [Fact]
    public void The_button_shrinks_while_held_and_a_confirmed_tap_turns_the_sky_green_and_throws_sparkles()
    {
        var button = _host.Get("Canvas/Button");
        Assert.NotNull(button.Get<UiImage>()!.Sprite);
        _host.PointerDown("Canvas/Button");
        // Runs slightly longer than the press animation so that the scale is read after it has
        // settled.
        _host.RunSeconds(InputDemoButton.PressSeconds + 0.05f);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 4);
        _host.PointerUp("Canvas/Button");
        _host.RunSeconds(InputDemoButton.PressSeconds + 0.05f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        Assert.Equal(InputDemoScene.TappedSky, Sky);
        Assert.Equal("Tapped!", _host.Text("Canvas/Title"));
        // The sparkles are looked for among the drawn items, so one more frame is run before
        // checking.
        _host.Step();
        Assert.Contains(_host.Render.Items, i => i.Kind == DrawKind.Particle);
    }

    [Fact]
    public void Sliding_off_the_button_cancels_the_tap()
    {
        var centre = _host.PointOf("Canvas/Button");
        // The finger goes down on the button but is released 300 pixels to the right, outside it,
        // so the title and sky must stay as they were.
        _host.Drag(centre, centre + new Vector2(300, 0));
        Assert.Equal(InputDemoScene.Sky, Sky);
        Assert.Equal(InputDemoScene.NotTappedText, _host.Text("Canvas/Title"));
    }

    [Fact]
    public void The_star_follows_the_finger()
    {
        _host.Drag("Star", new Vector2(900, 178));
        var star = _host.Get("Star").Transform.Position;
        // The release point is in screen pixels and the star's position in world units, so the
        // camera converts one before they are compared to two decimals.
        var finger = _host.Render.Camera!.ScreenToWorldPoint(new Vector2(900, 178));
        Assert.Equal(finger.X, star.X, 2);
        Assert.Equal(finger.Y, star.Y, 2);
    }
}
