/*
 * Tests sounds that follow objects in a scene with a camera, on top of the engine and settings
 * that AudioScene boots. The constructor registers and loads a Playground scene, whose builder
 * hands the sound manager back through a field. The tests then move the ball or flip the effects
 * switch, run frames, and read the volumes from the headless audio.
 */
using System.Numerics;
using Numbo.Framework.Audio.Playable;
using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Audio;

public sealed class PlaygroundSoundTests : IDisposable
{
    readonly AudioScene _scene = new();
    /// <summary>
    /// Set by the scene's builder, so it is usable only once Playground has been loaded.
    /// </summary>
    PlaygroundSounds _manager = null!;

    public PlaygroundSoundTests()
    {
        _scene.Host.Runtime.Scenes.Register("Playground", _ =>
        {
            var camera = new SceneObject("Camera").Add<Camera2D>();
            _manager = new SceneObject("PlaySfx").Add<PlaygroundSounds>();
            _manager.renderCamera = camera;
            _manager.resourcePath = "audio/bgm";   // long clips, so they are still sounding while we look
            new SceneObject("Ball");
            new SceneObject("Starter").Add<SceneStarter>().sceneControllerObjects = [_manager.SceneObject];
        });
        _scene.Host.Runtime.Scenes.LoadScene("Playground");
        _scene.Host.Run(2);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void An_emitter_following_an_object_fades_out_off_screen_and_back_in_when_it_returns()
    {
        var ball = _scene.Host.Get("Ball").Transform;
        var sfx = _manager.GetSfx();
        sfx.Play("playground", ball);
        _scene.Host.Step();
        Assert.Equal(1f, _scene.MusicVolume("audio/bgm/playground"));

        // Half of that view is 16 units, so 40 lies well outside it and the later (2, 1) inside.
        ball.LocalPosition = new Vector3(40, 0, 0);   // the view is 32 units wide
        _scene.Host.RunSeconds(0.25f);
        Assert.InRange(_scene.MusicVolume("audio/bgm/playground")!.Value, 0.2f, 0.8f);
        _scene.Host.RunSeconds(0.3f);
        // Zero and not null: the clip is still playing, only muted, which lets it fade back in.
        Assert.Equal(0f, _scene.MusicVolume("audio/bgm/playground"));
        Assert.False(sfx.IsInCamera);

        ball.LocalPosition = new Vector3(2, 1, 0);
        _scene.Host.RunSeconds(0.55f);
        Assert.Equal(1f, _scene.MusicVolume("audio/bgm/playground"));
    }

    [Fact]
    public void Emitters_are_made_ahead_and_reused_and_the_effects_switch_reaches_every_source()
    {
        var made = _manager.SceneObject.Children.Count;
        // Counted before the first GetSfx, so the emitters exist ahead of any request.
        Assert.Equal(5, made);
        var sfx = _manager.GetSfx();
        Assert.Equal(made, _manager.SceneObject.Children.Count);
        sfx.Play("menu", null);

        _scene.Settings.IsSfxOn = false;
        Assert.Equal(0f, _scene.MusicVolume("audio/bgm/menu"));
        // The result tells whether the clip was found, not whether it can be heard.
        Assert.True(_manager.Play("intro"));
        Assert.Equal(0f, _scene.Host.Audio.History[^1].Volume);
        Assert.False(_manager.Play("no_such_clip"));

        _scene.Settings.IsSfxOn = true;
        Assert.Equal(1f, _scene.MusicVolume("audio/bgm/menu"));
    }
}
