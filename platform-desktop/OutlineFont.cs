using System.Numerics;
using Raylib_cs;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Outlined text drawn cleanly at every size and screen density: the font's glyphs once more, as a signed distance
/// field (how far each texel is from the letter's edge), and a shader that paints the letter and a round outline of
/// any width around it from that distance in one pass. Stamped copies of the letter leave a ragged outline when the
/// text is drawn large. The field is made from the TTF once and kept with the drawings, read on a thread of its own;
/// until it is there (or if it cannot be made) <see cref="IsReady"/> is false and the caller stamps its outline.
/// </summary>
public sealed unsafe class OutlineFont : IDisposable
{
    /// <summary>Texels of distance the field holds on each side of an edge, at <see cref="FontSet.BaseSize"/>.</summary>
    const int Spread = 14;
    const int Padding = Spread + 2;

    /// <summary>Text drawn at least this many pixels tall takes its outline from the field; smaller text shows no raggedness.</summary>
    public const float FromPixels = 36f;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        uniform float smoothing;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).r;
            float fill = smoothstep(0.5 - smoothing, 0.5 + smoothing, d);
            float ring = smoothstep(0.5 - outlineWidth - smoothing, 0.5 - outlineWidth + smoothing, d);
            finalColor = mix(vec4(outlineColor.rgb, outlineColor.a * ring), fragColor, fill);
        }
        """;

    readonly string _fontFile;
    readonly int[] _codepoints;
    readonly RasterCache? _cache;
    Task<FontAtlas?> _field;
    Font _font;
    Shader _shader;
    int _colorLoc, _widthLoc, _smoothLoc;
    bool _uploaded, _failed, _making;

    /// <summary>The field as the drawings' folder keeps it, read on a thread of its own (a few milliseconds); see <see cref="MakeIfMissing"/>.</summary>
    internal OutlineFont(string fontFile, int[] codepoints, RasterCache? cache)
    {
        (_fontFile, _codepoints, _cache) = (fontFile, codepoints, cache);
        _field = Task.Run(() => FontAtlas.Kept(cache, fontFile, CacheSuffix, FontSet.BaseSize));
    }

    string CacheSuffix => $"field{FontSet.BaseSize}_{Spread}_{FontAtlas.CodepointKey(_codepoints)}.atlas";

    /// <summary>
    /// Makes the field when the cache had none (a first start), and keeps it for the next. Called once the first
    /// picture is up: making it takes a core for about 80 ms and touches tens of megabytes, which slowed every other
    /// thing a start does, and no first screen shows text this large with an outline.
    /// </summary>
    internal void MakeIfMissing()
    {
        if (_making || _uploaded) return;
        _making = true;
        _field = _field.ContinueWith(read =>
            read.IsCompletedSuccessfully && read.Result is { } kept ? kept
            : File.Exists(_fontFile) ? FontAtlas.Keep(_cache, _fontFile, CacheSuffix, Make(_fontFile, _codepoints)) : null,
            TaskScheduler.Default);
    }

    /// <summary>True once the field is on the GPU with its shader; the window must be open to ask.</summary>
    public bool IsReady
    {
        get
        {
            if (_uploaded) return true;
            if (_failed || !_field.IsCompleted) return false;
            // Not kept: it is made once the first picture is up.
            if (!_making && !(_field.IsCompletedSuccessfully && _field.Result is not null)) return false;
            Upload();
            return _uploaded;
        }
    }

    void Upload()
    {
        var field = _field.IsCompletedSuccessfully ? _field.Result : null;
        if (field is null)
        {
            _failed = true;
            return;
        }
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        // A shader that does not compile comes back as the default one, which would draw the field itself.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault() || !Raylib.IsShaderValid(_shader))
        {
            _failed = true;
            return;
        }
        _colorLoc = Raylib.GetShaderLocation(_shader, "outlineColor");
        _widthLoc = Raylib.GetShaderLocation(_shader, "outlineWidth");
        _smoothLoc = Raylib.GetShaderLocation(_shader, "smoothing");
        Texture2D texture;
        fixed (byte* data = field.Pixels.Span)
        {
            var image = new Image { Data = data, Width = field.Width, Height = field.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _font = field.Tables();
        _font.GlyphPadding = Padding;
        _font.Texture = texture;
        _uploaded = true;
        // On the GPU now: its pixels need not stay in memory too.
        _field = Task.FromResult<FontAtlas?>(null);
    }

    /// <summary>
    /// Draws the run with its fill colour and an outline <paramref name="outlinePx"/> screen pixels wide; the text is
    /// drawn <paramref name="px"/> pixels tall, laid out exactly as the coverage font lays it out.
    /// </summary>
    internal void Draw(byte[] text, Vector2 origin, float px, float rotation, Color fill, Color outline, float outlinePx)
    {
        // One screen pixel, and the outline, in the field's units (0.5 is the edge, 1 / (2 * Spread) a texel).
        var texel = FontSet.BaseSize / MathF.Max(px, 1e-3f);
        var unit = 1f / (2f * Spread);
        var width = MathF.Min(outlinePx * texel * unit, 0.5f - unit);
        var smoothing = MathF.Min(0.7f * texel * unit, 0.25f);
        var colour = new Vector4(outline.R / 255f, outline.G / 255f, outline.B / 255f, outline.A / 255f);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _colorLoc, colour, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _widthLoc, width, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _smoothLoc, smoothing, ShaderUniformDataType.Float);
        fixed (byte* p = text)
            Raylib.DrawTextPro(_font, (sbyte*)p, origin, Vector2.Zero, rotation, px, px * FontSet.Spacing, fill);
        Raylib.EndShaderMode();
    }

    /// <summary>The glyphs at the coverage font's size, packed with room for the field, and the field itself.</summary>
    static FontAtlas? Make(string fontFile, int[] codepoints)
    {
        if (FontAtlas.Coverage(fontFile, FontSet.BaseSize, Padding, codepoints) is not { } glyphs) return null;
        return new FontAtlas
        {
            BaseSize = FontSet.BaseSize, Width = glyphs.Width, Height = glyphs.Height, Mipmaps = 1, Glyphs = glyphs.Infos, Recs = glyphs.Recs,
            Pixels = DistanceField(glyphs.Coverage, glyphs.Width, glyphs.Height),
        };
    }

    /// <summary>
    /// The signed distance of every texel to the glyphs' edge (exact Euclidean distances between texel centres, the
    /// edge put where the coverage crosses one half), mapped so 0.5 is the edge, 1 deep inside, 0 far outside.
    /// </summary>
    public static byte[] DistanceField(byte[] coverage, int w, int h)
    {
        var inside = new float[w * h];
        var outside = new float[w * h];
        for (var i = 0; i < coverage.Length; i++)
        {
            var on = coverage[i] >= 128;
            inside[i] = on ? 0f : Far;    // squared distance to the nearest texel of a letter
            outside[i] = on ? Far : 0f;   // squared distance to the nearest texel outside
        }
        SquaredDistances(inside, w, h);
        SquaredDistances(outside, w, h);
        var field = new byte[w * h];
        for (var i = 0; i < field.Length; i++)
        {
            // Texels half covered sit on the edge: the coverage moves the edge within the texel.
            var d = MathF.Sqrt(MathF.Min(outside[i], 4f * Spread * Spread)) - MathF.Sqrt(MathF.Min(inside[i], 4f * Spread * Spread)) + (coverage[i] - 127.5f) / 255f;
            field[i] = (byte)Math.Clamp(MathF.Round(255f * (0.5f + d / (2f * Spread))), 0f, 255f);
        }
        return field;
    }

    /// <summary>Squared Euclidean distance transform in place (Felzenszwalb and Huttenlocher): columns, then rows.</summary>
    static void SquaredDistances(float[] grid, int w, int h)
    {
        var n = Math.Max(w, h);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        var z = new float[n + 1];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++) f[y] = grid[y * w + x];
            Transform1D(f, h, d, v, z);
            for (var y = 0; y < h; y++) grid[y * w + x] = d[y];
        }
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++) f[x] = grid[y * w + x];
            Transform1D(f, w, d, v, z);
            for (var x = 0; x < w; x++) grid[y * w + x] = d[x];
        }
    }

    static void Transform1D(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var p = v[k];
            d[q] = (float)(q - p) * (q - p) + f[p];
        }
    }

    // Where the parabolas rooted at q and p cross.
    static float Meet(float[] f, int q, int p) => ((f[q] + (float)q * q) - (f[p] + (float)p * p)) / (2f * q - 2f * p);

    /// <summary>Stands for "no texel of that kind anywhere": far beyond any distance in an atlas.</summary>
    const float Far = 1e20f;

    public void Dispose()
    {
        if (!_uploaded) return;
        Raylib.UnloadFont(_font);
        Raylib.UnloadShader(_shader);
    }
}
