namespace Numbo.Platform.UI;

/// <summary>How wide a run of text is in the game's font; the window backend measures with the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of <paramref name="text"/> at <paramref name="size"/>, in the same units as size.</summary>
    float Width(ReadOnlySpan<char> text, float size);
}

/// <summary>An average glyph width, for the headless host; close enough for layout tests.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;
}
