/*
 * Reads through the tutor's speech on the select screen, chunk by chunk, and measures letters and
 * rectangles in window pixels. Each case writes a save with an unfinished tutorial and a settings
 * file with the language, then starts the game in the given window size. The loop waits for a
 * chunk to settle, measures it, and taps on to the next until the last one.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Game.State;
using Numbo.Game.State.Settings;
using Numbo.Game.Tests.Dialogue;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Select;

/// <summary>
/// The tutor's words on the friends screen at every window shape, in both languages, with an empty row and a full
/// one: the letters are large enough for a child to follow, every chunk fits inside the bubble, the bubble stays
/// on screen, and once it points it keeps clear of the add button and the arrow.
/// </summary>
public sealed class SelectBubbleTextTests : IDisposable
{
    readonly CharacterScreens _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Five window sizes with four pairs of language and row give 20 cases. Each language comes
    /// with only one row size, so a new language needs its own pair here.
    /// </summary>
    public static TheoryData<int, int, string, int> Shapes()
    {
        var data = new TheoryData<int, int, string, int>();
        foreach (var (w, h) in new[] { (1280, 720), (1136, 640), (1024, 768), (2560, 1080), (900, 900) })
            foreach (var (lang, friends) in new[] { ("en", 0), ("de", 3), ("fr", 3), ("es", 0) })
                data.Add(w, h, lang, friends);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_words_are_readable_and_inside_the_bubble_which_stays_on_screen_and_clear(int width, int height, string lang, int friends)
    {
        _game.Prepare(CharacterScreens.Owning(friends, tutorialDone: false));
        // Written after the preparing run has quit and before the real start, which reads it. In
        // this raw string only the doubled braces insert a value; the single ones are part of the
        // JSON.
        File.WriteAllText(Path.Combine(_game.DataDir, "settings.json"), $$"""{"sfxOn":true,"bgmOn":true,"lang":"{{lang}}"}""");
        _game.Boot(Constants.SceneSelectCharacter, width, height);
        // Without this check, an ignored settings file would let every case pass in the same
        // language.
        Assert.Equal(lang, GameEngine.Instance!.GetSystem<SettingsSystem>(true)!.Language);
        var dialogue = _game.Select.tutorial!.Dialogue!;
        var host = _game.Host;
        var size = $"{width}x{height} {lang} with {friends} friends";

        for (var chunk = 0; chunk < dialogue.Controller.ChunkCount; chunk++)
        {
            Assert.True(host.RunUntil(() => !dialogue.IsMoving && dialogue.Controller.CurTextIdx == chunk, 120), $"chunk {chunk} at {size}");
            host.Step();
            var when = $"{size}, chunk {chunk}";
            // The least size is 28 px in a 1136x640 window, scaled by the tighter side. A 900x900
            // window gives min(0.79, 1.41) * 28, about 22 px; 2560x1080 gives 1.6875 * 28 = 47.25
            // px.
            Assert.True(dialogue.TextPixels >= 28f * MathF.Min(width / 1136f, height / 640f) - 0.01f, $"the letters are {dialogue.TextPixels:0} px at {when}");
            TutorText.AssertInsideBubble(host, dialogue, when);
            var whole = host.ScreenRect(dialogue.SceneObject.Path);
            Assert.True(whole.X >= 0 && whole.Y >= 0 && whole.XMax <= width && whole.YMax <= height, $"the bubble at {whole} leaves the window at {when}");
            if (dialogue.Controller.IsLastChunk)
            {
                var add = host.ScreenRect("Row/Placeholder/Placeholder/Add");
                var arrow = host.ScreenRect("Tutorial/Arrow");
                // The two parts are tested one by one, because a box around both could also cover
                // empty space between them.
                foreach (var part in new[] { "Bubble", "Tutor" })
                {
                    var r = host.ScreenRect(dialogue.SceneObject.Path + "/" + part);
                    Assert.False(r.Overlaps(add), $"the {part} {r} covers the add button {add} at {when}");
                    Assert.False(r.Overlaps(arrow), $"the {part} {r} covers the arrow {arrow} at {when}");
                }
                break;
            }
            // The tap shows the whole chunk at once, but the next button comes only when the tutor
            // has finished speaking, hence the long wait of up to 900 frames. Tapping it brings
            // the chunk that the next round waits for.
            host.Tap(dialogue.SceneObject.Path + "/Bubble");
            Assert.True(host.RunUntil(() => dialogue.btnNext!.ActiveInHierarchy, 900));
            host.Tap(dialogue.btnNext!.Path);
        }
    }
}
