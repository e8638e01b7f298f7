/*
 * Drives the tutor's bubble alone, without a game around it. The constructor registers a boot
 * scene that creates the engine and then loads a second scene holding a camera and the bubble; the
 * tests then call the bubble, run a number of frames and look at its state, its box and its
 * buttons. Most of what they check depends on the frames run in between, since flying, typing and
 * blinking advance with the host.
 */
using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Dialogue;

/// <summary>The tutor's bubble in a scene of its own on the headless host.</summary>
public sealed class TutorBubbleTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;
    /// <summary>
    /// Filled in while the "Bubble" scene is built, so it is usable only after the constructor has
    /// run the host.
    /// </summary>
    TutorDialogue _bubble = null!;
    Camera2D _camera = null!;

    static readonly DialogueConfig ThreeChunks = DialogueConfig.Parse("""
        { "data": [ { "langId": "en", "chunks": [
          { "texts": [ { "text": "Hello there" } ] },
          { "texts": [ { "text": "Second" } ] },
          { "texts": [ { "text": "Last one" } ] } ] } ] }
        """, "test");

    public TutorBubbleTests()
    {
        _host = new HeadlessHost(_dir.Path);
        // Both scenes must be registered before "Boot" is loaded, because "Boot" goes straight on
        // to "Bubble" by name.
        _host.Runtime.Scenes.Register("Boot", _ =>
        {
            new SceneObject("Engine").Add<GameEngine>().systemTemplates = GameSystems.Templates();
            _host.Runtime.Scenes.LoadScene("Bubble");
        });
        _host.Runtime.Scenes.Register("Bubble", _ =>
        {
            _camera = new SceneObject("Main Camera").Add<Camera2D>();
            var starter = new SceneObject("SceneStarter").Add<SceneStarter>();
            var parent = new SceneObject("Tutorial");
            _bubble = TutorDialogueTemplate.Create().Instantiate(parent, "Dialogue");
            // Init waits for the scene's start, when the starter hands over the controller it
            // needs.
            starter.OnStartSceneController = s => _bubble.Init(s, _camera);
        });
        _host.Runtime.Scenes.LoadScene("Boot");
        // A few frames for the boot scene, the change of scene and the bubble's Init.
        _host.Run(3);
    }

    public void Dispose() => _dir.Dispose();

    Rect Box => _bubble.Bounds;

    [Fact]
    public void After_init_the_bubble_is_hidden_and_empty_with_next_disabled()
    {
        Assert.False(_bubble.SceneObject.ActiveSelf);
        Assert.False(_bubble.CanNext);
        Assert.Equal("", _bubble.txt!.Text);
    }

    [Fact]
    public void It_flies_in_under_the_top_edge_types_with_a_talking_beak_and_hides_to_the_bottom()
    {
        var shown = false;
        _bubble.SetModel(ThreeChunks).ShowAtTopScreen(-1f, () => shown = true);
        _host.Run(15);
        Assert.True(shown);
        var top = _camera.ViewportToWorldPoint(new Vector2(0.5f, 1f)).Y;
        // The offset of -1 puts the bubble's upper edge one unit below the top of the view,
        // compared to two decimals.
        Assert.Equal(top - 1f, Box.YMax, 2);
        Assert.Equal(0f, Box.Center.X, 2);

        _bubble.StartTyping();
        // Four frames are few enough to catch the line half typed, with the beak moving and Skip
        // on offer. Next stays hidden because EnableNext was not called.
        _host.Run(4);
        Assert.True(_bubble.mouth!.IsTalking);
        Assert.True(_host.IsVisible("Tutorial/Dialogue/Skip"));
        Assert.False(_host.IsVisible("Tutorial/Dialogue/Next"));
        _host.RunSeconds(1f);
        Assert.Equal("Hello there", _host.Text("Tutorial/Dialogue/Text"));
        Assert.False(_bubble.mouth.IsTalking);
        Assert.False(_host.IsVisible("Tutorial/Dialogue/Skip"));

        var hidden = false;
        _bubble.HideToBottom(() => hidden = true);
        _host.Run(15);
        Assert.True(hidden);
        Assert.False(_bubble.SceneObject.ActiveSelf);
        // Hiding ends with the box's lower edge on the bottom of the view; the bubble disappears
        // by being switched off, not by leaving the view.
        Assert.Equal(_camera.ViewportToWorldPoint(Vector2.Zero).Y, Box.Y, 2);
    }

    [Fact]
    public void With_next_enabled_the_buttons_skip_and_advance_and_next_never_shows_on_the_last_chunk()
    {
        // StartTyping is passed as the callback for the end of the flight, so typing starts only
        // once the bubble has arrived.
        _bubble.SetModel(ThreeChunks).EnableNext(true).ShowAtTopScreen(0f, _bubble.StartTyping);
        _host.Run(16);
        Assert.True(_host.IsVisible("Tutorial/Dialogue/Next"));

        // Skip completes the current line at once but stays on the same chunk; only Next moves on.
        _host.Tap("Tutorial/Dialogue/Skip");
        Assert.Equal("Hello there", _host.Text("Tutorial/Dialogue/Text"));
        Assert.False(_host.IsVisible("Tutorial/Dialogue/Skip"));

        _host.Tap("Tutorial/Dialogue/Next");
        Assert.Equal(1, _bubble.Controller.CurTextIdx);
        _host.RunSeconds(0.5f);
        _host.Tap("Tutorial/Dialogue/Next");
        Assert.Equal(2, _bubble.Controller.CurTextIdx);
        // Index 2 is the last of three chunks, so Next must be gone as soon as it begins and still
        // be gone once it is fully typed.
        Assert.False(_host.IsVisible("Tutorial/Dialogue/Next"));
        _host.RunSeconds(0.5f);
        Assert.Equal("Last one", _host.Text("Tutorial/Dialogue/Text"));
        Assert.False(_host.IsVisible("Tutorial/Dialogue/Next"));
    }

    [Fact]
    public void The_eyes_blink_now_and_then()
    {
        _bubble.SetModel(ThreeChunks).ShowAtTopScreen(0f);
        var closedFrames = 0;
        for (var i = 0; i < 60 * 10; i++)
        {
            _host.Step();
            if (!_bubble.eyes!.IsOpen) closedFrames++;
        }
        // Over 600 frames the eyes must close at some point, yet stay shut for no more than a
        // fifth of the time.
        Assert.InRange(closedFrames, 2, 120);
    }
}
