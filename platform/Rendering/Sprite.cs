using System.Globalization;
using System.Numerics;
using System.Xml;
using Numbo.Platform.Core;

namespace Numbo.Platform.Rendering;

/// <summary>
/// A drawing from an SVG file. Its size in world units is the SVG's viewBox divided by
/// <see cref="PixelsPerUnit"/>; its pivot comes from the root's data-pivot="x y" (user units, y down),
/// else the viewBox centre. A root marked data-fill="vertical-gradient" is a backdrop whose colour changes only
/// from top to bottom (a sky): the window draws it as bands of colour rather than as a texture.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(string path, string? filePath, Vector2 viewBoxSize, Vector2 pivotFromTopLeft)
    {
        Path = path;
        FilePath = filePath;
        ViewBoxSize = viewBoxSize;
        Size = viewBoxSize / PixelsPerUnit;
        var w = Math.Max(viewBoxSize.X, 1e-6f);
        var h = Math.Max(viewBoxSize.Y, 1e-6f);
        Pivot = new Vector2(pivotFromTopLeft.X / w, 1f - pivotFromTopLeft.Y / h);
    }

    /// <summary>The resource path, without extension ("characters/parts/body_b").</summary>
    public string Path { get; }

    /// <summary>The SVG on disk, or null for a sprite made in code.</summary>
    public string? FilePath { get; }

    public Vector2 ViewBoxSize { get; }

    /// <summary>The drawing's colour changes only from top to bottom, so a column of it says everything.</summary>
    public bool IsVerticalGradient { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>Pivot as a fraction of the size, measured from the bottom-left (y up).</summary>
    public Vector2 Pivot { get; }

    /// <summary>The drawing's rectangle in its own units, with the pivot at the origin.</summary>
    public Rect LocalRect(float scale = 1f) => new(-Pivot.X * Size.X * scale, -Pivot.Y * Size.Y * scale, Size.X * scale, Size.Y * scale);

    /// <summary>Reads the viewBox and pivot; null when the file is not a readable SVG.</summary>
    public static Sprite? FromSvgFile(string path, string filePath)
    {
        try
        {
            using var reader = XmlReader.Create(filePath, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            if (!reader.ReadToFollowing("svg")) return null;
            var size = ReadViewBox(reader.GetAttribute("viewBox")) ?? new Vector2(ParseLength(reader.GetAttribute("width")), ParseLength(reader.GetAttribute("height")));
            if (size.X <= 0 || size.Y <= 0) return null;
            var pivot = ReadPair(reader.GetAttribute("data-pivot")) ?? size / 2f;
            var gradient = reader.GetAttribute("data-fill") == "vertical-gradient";
            return new Sprite(path, filePath, size, pivot) { IsVerticalGradient = gradient };
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static Vector2? ReadViewBox(string? text)
    {
        var parts = Split(text);
        if (parts is not { Length: 4 }) return null;
        return new Vector2(parts[2], parts[3]);
    }

    static Vector2? ReadPair(string? text)
    {
        var parts = Split(text);
        return parts is { Length: 2 } ? new Vector2(parts[0], parts[1]) : null;
    }

    static float[]? Split(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var tokens = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var values = new float[tokens.Length];
        for (var i = 0; i < tokens.Length; i++)
            if (!float.TryParse(tokens[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return null;
        return values;
    }

    static float ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        var digits = text.TrimEnd('p', 'x', '%', ' ');
        return float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    public override string ToString() => $"Sprite {Path} {Size.X:0.##}x{Size.Y:0.##}";
}
