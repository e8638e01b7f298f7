/*
 * Checks a scene's music and effect player against the settings switches, through fades, scene
 * changes and a missing clip. Each test builds its own AudioScene, already in the Menu scene,
 * advances time by hand and reads what the headless audio plays or has played. A null volume means
 * the clip no longer plays, while 0 means it plays muted.
 */
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Audio;

public sealed class SceneMusicTests
{
    [Fact]
    public void The_scene_music_loops_and_follows_the_music_switch_within_the_fade()
    {
        using var scene = new AudioScene();
        Assert.Equal(1f, scene.MusicVolume());
        Assert.True(scene.Host.Audio.History.Single(p => p.Path == "audio/bgm/menu").Loop);

        scene.Settings.IsBgmOn = false;
        scene.Host.RunSeconds(0.1f);
        // The wide range only proves a fade under way; 0.25 s after the switch the clip must have
        // stopped.
        Assert.InRange(scene.MusicVolume()!.Value, 0.2f, 0.8f);
        scene.Host.RunSeconds(0.15f);
        Assert.Null(scene.MusicVolume());

        scene.Settings.IsBgmOn = true;
        scene.Host.Step();
        // One frame in, the volume must be low but above zero, so the music neither jumps to full
        // nor waits.
        Assert.InRange(scene.MusicVolume()!.Value, 0.01f, 0.3f);
        scene.Host.RunSeconds(0.2f);
        Assert.Equal(1f, scene.MusicVolume());
    }

    [Fact]
    public void With_music_off_the_scene_starts_silent_until_it_is_switched_on()
    {
        using var scene = new AudioScene(musicOff: true);
        scene.Host.RunSeconds(0.5f);
        // Counts starts in the history, so even a muted start would fail here.
        Assert.Equal(0, scene.Played("audio/bgm/menu"));
        scene.Settings.IsBgmOn = true;
        scene.Host.RunSeconds(0.25f);
        Assert.Equal(1f, scene.MusicVolume());
    }

    [Fact]
    public void Leaving_a_scene_plays_its_sound_then_the_music_fades_out_for_good_before_the_next_scene_is_asked_for()
    {
        using var scene = new AudioScene();
        var faded = false;
        scene.Music.PlayEffect("correct");
        scene.Music.FadeOutForGood(() => faded = true);
        Assert.Equal(1, scene.Played("audio/sfx/correct"));
        scene.Host.RunSeconds(0.1f);
        Assert.InRange(scene.MusicVolume()!.Value, 0.2f, 0.8f);
        // The callback must wait for the end of the fade, because the next scene is loaded only
        // after it.
        Assert.False(faded);

        scene.Host.RunSeconds(0.15f);
        Assert.Null(scene.MusicVolume());
        Assert.True(faded);
        scene.Host.Runtime.Scenes.LoadScene("Game");
        Assert.True(scene.Host.RunUntil(() => scene.Host.Scene == "Game", 30));

        // The new scene's music starts, and the old scene no longer listens to the switch.
        scene.Host.Run(2);
        Assert.Equal(1f, scene.MusicVolume());
        scene.Settings.IsBgmOn = false;
        scene.Host.RunSeconds(0.3f);
        // Both scenes use the same clip, so a copy left playing by the old scene would show up
        // here.
        Assert.Null(scene.MusicVolume());
    }

    [Fact]
    public void A_missing_music_clip_is_silent_and_reported_once()
    {
        using var scene = new AudioScene(music: "audio/bgm/nothing_here");
        scene.Host.Runtime.Scenes.LoadScene("Game");
        scene.Host.Run(3);
        Assert.Equal(0, scene.Host.Audio.PlayingCount);
        // Menu and Game both ask for the missing clip, yet one warning is expected.
        Assert.Equal(1, scene.Host.Log.Count(LogLevel.Warn, "audio/bgm/nothing_here"));
    }

    [Fact]
    public void The_scene_effect_player_follows_the_effects_switch_from_the_start()
    {
        using var scene = new AudioScene();
        Assert.True(scene.SceneSounds.Play("tap"));
        Assert.False(scene.SceneSounds.Play("no_such_clip"));
        Assert.Equal(1f, scene.Host.Audio.History[^1].Volume);

        scene.Settings.IsSfxOn = false;
        // A clip starts only once in a frame, so the second tap needs a new one.
        scene.Host.Step();
        scene.SceneSounds.Play("tap");
        Assert.Equal(0f, scene.Host.Audio.History[^1].Volume);

        // A scene started with effects off is silent from its first sound.
        scene.Host.Runtime.Scenes.LoadScene("Game");
        scene.Host.Run(2);
        scene.SceneSounds.Play("pop");
        // The switch is still off and nothing changes it in Game, so the new player must read it
        // by itself.
        Assert.Equal(0f, scene.Host.Audio.History[^1].Volume);
    }
}
