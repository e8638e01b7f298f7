using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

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

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value) return;
            _text = value ?? "";
            _runs = null;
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
        }
    }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;
    public bool Wrap { get; set; } = true;
    public bool RichTextEnabled { get; set; } = true;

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

    public List<TextLine> Layout(ITextMeasurer measure)
    {
        return TextLayout.Lines(Runs, FontSize, Wrap ? Box.Width : 0, measure);
    }
}
