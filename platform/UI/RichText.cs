using System.Globalization;
using System.Text;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.UI;

/// <summary>A piece of text in one colour: part of a string, or of a label's own buffer of characters.</summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Chars, Color Color)
{
    public TextRun(string text, Color color) : this(text.AsMemory(), color) { }

    public string Text => Chars.ToString();
}

/// <summary>
/// Reads colour tags: &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a colour name) ... &lt;/color&gt;, nested.
/// Other tags in angle brackets are dropped; a lone "&lt;" stays as text. A tagged colour is as transparent as
/// the label's own colour, so a label that fades takes its coloured words with it.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = new(1, 0, 0), ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1), ["yellow"] = new(1, 0.92f, 0.016f), ["cyan"] = new(0, 1, 1), ["grey"] = Color.Grey,
        ["orange"] = new(1, 0.65f, 0), ["magenta"] = new(1, 0, 1),
    };

    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Color>();
        var color = baseColor;
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var end))
            {
                Flush();
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                {
                    stack.Push(color);
                    color = ParseColor(tag[6..].Trim('"', '\'')) is { } tagged ? tagged.WithAlpha(tagged.A * baseColor.A) : color;
                }
                else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                {
                    color = stack.Count > 0 ? stack.Pop() : baseColor;
                }
                i = end + 1;
                continue;
            }
            sb.Append(text[i++]);
        }
        Flush();
        return runs;

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), color));
            sb.Clear();
        }
    }

    /// <summary>The text without its tags: what the child reads.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text, Color.White)) sb.Append(run.Text);
        return sb.ToString();
    }

    static bool TryReadTag(string text, int start, out string tag, out int end)
    {
        end = text.IndexOf('>', start + 1);
        tag = "";
        if (end < 0) return false;
        var inner = text.Substring(start + 1, end - start - 1);
        if (inner.Length == 0 || inner.Contains('<')) return false;
        var first = inner[0];
        if (!(char.IsLetter(first) || first == '/')) return false;
        tag = inner;
        return true;
    }

    public static Color? ParseColor(string value)
    {
        if (Named.TryGetValue(value, out var named)) return named;
        var hex = value.TrimStart('#');
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return null;
        if (hex.Length == 6) v = (v << 8) | 0xff;
        return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
