using Numbo.Game.UI.Menu;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Menu;

public sealed class MenuCameraFitTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(1280, 720, 9f)]     // the game's own shape
    [InlineData(1136, 640, 9.01f)]  // a hair narrower than 16:9
    [InlineData(1440, 720, 9f)]     // twice as wide as tall: more meadow at the sides
    [InlineData(1280, 960, 12f)]    // 4:3: the full width, more sky and grass
    [InlineData(720, 1280, 28.44f)] // a window stood on its end still shows every place
    [InlineData(0, 0, 9f)]          // minimised: nothing divides by zero, the last size stays
    public void The_menu_camera_always_shows_the_whole_picture(int width, int height, float expectedHalfHeight)
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        game.Host.Resize(width, height);
        game.Host.Run(2);
        var camera = game.Host.Get("Main Camera").Get<Camera2D>()!;
        Assert.Equal(expectedHalfHeight, camera.OrthographicSize, 2);
        if (width == 0) return;
        var view = camera.WorldView;
        Assert.True(view.Width >= 31.99f && view.Height >= 17.99f, $"{view}");
        // Every place of the picture is inside the window.
        foreach (var place in MenuScene.Places)
        {
            var r = game.Host.ScreenRect($"{MenuScene.PlacesRoot}/{place.Name}/Drawing");
            Assert.True(r.X >= -1 && r.XMax <= width + 1 && r.Y >= -1 && r.YMax <= height + 1, $"{place.Name} at {r} in {width}x{height}");
        }
    }
}
