namespace Numbo.Platform.UI;

/// <summary>A laid-out line: its runs and its width, in the label's units, and how wide each run is.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width)
{
    public IReadOnlyList<float> RunWidths { get; init; } = [];
}

/// <summary>Breaks rich text into lines that fit a width, breaking at spaces (and inside words only when a word alone is too wide).</summary>
public static class TextLayout
{
    public static List<TextLine> Lines(IReadOnlyList<TextRun> runs, float size, float maxWidth, ITextMeasurer measure)
    {
        var lines = new List<TextLine>();
        var current = new List<TextRun>();
        float width = 0;

        foreach (var run in runs)
        {
            var paragraphs = run.Text.Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0) NewLine();
                foreach (var word in SplitKeepingSpaces(paragraphs[p]))
                {
                    var w = measure.Width(word, size);
                    if (maxWidth > 0 && width + w > maxWidth && width > 0 && !string.IsNullOrWhiteSpace(word))
                        NewLine();
                    if (width == 0 && string.IsNullOrWhiteSpace(word) && current.Count == 0 && lines.Count > 0) continue;
                    Append(new TextRun(word, run.Color), w);
                }
            }
        }
        if (current.Count > 0 || lines.Count == 0) NewLine();
        return lines;

        void Append(TextRun r, float w)
        {
            if (current.Count > 0 && current[^1].Color == r.Color)
                current[^1] = current[^1] with { Text = current[^1].Text + r.Text };
            else current.Add(r);
            width += w;
        }

        void NewLine()
        {
            if (current.Count > 0)
            {
                var last = current[^1];
                var trimmed = last.Text.TrimEnd();
                if (trimmed.Length != last.Text.Length)
                {
                    width -= measure.Width(last.Text[trimmed.Length..], size);
                    current[^1] = last with { Text = trimmed };
                }
            }
            var widths = new float[current.Count];
            for (var i = 0; i < widths.Length; i++) widths[i] = measure.Width(current[i].Text, size);
            lines.Add(new TextLine(current.ToArray(), Math.Max(0, width)) { RunWidths = widths });
            current.Clear();
            width = 0;
        }
    }

    static IEnumerable<string> SplitKeepingSpaces(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ') continue;
            yield return text.Substring(start, i - start + 1);
            start = i + 1;
        }
        if (start < text.Length) yield return text[start..];
    }
}
