using Numbo.Game.Minigames;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.Tests.Dialogue;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Tutorial;

/// <summary>
/// The tutor's bubble on the menu's tour, on the real menu at every window shape: neither the bubble nor the owl
/// covers the place the step is about, the arrow, or any place's name; the arrow sits on its place; all of it
/// stays on screen, also after the window is resized.
/// </summary>
public sealed class MenuBubbleClearTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<int, int, int> ShapesAndSteps()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (1024, 768), (1136, 640), (1280, 720), (2560, 1080), (900, 900) })
            for (var step = 0; step <= TutorMenuModel.LastStep; step++) data.Add(w, h, step);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapesAndSteps))]
    public void The_bubble_keeps_clear_of_its_place_the_arrow_and_every_name(int width, int height, int step)
    {
        var game = AtStep(step, width, height);
        game.Host.RunUntil(() => game.Tutor.Dialogue!.Controller.CurTextIdx == 0 && !game.Tutor.Dialogue.IsMoving && game.Tutor.Dialogue.btnNext!.ActiveInHierarchy);
        AssertClear(game, "as it greets");
        // The next button stands clear of the bubble's outline, not astride it (screen rects count up from the foot).
        var next = game.Host.ScreenRect(game.Tutor.Dialogue!.btnNext!.Path);
        var band = game.Host.ScreenRect(Bubble(game) + "/Band");
        // The band's drawing is 252 units tall, its lower outline 197 to 205 units from its top.
        var edge = band.YMax - band.Height * 205f / 252f;
        var inner = band.YMax - band.Height * 197f / 252f;
        Assert.False(next.Y < inner && next.YMax > edge, $"the next button {next} sits astride the bubble's lower edge {edge}..{inner}");

        game.RunTutorToPointing();
        game.Host.RunUntil(() => !game.Tutor.Dialogue!.IsMoving, 60);
        game.Host.Step();
        AssertClear(game, "as it points");
        AssertArrowOnTarget(game);
    }

    [Fact]
    public void After_a_live_resize_the_bubble_moves_clear_again_and_the_arrow_stays_on_its_place()
    {
        var game = AtStep(0, 1280, 720);
        game.RunTutorToPointing();
        game.Host.RunUntil(() => !game.Tutor.Dialogue!.IsMoving, 60);
        var before = game.Host.ScreenRect(Bubble(game));

        game.Host.Resize(1024, 768);
        game.Host.Run(2);
        Assert.NotEqual(before, game.Host.ScreenRect(Bubble(game)));
        AssertClear(game, "after the resize");
        AssertArrowOnTarget(game);

        game.Host.Resize(2560, 1080);
        game.Host.Run(2);
        AssertClear(game, "after a second resize");
        AssertArrowOnTarget(game);
    }

    MenuGame AtStep(int step, int width, int height)
    {
        if (step > 0)
        {
            var first = new MenuGame(_dir.Path);
            first.RunUntilIn(Constants.SceneMenu);
            first.System.TutorProgress.menu.curIdx = step;
            first.System.SaveProgress();
        }
        var game = new MenuGame(_dir.Path, width: width, height: height);
        game.RunUntilIn(Constants.SceneMenu);
        Assert.Equal(step, game.Tutor.Step);
        return game;
    }

    static string Bubble(MenuGame game) => game.Tutor.Dialogue!.SceneObject.Path + "/Bubble";

    static void AssertClear(MenuGame game, string when)
    {
        var host = game.Host;
        var dialogue = game.Tutor.Dialogue!;
        var path = dialogue.SceneObject.Path;
        var bubble = host.ScreenRect(path + "/Bubble");
        foreach (var button in new[] { dialogue.btnNext!, dialogue.btnSkip! })
            if (button.ActiveInHierarchy) bubble = bubble.Encapsulate(host.ScreenRect(button.Path));
        var owl = host.ScreenRect(path + "/Tutor");
        var w = host.Runtime.Screen.Width;
        var h = host.Runtime.Screen.Height;
        var size = $"{w}x{h} step {game.Tutor.Step} {when}";
        foreach (var (name, r) in new[] { ("bubble", bubble), ("owl", owl) })
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= w && r.YMax <= h, $"the {name} at {r} leaves the {size} window");
            var target = host.ScreenRect(game.Tutor.Target!.SceneObject.Path);
            Assert.False(r.Overlaps(target), $"the {name} {r} covers the place it is about {target} at {size}");
            if (game.Tutor.Pointer is { IsShown: true } pointer)
                Assert.False(r.Overlaps(host.ScreenRect(pointer.SceneObject.Path)), $"the {name} {r} covers the arrow at {size}");
            foreach (var place in MenuScene.Places)
            {
                var label = LabelRect(host, $"{MenuScene.PlacesRoot}/{place.Name}/Label");
                Assert.False(r.Overlaps(label), $"the {name} {r} covers the name of {place.Name} {label} at {size}");
            }
        }
        // Big enough to read: where the sky is tightest (16:9, the arrow over the house) the letters are still 28 px
        // at 1136 x 640, and larger in larger windows; and every line of them stays inside the bubble.
        var font = dialogue.txt!.FontSize * Math.Abs(dialogue.txt.Transform.LossyScale.Y) * host.Render.Camera!.PixelsPerUnit;
        Assert.True(font >= 28f * MathF.Min(w / 1136f, h / 640f) - 0.01f, $"the tutor's letters are {font:0} px at {size}");
        TutorText.AssertInsideBubble(host, dialogue, size);
    }

    static void AssertArrowOnTarget(MenuGame game)
    {
        var arrow = game.Host.ScreenRect(game.Tutor.Pointer!.SceneObject.Path);
        var target = game.Host.ScreenRect(game.Tutor.Target!.SceneObject.Path);
        // Above the place, over its middle, pointing down at it.
        Assert.InRange(arrow.Center.X, target.X + target.Width * 0.3f, target.X + target.Width * 0.7f);
        Assert.InRange(arrow.Y, target.YMax - 2f, target.YMax + arrow.Height * 1.5f);
        foreach (var place in MenuLayout.Places(GameList.All))
            if (place.Name != game.Tutor.Target.SceneObject.Parent!.Name)
                Assert.False(arrow.Overlaps(game.Host.ScreenRect($"{MenuScene.PlacesRoot}/{place.Name}/Drawing")), $"the arrow sits over {place.Name}");
    }

    /// <summary>Where a name's letters are, in window pixels: the label's box narrowed to the width of its text.</summary>
    static Rect LabelRect(HeadlessHost host, string path)
    {
        var box = host.ScreenRect(path);
        var label = host.Get(path).Get<TextLabel>()!;
        var pixelsPerUnit = box.Height / label.BoxSize.Y;
        var width = host.Runtime.TextMeasurer.Width(label.PlainText, label.FontSize) * pixelsPerUnit;
        var height = label.FontSize * pixelsPerUnit;
        return new Rect(box.Center.X - width / 2, box.Center.Y - height / 2, width, height);
    }
}
