using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Dialogue;

/// <summary>What the child reads in the tutor's bubble, measured on screen.</summary>
public static class TutorText
{
    /// <summary>
    /// Every chunk the tutor will say in this dialogue, laid out in its text box at the size it is drawn, stays
    /// inside the drawn bubble: no line spills past its outline.
    /// </summary>
    public static void AssertInsideBubble(HeadlessHost host, TutorDialogue dialogue, string when)
    {
        var label = dialogue.txt!;
        // The tail hangs under the bubble's body, in the lowest fifth of its drawing.
        var drawing = host.ScreenRect(dialogue.SceneObject.Path + "/Bubble");
        var bubble = drawing with { Y = drawing.Y + drawing.Height * 0.2f, Height = drawing.Height * 0.8f };
        var pixels = dialogue.TextPixels / label.FontSize;
        var box = host.ScreenRect(label.SceneObject.Path);
        foreach (var text in dialogue.ChunkTexts)
        {
            var lines = TextLayout.Lines(RichText.Parse(text, label.Color), label.FontSize, label.BoxSize.X, host.Runtime.TextMeasurer);
            var height = lines.Count * label.FontSize * 1.15f * pixels;
            var width = lines.Max(l => l.Width) * pixels;
            var centre = box.Center;
            var drawn = new Rect(centre.X - width / 2, centre.Y - height / 2, width, height);
            Assert.True(drawn.X >= bubble.X && drawn.XMax <= bubble.XMax && drawn.Y >= bubble.Y && drawn.YMax <= bubble.YMax,
                $"\"{text}\" is drawn at {drawn}, past the bubble {bubble}, at {when}");
        }
    }
}
