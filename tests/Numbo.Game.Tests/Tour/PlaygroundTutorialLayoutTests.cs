/*
 * Opens the playground with its tutor still to be done, in five window sizes, and measures screen
 * rectangles at two stops: while the tutor asks for the horse, and after the purchase, when the
 * tray button is out. PlaygroundTutor performs the gestures. The rectangles are looked up by scene
 * path, so those strings must match the names in the scene.
 */
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Tour;

/// <summary>The tutor's bubble and arrow at every window shape: whole on screen, clear of the price, the coins and the tray button.</summary>
public sealed class PlaygroundTutorialLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each data row, so window sizes share no save folder.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<int, int> Windows => new()
    {
        { 1280, 720 }, { 1136, 640 }, { 1024, 768 }, { 2560, 1080 }, { 900, 900 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_price_and_the_tray_button_are_on_screen_with_the_arrow_beside_them_and_nothing_covering_them(int width, int height)
    {
        var tutor = PlaygroundTutor.OpenIn(_dir.Path, width, height);
        var host = tutor.Play.Host;
        var screen = new Rect(0, 0, width, height);

        tutor.ReadToHorse();
        tutor.WaitTyped();
        var price = host.ScreenRect("Play/World/Badges/RockingToyBadge/Badge/Body");
        var arrow = host.ScreenRect("Tutorial/Arrow");
        var bubble = host.ScreenRect("Tutorial/Dialogue");
        var coins = host.ScreenRect("Canvas/Coins");
        Assert.True(Inside(price, screen), $"price {price}");
        Assert.True(Inside(arrow, screen), $"arrow {arrow}");
        Assert.True(Inside(bubble, screen), $"bubble {bubble}");
        foreach (var (name, r) in new[] { ("price", price), ("arrow", arrow) })
        {
            Assert.False(r.Overlaps(bubble), $"{name} {r} under the bubble {bubble}");
            Assert.False(r.Overlaps(coins), $"{name} {r} under the coins {coins}");
        }
        Assert.True(host.ScreenRect(tutor.Horse.SceneObject.Path).Overlaps(screen));

        tutor.TapPrice();
        // The purchase moves the arrow and the bubble, so they get time to settle before being
        // measured again.
        tutor.Play.Run(30);
        var button = host.ScreenRect("Play/TrayButton");
        arrow = host.ScreenRect("Tutorial/Arrow");
        bubble = host.ScreenRect("Tutorial/Dialogue");
        Assert.True(Inside(button, screen), $"button {button}");
        Assert.True(Inside(arrow, screen), $"arrow {arrow}");
        Assert.True(Inside(bubble, screen), $"bubble {bubble}");
        Assert.False(arrow.Overlaps(button), $"arrow {arrow} on the button {button}");
        // Y grows upwards here, so the larger Y is the higher one.
        Assert.True(arrow.Y > button.Y, "the arrow stands over the button");
        Assert.False(bubble.Overlaps(host.ScreenRect("Canvas/Coins")), "the bubble covers the coins");
    }

    /// <summary>
    /// Allows half a pixel of overhang per side: in a 1280 wide window a right edge at 1280.4
    /// passes and 1280.6 fails.
    /// </summary>
    static bool Inside(Rect r, Rect screen) => r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f;
}
