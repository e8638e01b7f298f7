/*
 * Starts the real blocks game and playground on the headless host and measures the tutor's bubble
 * in window pixels. Each case writes the language into a temporary folder, starts the game from
 * that folder, and hands the dialogue to AssertReadable, which waits for the bubble to rest before
 * measuring.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Tests.Blocks;
using Numbo.Game.Tests.Playground;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Dialogue;

/// <summary>
/// The tutor's bubble in the blocks game and in the playground, shown at the top or the bottom of the view: at every
/// window shape and in every language each chunk fits inside it at a readable size, and the bubble stays on screen.
/// </summary>
public sealed class GameBubbleTextTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<int, int, string> Shapes()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (1136, 640), (1024, 768), (2560, 1080), (900, 900) })
            foreach (var lang in GameSystems.Languages.Select(l => l.id))
                data.Add(w, h, lang);
        return data;
    }

    /// <summary>
    /// Must run before the game starts, since the game is given this folder at its start. In the $$
    /// string single braces are plain JSON and only the doubled ones insert the language.
    /// </summary>
    void SpeakIn(string lang) =>
        File.WriteAllText(Path.Combine(_dir.Path, "settings.json"), $$"""{"sfxOn":true,"bgmOn":true,"lang":"{{lang}}"}""");

    static void AssertReadable(HeadlessHost host, TutorDialogue dialogue, int width, int height, string when)
    {
        Assert.True(host.RunUntil(() => dialogue.SceneObject.ActiveInHierarchy && !dialogue.IsMoving, 240), $"no bubble at {when}");
        // One more frame after the movement ends, before anything is measured.
        host.Step();
        // The least letter size is 28 px at 1136x640, scaled by the tighter side. At 900x900 the
        // width decides: 900 / 1136 = 0.79, so about 22.2 px.
        Assert.True(dialogue.TextPixels >= 28f * MathF.Min(width / 1136f, height / 640f) - 0.01f, $"the letters are {dialogue.TextPixels:0} px at {when}");
        TutorText.AssertInsideBubble(host, dialogue, when);
        var whole = host.ScreenRect(dialogue.SceneObject.Path);
        Assert.True(whole.X >= -0.5f && whole.Y >= -0.5f && whole.XMax <= width + 0.5f && whole.YMax <= height + 0.5f, $"the bubble at {whole} leaves the window at {when}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void In_the_blocks_tutorial_every_chunk_fits_the_bubble(int width, int height, string lang)
    {
        SpeakIn(lang);
        var play = BlocksGame.Start(_dir.Path, width, height);
        AssertReadable(play.Host, play.Game.tutorial!.Dialogue!, width, height, $"{width}x{height} {lang}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void In_the_playground_tutorial_every_chunk_fits_the_bubble(int width, int height, string lang)
    {
        // The tutorial is set as not done, because the test reads its dialogue straight after the
        // start.
        PlaygroundGame.Prepare(_dir.Path, 1, tutorialDone: false);
        SpeakIn(lang);
        var play = PlaygroundGame.Start(_dir.Path, width, height);
        var dialogue = play.Game.tutorial!.Dialogue!;
        AssertReadable(play.Host, dialogue, width, height, $"{width}x{height} {lang}");
    }
}
