/*
 * Runs the blocks game, and for one test the arithmetic game, on the headless host and judges the
 * voice by what the recording audio device logged. A test starts a game over its own temp folder,
 * steps frames until the voice reaches a wanted state, taps, and then looks at the device again.
 * History holds the sounds started so far and Playing those sounding now, so a count taken from
 * History before a tap marks where the new sounds begin. The helpers find the voice player through
 * the running engine, so a game must be started before they are used.
 */
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Game.State;
using Numbo.Game.State.Settings;
using Numbo.Game.Tests.Arithmetic;
using Numbo.Game.Tests.Blocks;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Voice;

/// <summary>
/// The voice in the real game on the headless host, heard through the recording sound device: the first blocks
/// game, where the tutor talks the child through it.
/// </summary>
public sealed class VoicePlayTests : IDisposable
{
    const string Music = "audio/bgm/blocks";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so settings saved by one case
    /// are not seen by the next.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The settings must be on disk before the game starts, so that it comes up with both sounds on
    /// and in the wanted language. In the $$ string single braces are plain JSON and {{lang}} is
    /// the value put in: "de" gives "lang":"de".
    /// </summary>
    BlocksGame Start(string lang = "en")
    {
        File.WriteAllText(_dir.File("settings.json"), $$"""{"sfxOn":true,"bgmOn":true,"lang":"{{lang}}"}""");
        return BlocksGame.Start(_dir.Path);
    }

    /// <summary>
    /// Looked up afresh on each use, so it follows the engine of the game the current test started.
    /// Without a started game it throws.
    /// </summary>
    static VoicePlayer Voice => GameEngine.Instance!.GetSystem<VoicePlayer>(true)!;

    /// <summary>
    /// Goes from chunk index to chunk, to its key, to the clip path of the language. The expected
    /// path comes from the game's own naming, so a reworded chunk needs no change here.
    /// </summary>
    static string ClipOf(TutorDialogue dialogue, int chunk, string lang) =>
        VoiceClipNames.ClipPath(lang, VoiceClipNames.ChunkKey(ChunksOf(dialogue, lang)[chunk]));

    static List<DialogueChunkModel> ChunksOf(TutorDialogue dialogue, string lang) =>
        DialogueConfig.Load("dialogue/blocks_tutorial").GetModelByLanguage(lang)!.chunks;

    /// <summary>
    /// Counts starts, including clips that have since ended, so a clip said twice gives 2 even when
    /// nothing is sounding.
    /// </summary>
    static int Plays(BlocksGame play, string path) => play.Host.Audio.History.Count(h => h.Path == path);

    /// <summary>
    /// Single throws unless exactly one music track is playing, so reading the volume also proves
    /// that the music neither stopped nor doubled.
    /// </summary>
    static float MusicVolume(BlocksGame play) => play.Host.Audio.Playing.Single(p => p.Path == Music).Volume;

    /// <summary>
    /// The owl is a world sprite, so its centre is turned into a screen point before the tap. The
    /// step afterwards gives the game a frame to react before the caller asserts.
    /// </summary>
    void TapTutor(BlocksGame play, TutorDialogue dialogue)
    {
        var owl = dialogue.tutor!.Get<SpriteView>()!;
        play.Host.Tap(play.Host.ScreenPoint(new System.Numerics.Vector3(owl.WorldBounds.Center, 0)));
        play.Host.Step();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_tutor_says_its_chunk_as_the_first_letter_shows_and_the_beak_moves_until_the_voice_ends(string lang)
    {
        var play = Start(lang);
        var dialogue = play.Game.tutorial!.Dialogue!;
        var clip = ClipOf(dialogue, 0, lang);
        var text = () => play.Host.Text(dialogue.txt!.SceneObject.Path) ?? "";

        Assert.True(play.RunUntil(() => Plays(play, clip) == 1, 300), $"{clip} never played");
        // Taken right after the clip shows up in the history, so the range below measures the gap
        // from voice to first letter: a clip begun at frame 100 needs its text by frame 103.
        var startedAt = play.Host.Frame;
        Assert.True(play.RunUntil(() => text().Length > 0, 10));
        Assert.InRange(play.Host.Frame - startedAt, 0, 3);
        Assert.True(dialogue.mouth!.IsTalking);

        // The words are all shown long before the owl has said them: the beak goes on with the voice.
        Assert.True(play.RunUntil(() => !dialogue.Controller.IsTyping, 120));
        Assert.True(Voice.IsSpeaking);
        Assert.True(dialogue.mouth.IsTalking);
        Assert.True(play.RunUntil(() => !Voice.IsSpeaking, 600));
        // The mouth gets one more frame to notice that the voice has ended before it must be
        // closed.
        play.Host.Step();
        Assert.False(dialogue.mouth.IsTalking);
        Assert.Equal(1, Plays(play, clip));
    }

    [Fact]
    public void Tapping_the_owl_says_the_chunk_again_without_moving_on()
    {
        var play = Start();
        var dialogue = play.Game.tutorial!.Dialogue!;
        var clip = ClipOf(dialogue, 0, "en");
        // Both halves are needed: the voice is also silent before the first clip starts, and a tap
        // at that point would not be a repeat.
        Assert.True(play.RunUntil(() => Plays(play, clip) == 1 && !Voice.IsSpeaking, 900));
        var shown = play.Host.Text(dialogue.txt!.SceneObject.Path);

        TapTutor(play, dialogue);

        Assert.Equal(2, Plays(play, clip));
        Assert.True(Voice.IsSpeaking);
        Assert.True(dialogue.mouth!.IsTalking);
        // The index is still that of the first chunk and the text is unchanged, so the tap
        // repeated the line instead of advancing the dialogue.
        Assert.Equal(0, dialogue.Controller.CurTextIdx);
        Assert.Equal(shown, play.Host.Text(dialogue.txt.SceneObject.Path));
    }

    /// <summary>
    /// Matches English number clips such as audio/voice/en/num_2, but not the tutor's own lines, so
    /// the two can be counted apart.
    /// </summary>
    static bool IsNumberClip(string path) => path.StartsWith("audio/voice/en/num_", StringComparison.Ordinal);

    [Fact]
    public void A_block_tapped_while_the_tutor_talks_answers_with_its_tap_sound_lets_the_tutor_finish_then_says_its_number()
    {
        var play = Start();
        play.WaitForPlay();
        // The tutor must still be talking when the blocks can be tapped. With no line under way
        // there would be nothing for the taps to interrupt, and the test would prove nothing.
        var line = Voice.SpeakingKey;
        Assert.NotNull(line);
        var tutorClip = VoiceClipNames.ClipPath("en", line!);
        var two = play.Game.GetContainerAt(0)!.GetBlockAt(1)!;
        var other = play.Game.GetContainerAt(0)!.GetBlockAt(0)!;
        // Guards the assumed layout: the later checks rely on the second block of the first
        // container being the 2.
        Assert.Equal(2, two.Number);
        var heard = play.Host.Audio.History.Count;

        // A storm of taps on the block the arrow shows and on one it does not.
        for (var i = 0; i < 5; i++)
        {
            // The order matters: the block tapped last is the one whose number is expected once
            // the tutor is done, so the 2 comes second.
            play.Tap(other);
            play.Tap(two);
        }

        Assert.DoesNotContain(play.Host.Audio.History.Skip(heard), h => IsNumberClip(h.Path));
        Assert.Contains(play.Host.Audio.History.Skip(heard), h => h.Path.EndsWith("/" + Constants.SfxTap, StringComparison.Ordinal));
        // Three separate checks on the tutor's line: the same key is still being said, one copy of
        // it is sounding, and it was started once. Together they rule out a cut, an overlap and a
        // restart.
        Assert.Equal(line, Voice.SpeakingKey);
        Assert.Equal(1, play.Host.Audio.Playing.Count(p => p.Path == tutorClip));
        Assert.Equal(1, Plays(play, tutorClip));

        // Heard to its end, once; right after it, the number tapped last, once.
        Assert.True(two.IsSelected);
        // The pattern skips the moment when nothing is said and the key is null, and stops at the
        // first line that differs from the tutor's.
        Assert.True(play.RunUntil(() => Voice.SpeakingKey is { } key && key != line, 900));
        Assert.Equal(1, Plays(play, tutorClip));
        Assert.Equal(VoiceClipNames.NumberKey(two.Number), Voice.SpeakingKey);
        // Ten taps on two blocks leave a single number clip, so the waiting numbers replace one
        // another and do not queue up.
        Assert.Single(play.Host.Audio.History.Skip(heard), h => IsNumberClip(h.Path));

        // Then the next block the arrow shows says its number at once.
        Assert.True(play.RunUntil(() => !Voice.IsSpeaking, 300));
        var next = play.Game.GetContainerAt(1)!.GetBlockAt(0)!;
        play.Tap(next);
        Assert.Equal(VoiceClipNames.NumberKey(next.Number), Voice.SpeakingKey);
        Assert.Equal(2, play.Host.Audio.History.Skip(heard).Count(h => IsNumberClip(h.Path)));
    }

    [Fact]
    public void A_friend_counted_while_the_question_is_said_shows_its_number_and_the_next_tap_cuts_only_a_number()
    {
        var play = ArithGame.Start(_dir.Path);
        // The Count check is needed because All is true for an empty list. The friends must also
        // stand still, so that the taps land on them while the question is being said.
        Assert.True(play.RunUntil(() => Voice.IsSpeaking && play.Game.Characters.Count > 0 && play.Game.Characters.All(c => !c.IsMoving), 600));
        var title = Voice.SpeakingKey!;
        var friends = play.Game.Characters.Take(3).ToList();
        var heard = play.Host.Audio.History.Count;

        play.Tap(friends[0]);
        play.Host.Step();
        Assert.True(friends[0].IsShowingNumber);
        Assert.Equal(title, Voice.SpeakingKey);
        Assert.DoesNotContain(play.Host.Audio.History.Skip(heard), h => IsNumberClip(h.Path));
        Assert.Contains(play.Host.Audio.History.Skip(heard), h => h.Path.EndsWith("/tally_1", StringComparison.Ordinal));

        Assert.True(play.RunUntil(() => !Voice.IsSpeaking, 900));
        // The first friend was counted without its number being spoken, so the next one says 2,
        // not 1.
        play.Tap(friends[1]);
        play.Host.Step();
        Assert.Equal("num_2", Voice.SpeakingKey);
        // One frame after num_2 began, the next tap must already replace it. The single voice clip
        // left in Playing shows that it was cut, not talked over.
        play.Tap(friends[2]);
        play.Host.Step();
        Assert.Equal("num_3", Voice.SpeakingKey);
        Assert.Equal(1, play.Host.Audio.Playing.Count(p => p.Path.StartsWith("audio/voice/", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_music_ducks_under_the_voice_and_comes_back_after_it()
    {
        var play = Start();
        var dialogue = play.Game.tutorial!.Dialogue!;
        Assert.True(play.RunUntil(() => Voice.IsSpeaking, 300));
        // Gives the volume time to settle at its ducked level, about a third of full.
        play.Host.RunSeconds(0.3f);
        Assert.InRange(MusicVolume(play), 0.3f, 0.34f);

        Assert.True(play.RunUntil(() => !Voice.IsSpeaking, 600));
        play.Host.RunSeconds(0.7f);
        Assert.Equal(1f, MusicVolume(play));

        // A line said again ducks it again.
        TapTutor(play, dialogue);
        play.Host.RunSeconds(0.2f);
        Assert.True(MusicVolume(play) < 0.35f);
    }

    [Fact]
    public void However_quickly_the_child_trades_each_of_the_tutors_lines_is_heard_to_its_end_before_the_next()
    {
        var play = Start();
        for (var round = 0; round < 2; round++)
        {
            play.WaitForPlay();
            // The trade is made as soon as play opens in both rounds, so new lines fall due while
            // earlier ones may still be sounding.
            play.TapAndSettle(play.Game.GetContainerAt(0)!.GetBlockAt(1)!, play.Game.GetContainerAt(1)!.GetBlockAt(0)!);
        }
        // The four lines: hello, hooray, the second trade, the prize.
        List<Numbo.Platform.Audio.RecordingAudioDevice.Played> Lines() =>
            [.. play.Host.Audio.History.Where(h => h.Path.StartsWith("audio/voice/en/line_", StringComparison.Ordinal))];
        // Waiting for silence as well lets the fourth line finish. The message is built after the
        // wait, so a failure lists the lines that were really heard.
        Assert.True(play.RunUntil(() => play.Game.IsGameOver.Value && Lines().Count == 4 && !Voice.IsSpeaking, 1800), string.Join(", ", Lines().Select(l => l.Path)));
        var lines = Lines();
        for (var i = 1; i < lines.Count; i++)
        {
            var before = play.Host.Runtime.Resources.Load<Numbo.Platform.Audio.AudioClip>(lines[i - 1].Path)!.Duration;
            // A line may begin no earlier than the end of the one before, with 0.05 s of
            // tolerance: after a 3 s line begun at 2.0 s, the next must start at 4.95 s or later.
            Assert.True(lines[i].Time >= lines[i - 1].Time + before - 0.05, $"{lines[i].Path} began {lines[i].Time - lines[i - 1].Time:0.00} s into {lines[i - 1].Path}, {before:0.00} s long");
        }
    }

    [Fact]
    public void The_effects_duck_under_the_voice_as_the_music_does_those_sounding_and_those_started()
    {
        var play = Start();
        var dialogue = play.Game.tutorial!.Dialogue!;
        // Effects come from two places, the scene's own player and the engine's sound manager, and
        // both have to follow the voice.
        var scene = play.Host.Get("Sounds").Get<SceneEffectPlayer>()!;
        var channels = GameEngine.Instance!.GetSfxManager()!;
        float Volume(string clip) => play.Host.Audio.Playing.Single(p => p.Path == "audio/sfx/" + clip).Volume;

        // Started while the tutor speaks: under it from their first sample, on either player.
        Assert.True(play.RunUntil(() => Voice.IsSpeaking, 300));
        play.Host.RunSeconds(0.3f);
        scene.Play("cheer");
        channels.PlaySound("prize");
        // No frame is stepped between starting the effects and reading them, so the lowered volume
        // must be set at the start, not faded to afterwards.
        Assert.InRange(Volume("cheer"), 0.3f, 0.34f);
        Assert.InRange(Volume("prize"), 0.3f, 0.34f);

        // Quiet again: whole; then one already sounding steps back when the tutor speaks again.
        Assert.True(play.RunUntil(() => !Voice.IsSpeaking, 600));
        play.Host.RunSeconds(0.7f);
        scene.Play("spin");
        channels.PlaySound("firework");
        // Both effects start at full volume here, which makes the drop below 0.35 after the owl is
        // tapped a change to sounds already under way.
        Assert.Equal((1f, 1f), (Volume("spin"), Volume("firework")));
        TapTutor(play, dialogue);
        play.Host.RunSeconds(0.2f);
        Assert.True(Volume("spin") < 0.35f && Volume("firework") < 0.35f, $"{Volume("spin")} {Volume("firework")}");
    }

    [Fact]
    public void The_effects_switch_silences_the_voice_at_once_and_keeps_it_quiet_until_switched_back()
    {
        var play = Start();
        var dialogue = play.Game.tutorial!.Dialogue!;
        var settings = GameEngine.Instance!.GetSystem<SettingsSystem>(true)!;
        Assert.True(play.RunUntil(() => Voice.IsSpeaking, 300));

        settings.IsSfxOn = false;
        play.Host.Step();
        Assert.False(Voice.IsSpeaking);
        // Asks the device as well as the player, since a clip could go on sounding after the
        // player reports silence.
        Assert.DoesNotContain(play.Host.Audio.Playing, p => p.Path.StartsWith("audio/voice/", StringComparison.Ordinal));
        play.WaitForPlay();
        // From here a block tap and an owl tap, which both speak when the switch is on, must add
        // no voice clip to the history.
        var heard = play.Host.Audio.History.Count;
        play.Tap(play.Game.GetContainerAt(0)!.GetBlockAt(1)!);
        TapTutor(play, dialogue);
        Assert.DoesNotContain(play.Host.Audio.History.Skip(heard), h => h.Path.StartsWith("audio/voice/", StringComparison.Ordinal));

        settings.IsSfxOn = true;
        TapTutor(play, dialogue);
        Assert.True(Voice.IsSpeaking);
        // No new settings: the file keeps its three keys.
        var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(_dir.File("settings.json")));
        // Compares names and order, so an extra key, a missing one or a changed order in the saved
        // file fails.
        Assert.Equal(["sfxOn", "bgmOn", "lang"], saved.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
    }

    [Fact]
    public void A_line_without_a_clip_is_silent_and_said_once_in_the_log()
    {
        var play = Start();
        // One past the highest voiced number has no clip. It is asked for twice so that the log
        // count below can show that the warning is not repeated.
        Assert.False(Voice.SayNumber(VoiceClipNames.MaxNumber + 1));
        Assert.False(Voice.SayNumber(VoiceClipNames.MaxNumber + 1));
        Assert.False(Voice.SayText("A line nobody has voiced yet"));
        Assert.False(Voice.IsSpeaking);
        Assert.Equal(1, play.Host.Log.Count(LogLevel.Warn, $"no clip audio/voice/en/num_{VoiceClipNames.MaxNumber + 1}"));
        // Each missing line once, with the command that makes it.
        Assert.Equal(2, play.Host.Log.Count(LogLevel.Warn, "the line plays silently (make it with: dotnet run --project tools/voicegen)"));
    }
}
