/*
 * Asks one label for its layout repeatedly, with a measurer that counts its calls. An unchanged
 * label must return the same object without measuring; after one property is changed it must
 * measure again and return a new object.
 */
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.UI;

namespace Numbo.Platform.Tests;

/// <summary>A label is laid out again only when what it shows changes, so an unchanged label costs nothing each frame.</summary>
public sealed class TextLayoutCacheTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;

    public TextLayoutCacheTests() => _host = new HeadlessHost(_dir.Path);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Stands in for a real font at half the font size per character; Calls is the evidence that
    /// layout work took place.
    /// </summary>
    sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls;
        public float Width(ReadOnlySpan<char> text, float size)
        {
            Calls++;
            return text.Length * size * 0.5f;
        }
    }

    /// <summary>
    /// Each entry alters one property the layout depends on. A new property of that kind needs an
    /// entry here, and its value must differ from what the test sets up.
    /// </summary>
    public static TheoryData<string, Action<TextLabel>> Changes => new()
    {
        { "text", l => l.Text = "Tap the 3" },
        { "colour", l => l.Color = Rendering.Color.White },
        { "size", l => l.FontSize = 40 },
        { "wrapping", l => l.Wrap = false },
        { "box", l => l.BoxSize = new System.Numerics.Vector2(80, 100) },
        { "tags", l => l.RichTextEnabled = false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_same_lines_come_back_until_the_label_changes(string change, Action<TextLabel> apply)
    {
        var label = new SceneObject("Label").Add<TextLabel>();
        label.Text = "Tap the <color=#ff8800>2</color>, then a 1";
        label.BoxSize = new System.Numerics.Vector2(200, 100);
        var measure = new CountingMeasurer();

        var first = label.Layout(measure);
        // The first layout may measure any number of times, so later checks compare with this
        // count, not with a fixed number.
        var calls = measure.Calls;
        Assert.Same(first, label.Layout(measure));
        Assert.Equal(calls, measure.Calls);

        apply(label);
        var second = label.Layout(measure);
        Assert.True(measure.Calls > calls, $"a change of {change} lays the text out again");
        Assert.NotSame(first, second);
    }
}
