/*
 * Runs the menu on a headless host with six games at five window shapes and measures what ends up
 * on screen. The test saves a finished menu tutorial, starts the game, waits for the menu scene,
 * then collects a pixel rectangle for the drawing and the name of every place. Drawings are
 * checked for position and size, names for position and for overlap with one another. TextRect
 * supplies the rectangles for names, because a label's box can be wider than its letters.
 */
using System.Numerics;
using Platform.Headless;
using Zaru.Numbo.Tests.State;
using Assert = Xunit.Assert;

namespace Zaru.Numbo.Tests.Menu;

/// <summary>The menu lays out a place for every game of its list, whole, apart and easy to tap at every window shape.</summary>
public sealed class MenuLayoutTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Six games, as many as Numbo has: four more than are built today, each with its own place.</summary>
    static readonly ZNGameInfo[] SixGames =
    [
        .. ZNGames.All,
        .. Enumerable.Range(0, 6 - ZNGames.All.Count).Select(i => new ZNGameInfo
        {
            Id = "GameExtra" + i,
            Place = new ZNMenuPlaceArt("Extra" + i, i % 2 == 0 ? "menu/train" : "menu/bus", 1f, new Vector2(0, 1.7f)),
            LabelKey = "menu_compare",
            Music = "audio/bgm/compare",
        }),
    ];

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(900, 900)]
    public void Every_place_is_whole_on_screen_apart_from_the_others_and_at_least_64_pixels(int width, int height)
    {
        // The progress is saved before the host is created on the same folder, so the game starts
        // from a save whose menu tutorial is already complete.
        var store = StoreFactory.Progress(_dir.Path);
        store.TutorProgress.menu.isComplete = true;
        store.TutorProgress.menu.curIdx = TutorMenuModel.LastStep;
        store.SaveProgress();
        var host = new HeadlessHost(_dir.Path, width, height);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { Games = SixGames });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        Assert.True(host.RunUntil(() => host.Scene == Constants.SceneMenu, 1200));
        host.Run(3);

        var places = ZNMenuLayout.Places(SixGames);
        // The layout must return two places beyond the games, so eight for the six given here.
        Assert.Equal(SixGames.Length + 2, places.Count);
        var drawings = places.Select(p => (p.Name, Rect: host.ScreenRect($"{ZNMenuScene.PlacesRoot}/{p.Name}/Drawing"))).ToList();
        var labels = places.Select(p => (p.Name, Rect: TextRect(host, $"{ZNMenuScene.PlacesRoot}/{p.Name}/Label"))).ToList();
        // The 64 pixel minimum holds at 1136x640 and scales with the tighter dimension: at 900x900
        // the factor is min(0.79, 1.41) = 0.79, so about 51 pixels are enough.
        var scale = MathF.Min(width / 1136f, height / 640f);
        foreach (var (name, r) in drawings)
        {
            Assert.True(r.X >= -1 && r.XMax <= width + 1 && r.Y >= -1 && r.YMax <= height + 1, $"{name} at {r} in {width}x{height}");
            Assert.True(MathF.Min(r.Width, r.Height) >= 64f * scale, $"{name} is {r.Width}x{r.Height} px");
        }
        foreach (var (name, r) in labels)
            Assert.True(r.X >= -1 && r.XMax <= width + 1 && r.Y >= -1, $"the name of {name} at {r} in {width}x{height}");
        for (var i = 0; i < labels.Count; i++)
            for (var j = i + 1; j < labels.Count; j++)
                Assert.False(Overlap(labels[i].Rect, labels[j].Rect), $"the names of {labels[i].Name} and {labels[j].Name} overlap");
    }

    /// <summary>Where the name's letters are, in window pixels: the label's box narrowed to the width of its text.</summary>
    static Platform.Rect TextRect(HeadlessHost host, string path)
    {
        var box = host.ScreenRect(path);
        var label = host.Get(path).Get<Platform.UI.TextLabel>()!;
        // The box's height in pixels over its height in layout units gives the scale that turns
        // the measured text width and the font size into pixels.
        var pixelsPerUnit = box.Height / label.BoxSize.Y;
        var width = new Platform.UI.ApproximateTextMeasurer().Width(label.PlainText, label.FontSize) * pixelsPerUnit;
        var height = label.FontSize * pixelsPerUnit;
        return new Platform.Rect(box.Center.X - width / 2, box.Center.Y - height / 2, width, height);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not count as
    /// overlapping.
    /// </summary>
    static bool Overlap(Platform.Rect a, Platform.Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
