using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.UI;

public enum TextAlign { Left, Center, Right }
public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>
/// Text drawn in the game's font. On a UI object it fills its rect (size in canvas units); on a world
/// object it is centred on the object inside <see cref="BoxSize"/> (size in world units).
/// Colour tags in the text colour parts of it.
/// </summary>
public sealed class TextLabel : Component
{
    // The text is a string, or (set from characters) the first _charCount of _chars and a string only once asked for.
    string? _text = "";
    char[]? _chars;
    int _charCount = -1;
    List<TextRun>? _runs, _charRun;
    TextLayout? _layout, _otherLayout;
    IReadOnlyList<TextLine> _lines = [];
    bool _laidOut;
    float _linesSize, _linesWidth;
    ITextMeasurer? _linesMeasure;

    public string Text
    {
        get => _text ??= new string(_chars!, 0, _charCount);
        set
        {
            value ??= "";
            if (Shown.SequenceEqual(value)) return;
            (_text, _charCount) = (value, -1);
            Changed();
        }
    }

    /// <summary>
    /// Shows these characters (a clock's or a counter's, written into a buffer of the caller's), copied into the
    /// label's own buffer: text that changes every second this way makes no new string, runs or lines.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (Shown.SequenceEqual(text)) return;
        if (_chars is null || _chars.Length < text.Length) _chars = new char[Math.Max(16, text.Length)];
        text.CopyTo(_chars);
        (_text, _charCount) = (null, text.Length);
        Changed();
    }

    ReadOnlySpan<char> Shown => _text is null ? _chars.AsSpan(0, _charCount) : _text;

    public bool HasText => !Shown.IsEmpty;

    /// <summary>Counts the label's layouts: a new number whenever its lines may have changed.</summary>
    public int Edition { get; private set; }

    void Changed()
    {
        _runs = null;
        _laidOut = false;
    }

    public float FontSize { get; set; } = 36f;
    Color _color = Color.FromBytes(0x2b, 0x23, 0x40);

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            Changed();
        }
    }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;
    public bool Wrap { get; set; } = true;
    bool _rich = true;

    public bool RichTextEnabled
    {
        get => _rich;
        set
        {
            if (_rich == value) return;
            _rich = value;
            Changed();
        }
    }

    /// <summary>An outline around each letter for text on a coloured ground; alpha 0 for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }

    /// <summary>World text only: the box the text is laid out in (0 means no limit).</summary>
    public Vector2 BoxSize { get; set; }

    public string SortingLayerName { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }

    /// <summary>What the child reads, without colour tags.</summary>
    public string PlainText => RichTextEnabled ? RichText.Strip(Text) : Text;

    public IReadOnlyList<TextRun> Runs => _runs ??= MakeRuns();

    List<TextRun> MakeRuns()
    {
        if (_text is null && !(RichTextEnabled && Shown.Contains('<')))
        {
            _charRun ??= [default];
            _charRun[0] = new TextRun(_chars.AsMemory(0, _charCount), Color);
            return _charRun;
        }
        return RichTextEnabled ? RichText.Parse(Text, Color) : [new TextRun(Text, Color)];
    }

    public bool IsUi => Transform.Rect is not null;

    /// <summary>The layout box in local units.</summary>
    public Rect Box => Transform.Rect?.LocalRect ?? new Rect(-BoxSize.X / 2, -BoxSize.Y / 2, BoxSize.X, BoxSize.Y);

    /// <summary>
    /// The text broken into lines. Laid out again only when the text, its colour, its size or the width it
    /// wraps in has changed, so a label that stays the same costs nothing to draw frame after frame. Two layouts
    /// take turns, so the lines after a change are never the very list handed out before it.
    /// </summary>
    public IReadOnlyList<TextLine> Layout(ITextMeasurer measure)
    {
        var width = Wrap ? Box.Width : 0;
        if (!_laidOut || _linesSize != FontSize || _linesWidth != width || !ReferenceEquals(_linesMeasure, measure))
        {
            (_layout, _otherLayout) = (_otherLayout ?? new TextLayout(), _layout);
            _lines = _layout.Lay(Runs, FontSize, width, measure);
            (_linesSize, _linesWidth, _linesMeasure, _laidOut) = (FontSize, width, measure, true);
            Edition++;
        }
        return _lines;
    }
}
