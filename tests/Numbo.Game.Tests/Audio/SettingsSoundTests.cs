/*
 * Checks that the switches in the game's settings reach what is really heard, on a headless host
 * with the game's own systems. The constructor brings up a Boot scene that creates the engine from
 * the system templates, then a Menu scene whose starter controls the scene music. Each test flips
 * one switch and reads the host's audio record: the history for effects, the list of playing
 * sounds for music.
 */
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Game.State.Models;
using Numbo.Game.State.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Audio;

/// <summary>The game's own systems, as it starts them: the settings drive the effect channels and the scene music.</summary>
public sealed class SettingsSoundTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;

    public SettingsSoundTests()
    {
        _host = new HeadlessHost(_dir.Path);
        _host.Runtime.Scenes.Register("Boot", _ => new SceneObject("Engine").Add<GameEngine>().systemTemplates = GameSystems.Templates());
        _host.Runtime.Scenes.Register("Menu", _ =>
        {
            var bgm = new SceneObject("Music").Add<SceneMusic>();
            bgm.resourcePath = "audio/bgm/menu";
            new SceneObject("Starter").Add<SceneStarter>().sceneControllerObjects = [bgm.SceneObject];
        });
        // Boot comes first and gets a step of its own, because the tests reach the settings
        // through GameEngine.Instance.
        _host.Runtime.Scenes.LoadScene("Boot");
        _host.Step();
        _host.Runtime.Scenes.LoadScene("Menu");
        _host.Run(2);
    }

    public void Dispose() => _dir.Dispose();

    SettingsSystem Settings => GameEngine.Instance!.GetSystem<SettingsSystem>(true)!;

    [Fact]
    public void Turning_effects_off_plays_the_tap_heard_then_mutes_the_channels_and_back_on_restores_them()
    {
        var sfx = GameEngine.Instance.GetSfxManager()!;
        Assert.Same(sfx, Settings.Sfx);
        Settings.IsSfxOn = false;
        // The switch's own tap is recorded at volume 1 although the channels read 0 straight
        // afterwards, so it starts before the mute. Switching back on mirrors this: that tap is
        // recorded at 0, and only then do the channels return to 1.
        Assert.Equal(("audio/sfx/tap", 1f), (_host.Audio.History[^1].Path, _host.Audio.History[^1].Volume));
        Assert.Equal(0f, sfx.Volume);
        _host.Step();
        Settings.IsSfxOn = true;
        Assert.Equal(("audio/sfx/tap", 0f), (_host.Audio.History[^1].Path, _host.Audio.History[^1].Volume));
        Assert.Equal(1f, sfx.Volume);
    }

    [Fact]
    public void The_music_switch_of_the_settings_reaches_the_scene_music()
    {
        Assert.Contains(_host.Audio.Playing, p => p.Path == "audio/bgm/menu");
        Settings.IsBgmOn = false;
        // The music gets 0.3 seconds to leave the playing list; the test does not expect it gone
        // at once.
        _host.RunSeconds(0.3f);
        Assert.DoesNotContain(_host.Audio.Playing, p => p.Path == "audio/bgm/menu");
    }
}
