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
    string _text = "";
    List<TextRun>? _runs;
    List<TextLine>? _lines;
    float _linesSize, _linesWidth;
    ITextMeasurer? _linesMeasure;

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value) return;
            _text = value ?? "";
            _runs = null;
            _lines = null;
        }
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
            _runs = null;
            _lines = null;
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
            _runs = null;
            _lines = null;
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
    public string PlainText => RichTextEnabled ? RichText.Strip(_text) : _text;

    public IReadOnlyList<TextRun> Runs => _runs ??= RichTextEnabled ? RichText.Parse(_text, Color) : [new TextRun(_text, Color)];

    public bool IsUi => Transform.Rect is not null;

    /// <summary>The layout box in local units.</summary>
    public Rect Box => Transform.Rect?.LocalRect ?? new Rect(-BoxSize.X / 2, -BoxSize.Y / 2, BoxSize.X, BoxSize.Y);

    /// <summary>
    /// The text broken into lines. Laid out again only when the text, its colour, its size or the width it
    /// wraps in has changed, so a label that stays the same costs nothing to draw frame after frame.
    /// </summary>
    public IReadOnlyList<TextLine> Layout(ITextMeasurer measure)
    {
        var width = Wrap ? Box.Width : 0;
        if (_lines is null || _linesSize != FontSize || _linesWidth != width || !ReferenceEquals(_linesMeasure, measure))
        {
            _lines = TextLayout.Lines(Runs, FontSize, width, measure);
            (_linesSize, _linesWidth, _linesMeasure) = (FontSize, width, measure);
        }
        return _lines;
    }
}
