/*
 * Boots the game headlessly at various window shapes and measures where the menu's drawings and
 * names end up. Each test first saves a finished tour, so that the tutor does not hold the places
 * closed, then loads the first scene and waits for the menu. Three tests lay out the padded game
 * list and run a few more frames before measuring; the first-frame test measures at once. Names
 * are compared in window pixels through TextRect, or in world units through WorldText where the
 * fitting rules are checked.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Services;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Menu;

/// <summary>The menu lays out a place for every game of its list, whole, apart and easy to tap at every window shape.</summary>
public sealed class MenuLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no theory row sees the progress or settings
    /// another one saved.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Six games, as many as Numbo has: four more than are built today, each with its own place.</summary>
    static readonly GameInfo[] SixGames =
    [
        .. GameList.All,
        .. Enumerable.Range(0, 6 - GameList.All.Count).Select(i => new GameInfo
        {
            Id = "GameExtra" + i,
            Place = new MenuPlaceArt("Extra" + i, i % 2 == 0 ? "menu/train" : "menu/bus", 1f, new Vector2(0, 1.7f)),
            LabelKey = "menu_compare",
            Music = "audio/bgm/compare",
        }),
    ];

    /// <summary>
    /// Crosses five window shapes with the game's own language list, so a language added there is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<int, int, string> ShapesAndLanguages()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1136, 640), (1280, 720), (1024, 768), (2560, 1080), (900, 900) })
            foreach (var lang in GameSystems.Languages.Select(l => l.id))
                data.Add(w, h, lang);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapesAndLanguages))]
    public void Every_place_is_whole_on_screen_apart_from_the_others_and_at_least_64_pixels(int width, int height, string lang)
    {
        // Progress and settings must be on disk before the host starts, since the game reads them
        // from this folder.
        var store = StoreFactory.Progress(_dir.Path);
        store.TutorProgress.menu.isComplete = true;
        store.TutorProgress.menu.curIdx = TutorMenuModel.LastStep;
        store.SaveProgress();
        // In a string opened with two dollar signs only doubled braces interpolate, so the single
        // ones stay as JSON.
        File.WriteAllText(Path.Combine(_dir.Path, "settings.json"), $$"""{"sfxOn":true,"bgmOn":true,"lang":"{{lang}}"}""");
        var host = new HeadlessHost(_dir.Path, width, height);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { Games = SixGames });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        Assert.True(host.RunUntil(() => host.Scene == Constants.SceneMenu, 1200));
        // Components start on the frame after the scene is built, so positions measured sooner
        // could miss the layout they apply.
        host.Run(3);

        var places = MenuLayout.Places(SixGames);
        // The menu holds two places besides those of the games: six games give eight.
        Assert.Equal(SixGames.Length + 2, places.Count);
        var drawings = places.Select(p => (p.Name, Rect: host.ScreenRect($"{MenuScene.PlacesRoot}/{p.Name}/Drawing"))).ToList();
        var labels = places.Select(p => (p.Name, Rect: TextRect(host, $"{MenuScene.PlacesRoot}/{p.Name}/Label"))).ToList();
        // The 64 pixels hold for a 1136 x 640 window and scale with the tighter side. At 900 x 900
        // the scale is 900 / 1136 = 0.79, so about 51 pixels are enough; at 2560 x 1080 it is
        // 1.69, which asks for 108.
        var scale = MathF.Min(width / 1136f, height / 640f);
        foreach (var (name, r) in drawings)
        {
            Assert.True(r.X >= -1 && r.XMax <= width + 1 && r.Y >= -1 && r.YMax <= height + 1, $"{name} at {r} in {width}x{height}");
            Assert.True(MathF.Min(r.Width, r.Height) >= 64f * scale, $"{name} is {r.Width}x{r.Height} px");
        }
        foreach (var (name, r) in labels)
            Assert.True(r.X >= -1 && r.XMax <= width + 1 && r.Y >= -1, $"the name of {name} at {r} in {width}x{height} {lang}");
        // Starting j after i compares each pair once and no name with itself.
        for (var i = 0; i < labels.Count; i++)
            for (var j = i + 1; j < labels.Count; j++)
                Assert.False(Overlap(labels[i].Rect, labels[j].Rect), $"the names of {labels[i].Name} and {labels[j].Name} overlap in {width}x{height} {lang}");
    }

    /// <summary>
    /// No extra frames are run once the scene has changed, because a padlock that is hidden only
    /// when the components start would then go unnoticed.
    /// </summary>
    [Fact]
    public void A_returning_child_s_first_frame_of_the_menu_shows_no_padlock_on_an_open_place_and_no_stray_button()
    {
        var store = StoreFactory.Progress(_dir.Path);
        store.TutorProgress.menu.isComplete = true;
        store.TutorProgress.menu.curIdx = TutorMenuModel.LastStep;
        store.SaveProgress();
        var host = new HeadlessHost(_dir.Path);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = Constants.SceneMenu });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);

        // The frame the menu is first drawn in: its components have not started yet.
        Assert.True(host.RunUntil(() => host.Scene == Constants.SceneMenu, 1200));
        foreach (var place in MenuScene.Places)
            Assert.False(host.IsVisible($"{MenuScene.PlacesRoot}/{place.Name}/Padlock"), $"{place.Name} shows a padlock");
        Assert.False(host.IsVisible($"{StoreButtons.RootName}/RateUs"), "the rate button shows in a build with no store page");
    }

    [Theory]
    [InlineData(900, 900, true)]
    [InlineData(900, 1200, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    public void In_a_square_window_the_meadow_takes_two_rows_and_leaves_no_empty_third_of_grass(int width, int height, bool twoRows)
    {
        var store = StoreFactory.Progress(_dir.Path);
        store.TutorProgress.menu.isComplete = true;
        store.TutorProgress.menu.curIdx = TutorMenuModel.LastStep;
        store.SaveProgress();
        var host = new HeadlessHost(_dir.Path, width, height);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { Games = SixGames });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        Assert.True(host.RunUntil(() => host.Scene == Constants.SceneMenu, 1200));
        host.Run(3);

        Assert.Equal(twoRows, host.Get(MenuScene.PlacesRoot).Get<MenuMeadowRows>()!.IsTwoRows);
        // The first three places do not belong to the meadow, which leaves five of the eight.
        var meadow = MenuLayout.Places(SixGames).Skip(3).Select(p => host.ScreenRect($"{MenuScene.PlacesRoot}/{p.Name}/Drawing")).ToList();
        // Screen rects count up from the window's foot: the lowest place stands in its lowest fifth.
        if (twoRows) Assert.True(meadow.Min(r => r.Y) <= 0.2f * height, $"the meadow's lowest place stands {meadow.Min(r => r.Y)} px above the foot of a {width}x{height} window");
    }

    /// <summary>
    /// The names read at least as large as in a 1280 x 720 window (or, in a smaller window, as when the picture fills
    /// its height), unless two of them side by side, or one and the edge of the view, are already as close as they
    /// may come: then no larger size would fit. With three games the meadow has room and the names must grow.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, "en", 6)]
    [InlineData(1280, 720, "en", 6)]
    [InlineData(1024, 768, "en", 6)]
    [InlineData(2560, 1080, "en", 6)]
    [InlineData(900, 900, "en", 6)]
    [InlineData(900, 900, "de", 6)]
    [InlineData(900, 900, "en", 3)]
    [InlineData(1024, 768, "de", 3)]
    [InlineData(900, 1200, "en", 3)]
    public void The_names_keep_their_wide_window_size_in_a_square_or_tall_one_as_far_as_they_stay_apart(int width, int height, string lang, int games)
    {
        var store = StoreFactory.Progress(_dir.Path);
        store.TutorProgress.menu.isComplete = true;
        store.TutorProgress.menu.curIdx = TutorMenuModel.LastStep;
        store.SaveProgress();
        File.WriteAllText(Path.Combine(_dir.Path, "settings.json"), $$"""{"sfxOn":true,"bgmOn":true,"lang":"{{lang}}"}""");
        var host = new HeadlessHost(_dir.Path, width, height);
        // The same shortened list must go to the launch options and to MenuLayout.Places, or the
        // label paths below would not match the scene.
        var list = SixGames.Take(games).ToArray();
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { Games = list });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        Assert.True(host.RunUntil(() => host.Scene == Constants.SceneMenu, 1200));
        host.Run(3);

        var fit = host.Get(MenuScene.PlacesRoot).Get<MenuNameFit>()!;
        var camera = host.Get("Main Camera").Get<Camera2D>()!;
        var view = camera.WorldView;
        var names = MenuLayout.Places(list).Select(p => host.Get($"{MenuScene.PlacesRoot}/{p.Name}/Label").Get<TextLabel>()!).ToList();
        var boxes = names.Select(n => WorldText(host, n)).ToList();
        // A name of the 1280 x 720 menu, where the picture's 18 units fill the window's height.
        var wide = names[0].FontSize * names[0].Transform.LossyScale.Y / fit.Grow * MathF.Min(720f, height) / (2f * MenuScenery.WorldHalfHeight);
        var now = boxes[0].Height * camera.PixelsPerUnit;
        // Names that reach the wide size, give or take half a pixel, pass here; only smaller ones
        // must show that they had no room to grow.
        if (now >= wide - 0.5f) return;

        var closest = float.MaxValue;
        for (var i = 0; i < boxes.Count; i++)
        {
            // The edge has its own margin, so the space beyond it is shifted by gap to compare
            // with the distances between names. With a margin of 0.5 and a gap of 0.3, a name 0.6
            // from the edge counts as 0.4, which is 0.1 to spare either way.
            closest = MathF.Min(closest, MathF.Min(view.XMax - boxes[i].XMax - fit.margin, boxes[i].X - view.X - fit.margin) + fit.gap);
            // Only names that share some height can collide sideways. Of the two differences the
            // larger is the space between them: spans 0 to 2 and 3 to 5 give 1 and -5, so 1. It
            // turns negative when they overlap.
            for (var j = i + 1; j < boxes.Count; j++)
                if (boxes[i].Y < boxes[j].YMax && boxes[j].Y < boxes[i].YMax)
                    closest = MathF.Min(closest, MathF.Max(boxes[j].X - boxes[i].XMax, boxes[i].X - boxes[j].XMax));
        }
        // A closest distance above gap means the names could still have grown, so being smaller
        // than in a wide window is a failure.
        Assert.True(closest <= fit.gap + 0.05f, $"the names are {now:0.0} px tall, {wide:0.0} px in a wide window, yet the closest two are {closest:0.00} units apart at {width}x{height} {lang}");
    }

    static Rect WorldText(HeadlessHost host, TextLabel label)
    {
        // The box is centred on the label's position and as tall as the font size. Abs keeps its
        // sides positive under a mirrored scale.
        var s = label.Transform.LossyScale;
        var w = host.Runtime.TextMeasurer.Width(label.PlainText, label.FontSize) * MathF.Abs(s.X);
        var h = label.FontSize * MathF.Abs(s.Y);
        var p = label.Transform.Position;
        return new Rect(p.X - w / 2, p.Y - h / 2, w, h);
    }

    /// <summary>Where the name's letters are, in window pixels: the label's box narrowed to the width of its text.</summary>
    static Rect TextRect(HeadlessHost host, string path)
    {
        var box = host.ScreenRect(path);
        var label = host.Get(path).Get<TextLabel>()!;
        // Comparing the box on screen with its own size gives camera zoom and label scale in one
        // factor: 80 pixels for a box 2 units high is 40 per unit.
        var pixelsPerUnit = box.Height / label.BoxSize.Y;
        var width = new ApproximateTextMeasurer().Width(label.PlainText, label.FontSize) * pixelsPerUnit;
        var height = label.FontSize * pixelsPerUnit;
        return new Rect(box.Center.X - width / 2, box.Center.Y - height / 2, width, height);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
