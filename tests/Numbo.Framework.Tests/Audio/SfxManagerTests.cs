using Numbo.Framework.Audio;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Audio;

public sealed class SfxManagerTests : IDisposable
{
    readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    EffectChannels Sfx => _scene.Sfx;

    [Fact]
    public void Sixteen_channels_sound_at_once_and_a_seventeenth_effect_is_dropped()
    {
        Assert.Equal(16, Sfx.Sources.Count);
        // A frame apart: in one frame the same clip starts only once.
        for (var i = 0; i < 16; i++)
        {
            Sfx.PlaySound("correct");
            _scene.Host.Step();
        }
        Sfx.PlaySound("pop");
        Assert.Equal(16, _scene.Played("audio/sfx/correct"));
        Assert.Equal(0, _scene.Played("audio/sfx/pop"));
        Assert.Equal(16, Sfx.CurrentPlaying.Count);
    }

    [Fact]
    public void With_every_channel_busy_a_recycled_effect_cuts_off_the_same_clip_or_else_the_oldest()
    {
        Sfx.PlaySound("tap");
        for (var i = 0; i < 15; i++) Sfx.PlaySound("correct");
        var oldest = Sfx.CurrentPlaying[0];

        Sfx.PlayRecycleSound("pop");   // no channel plays "pop": the oldest goes
        Assert.Equal(1, _scene.Played("audio/sfx/pop"));
        Assert.Equal("pop", oldest.AudioName);
        Assert.Equal(16, Sfx.CurrentPlaying.Count);
        Assert.False(Sfx.IsSoundPlaying("tap"));

        var popChannel = Sfx.CurrentPlaying.Single(s => s.AudioName == "pop");
        Sfx.PlaySound("pop", shouldRecycle: true, null);   // this time the channel playing "pop" is reused
        Assert.Equal(2, _scene.Played("audio/sfx/pop"));
        Assert.Equal("pop", popChannel.AudioName);
        Assert.Equal(15, Sfx.CurrentPlaying.Count(s => s.AudioName == "correct"));
    }

    public static TheoryData<string, string[], int> Asks => new()
    {
        // what, the asks in order ("step" runs a frame), how many copies start
        { "the shared channels twice", ["channels", "channels"], 1 },
        { "the scene's player and the shared channels", ["scene", "channels"], 1 },
        { "three listeners of one purchase", ["scene", "scene", "scene"], 1 },
        { "a frame apart", ["scene", "step", "scene"], 2 },
    };

    [Theory]
    [MemberData(nameof(Asks))]
    public void One_effect_starts_at_most_once_in_a_frame_however_many_ask(string what, string[] asks, int copies)
    {
        foreach (var ask in asks)
        {
            if (ask == "step") _scene.Host.Step();
            else if (ask == "scene") _scene.SceneSounds.Play("coins");
            else Sfx.PlaySound("coins");
        }
        Assert.True(copies == _scene.Played("audio/sfx/coins"), what);
        // Another effect in the same frame still sounds beside it.
        Sfx.PlaySound("tap");
        Assert.Equal(1, _scene.Played("audio/sfx/tap"));
    }

    [Fact]
    public void An_effect_asked_twice_in_a_frame_if_not_playing_plays_once()
    {
        Sfx.PlaySoundIfNotPlaying("tap");
        Sfx.PlaySoundIfNotPlaying("tap");
        Assert.Equal(1, _scene.Played("audio/sfx/tap"));
    }

    [Fact]
    public void A_sound_that_ends_calls_back_once_and_one_stopped_by_name_does_not()
    {
        var ended = 0;
        var stopped = 0;
        Sfx.PlaySound("tap", options: null, () => ended++);
        Sfx.PlaySound("correct", options: null, () => stopped++);
        Sfx.StopAudioByName("correct");
        _scene.Host.RunSeconds(1f);
        Assert.Equal(1, ended);
        Assert.Equal(0, stopped);
        Assert.Empty(Sfx.CurrentPlaying);
        Assert.All(Sfx.Sources, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void Options_delay_the_start_and_count_the_plays()
    {
        var done = 0;
        Sfx.PlaySound("tap", new EffectChannel.PlayOptions(loopCount: 2, startDelay: 0.5f), () => done++);
        _scene.Host.RunSeconds(0.45f);
        Assert.Equal(0, _scene.Played("audio/sfx/tap"));
        _scene.Host.RunSeconds(1f);
        Assert.Equal(2, _scene.Played("audio/sfx/tap"));
        Assert.Equal(1, done);

        // No plays asked for: nothing sounds, the callback still comes after the delay.
        Sfx.PlaySound("pop", new EffectChannel.PlayOptions(loopCount: 0, startDelay: 0.2f), () => done++);
        _scene.Host.RunSeconds(0.5f);
        Assert.Equal(0, _scene.Played("audio/sfx/pop"));
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_channel_reset_earlier_plays_a_delayed_sound_at_full_volume_not_silently()
    {
        Sfx.PlaySound("correct");
        Sfx.StopAllAudio();   // every channel is now silenced
        Sfx.PlaySound("tap", new EffectChannel.PlayOptions(1, 0f), null);
        _scene.Host.Run(3);
        Assert.Equal(1f, _scene.Host.Audio.History.Last(p => p.Path == "audio/sfx/tap").Volume);
    }

    [Fact]
    public void The_effect_volume_reaches_every_channel()
    {
        Sfx.Volume = 0f;
        Sfx.PlaySound("tap");
        Assert.Equal(0f, _scene.Host.Audio.History[^1].Volume);
        Assert.All(Sfx.Sources, s => Assert.Equal(0f, s.Volume));
        Sfx.Volume = 1f;
        Sfx.PlaySound("pop");
        Assert.Equal(1f, _scene.Host.Audio.History[^1].Volume);
    }

    [Fact]
    public void A_missing_clip_is_silent_and_reported_once()
    {
        var before = _scene.Host.Audio.History.Count;
        for (var i = 0; i < 3; i++) Sfx.PlaySound("no_such_clip");
        _scene.Host.Run(2);
        Sfx.PlaySound("");
        Assert.Equal(before, _scene.Host.Audio.History.Count);
        Assert.Equal(1, _scene.Host.Log.Count(LogLevel.Warn, "audio/sfx/no_such_clip"));
#if DEBUG
        Assert.Equal(1, _scene.Host.Log.Count(LogLevel.Warn, "sfx: no_such_clip not found"));   // the developer diagnostic, gone from release builds
#endif
        Assert.Empty(Sfx.CurrentPlaying);
    }

    [Fact]
    public void The_audio_system_hands_out_its_managers_and_passes_on_scene_changes()
    {
        var system = _scene.Engine.GetSystem<AudioSystem>(true)!;
        Assert.Same(Sfx, system.GetManager<EffectChannels>());
        Assert.Null(system.GetManager<string>());
        Sfx.PlaySound("correct");
        _scene.Host.Runtime.Scenes.LoadScene("Game");
        _scene.Host.Run(2);
        Assert.True(Sfx.IsSoundPlaying("correct"));   // effects play on across scenes
    }
}
