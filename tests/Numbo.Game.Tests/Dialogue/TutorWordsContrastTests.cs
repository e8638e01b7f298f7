using Numbo.Framework.Core.Utils;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Dialogue;

/// <summary>
/// Every word the tutor says, in every shipped dialogue and language, reads clearly on the white bubble: the plain
/// words and the coloured ones that name what to tap keep a contrast of at least 4.5 to 1.
/// </summary>
public sealed class TutorWordsContrastTests
{
    public static TheoryData<string> Dialogues()
    {
        var root = Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources");
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            if (File.ReadAllText(file).Contains("\"chunks\"", StringComparison.Ordinal)) data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Dialogues))]
    public void Each_word_reads_at_four_and_a_half_to_one_on_the_bubble(string file)
    {
        var path = Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources", file);
        var config = DialogueConfig.Parse(File.ReadAllText(path), file);
        Assert.NotEmpty(config.data);
        foreach (var model in config.data)
            foreach (var text in model.chunks.SelectMany(c => c.texts).Select(t => t.text))
                foreach (var run in RichText.Parse(text, Palette.Ink))
                {
                    var contrast = Contrast(run.Color, Color.White);
                    Assert.True(contrast >= 4.5f, $"\"{run.Text}\" in {model.langId} of {file} has {contrast:0.0}:1 on white");
                }
    }

    /// <summary>The contrast ratio of two colours, as the web's accessibility guidelines define it.</summary>
    static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
