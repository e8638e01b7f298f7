namespace Numbo.Platform.UI;

/// <summary>A laid-out line: its runs and its width, in the label's units, and how wide each run is.</summary>
public sealed class TextLine
{
    internal readonly List<TextRun> runs = [];
    internal readonly List<float> widths = [];

    public IReadOnlyList<TextRun> Runs => runs;
    public float Width { get; internal set; }
    public IReadOnlyList<float> RunWidths => widths;
}

/// <summary>
/// Breaks rich text into lines that fit a width, breaking at spaces (and inside words only when a word alone is too
/// wide). The runs of a line are slices of the text given, and the lines are kept and filled again at the next
/// layout, so laying out a changed text of a few words makes nothing new.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> _lines = [], _spare = [];

    /// <summary>A text laid out once, to ask how many lines it takes or how wide they are.</summary>
    public static IReadOnlyList<TextLine> Lines(IReadOnlyList<TextRun> runs, float size, float maxWidth, ITextMeasurer measure) =>
        new TextLayout().Lay(runs, size, maxWidth, measure);

    public IReadOnlyList<TextLine> Lay(IReadOnlyList<TextRun> runs, float size, float maxWidth, ITextMeasurer measure)
    {
        foreach (var old in _lines)
        {
            old.runs.Clear();
            old.widths.Clear();
        }
        _spare.AddRange(_lines);
        _lines.Clear();
        var current = Take();
        float width = 0;
        // Where the last piece of the line lies in its run, so the next word of the same run extends it in place.
        var (lastRun, lastEnd) = (-1, 0);

        for (var r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Chars;
            var span = text.Span;
            var start = 0;
            for (var i = 0; i <= span.Length; i++)
            {
                var newLine = i < span.Length && span[i] == '\n';
                // A word ends after its space, before a line break, or at the end of the run.
                if (i < span.Length && span[i] != ' ' && !newLine) continue;
                var end = newLine || i == span.Length ? i : i + 1;
                if (end > start) Word(r, start, text[start..end]);
                if (newLine) NewLine();
                start = i + 1;
            }
        }
        if (current.runs.Count > 0 || _lines.Count == 0) NewLine();
        _spare.Add(current);
        return _lines;

        void Word(int run, int at, ReadOnlyMemory<char> word)
        {
            var w = measure.Width(word.Span, size);
            var blank = word.Span.IsWhiteSpace();
            if (maxWidth > 0 && width + w > maxWidth && width > 0 && !blank) NewLine();
            if (width == 0 && blank && current.runs.Count == 0 && _lines.Count > 0) return;
            var color = runs[run].Color;
            var pieces = current.runs;
            if (pieces.Count > 0 && pieces[^1].Color == color)
            {
                // Two runs of one colour (around a tag that is not a colour) become one piece of new text.
                var inPlace = lastRun == run && lastEnd == at;
                pieces[^1] = new TextRun(inPlace
                    ? runs[run].Chars[(at - pieces[^1].Chars.Length)..(at + word.Length)]
                    : string.Concat(pieces[^1].Chars.Span, word.Span).AsMemory(), color);
                lastRun = inPlace ? run : -1;
            }
            else
            {
                pieces.Add(new TextRun(word, color));
                lastRun = run;
            }
            lastEnd = at + word.Length;
            width += w;
        }

        void NewLine()
        {
            var pieces = current.runs;
            if (pieces.Count > 0)
            {
                var last = pieces[^1];
                var trimmed = last.Chars.TrimEnd();
                if (trimmed.Length != last.Chars.Length)
                {
                    width -= measure.Width(last.Chars.Span[trimmed.Length..], size);
                    pieces[^1] = last with { Chars = trimmed };
                }
            }
            foreach (var piece in pieces) current.widths.Add(measure.Width(piece.Chars.Span, size));
            current.Width = Math.Max(0, width);
            _lines.Add(current);
            current = Take();
            width = 0;
            lastRun = -1;
        }
    }

    TextLine Take()
    {
        if (_spare.Count == 0) return new TextLine();
        var line = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return line;
    }
}
