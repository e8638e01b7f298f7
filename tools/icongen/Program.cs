using SkiaSharp;
using Svg.Skia;

// Draws assets/icon/numbo.svg as the PNGs a Linux desktop and the window want (icon/png/numbo-N.png), as the
// Windows icon file (icon/numbo.ico) and as the macOS one (icon/numbo.icns), each size a PNG inside.
// Run from the repository: dotnet run --project tools/icongen
var iconFolder = args.Length > 0 ? args[0] : Path.Combine("assets", "icon");
var source = Path.Combine(iconFolder, "numbo.svg");
if (!File.Exists(source))
{
    Console.Error.WriteLine($"icongen: no {source} (run it from the repository, or give the icon folder)");
    return 1;
}

int[] pngSizes = [16, 24, 32, 48, 64, 128, 256, 512];
int[] icoSizes = [16, 24, 32, 48, 64, 128, 256];
(string Type, int Size)[] icnsSizes = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

using var svg = new SKSvg();
if (svg.Load(source) is not { } picture)
{
    Console.Error.WriteLine($"icongen: cannot read {source}");
    return 1;
}

var pngFolder = Path.Combine(iconFolder, "png");
Directory.CreateDirectory(pngFolder);
var encoded = new Dictionary<int, byte[]>();
foreach (var size in pngSizes.Union(icoSizes).Union(icnsSizes.Select(i => i.Size)))
{
    encoded[size] = Draw(picture, size);
    if (pngSizes.Contains(size)) File.WriteAllBytes(Path.Combine(pngFolder, $"numbo-{size}.png"), encoded[size]);
}
File.WriteAllBytes(Path.Combine(iconFolder, "numbo.ico"), Ico(icoSizes.Select(s => (s, encoded[s])).ToList()));
File.WriteAllBytes(Path.Combine(iconFolder, "numbo.icns"), Icns(icnsSizes.Select(i => (i.Type, encoded[i.Size])).ToList()));
Console.WriteLine($"icongen: {pngSizes.Length} PNGs in {pngFolder}, {icoSizes.Length} sizes in numbo.ico, {icnsSizes.Length} in numbo.icns");
return 0;

static byte[] Draw(SKPicture picture, int size)
{
    var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
    using var surface = SKSurface.Create(info);
    var canvas = surface.Canvas;
    canvas.Clear(SKColors.Transparent);
    var bounds = picture.CullRect;
    canvas.Scale(size / Math.Max(bounds.Width, bounds.Height));
    canvas.DrawPicture(picture);
    using var image = surface.Snapshot();
    using var data = image.Encode(SKEncodedImageFormat.Png, 100);
    return data.ToArray();
}

// An .ico file: a six-byte header, a sixteen-byte entry per image, then the images; PNG images are read by every
// Windows since Vista. A size of 256 is written as 0 in the one-byte width and height.
static byte[] Ico(List<(int Size, byte[] Png)> images)
{
    using var stream = new MemoryStream();
    using var w = new BinaryWriter(stream);
    w.Write((ushort)0);
    w.Write((ushort)1);
    w.Write((ushort)images.Count);
    var offset = 6 + 16 * images.Count;
    foreach (var (size, png) in images)
    {
        w.Write((byte)(size >= 256 ? 0 : size));
        w.Write((byte)(size >= 256 ? 0 : size));
        w.Write((byte)0);
        w.Write((byte)0);
        w.Write((ushort)1);
        w.Write((ushort)32);
        w.Write(png.Length);
        w.Write(offset);
        offset += png.Length;
    }
    foreach (var (_, png) in images) w.Write(png);
    return stream.ToArray();
}

// An .icns file: "icns" and the file's length, then per image a four-letter type, the entry's length and a PNG;
// every length big-endian and counting its own eight-byte head.
static byte[] Icns(List<(string Type, byte[] Png)> images)
{
    using var stream = new MemoryStream();
    var total = 8 + images.Sum(i => 8 + i.Png.Length);
    stream.Write("icns"u8);
    WriteBigEndian(stream, total);
    foreach (var (type, png) in images)
    {
        stream.Write(System.Text.Encoding.ASCII.GetBytes(type));
        WriteBigEndian(stream, 8 + png.Length);
        stream.Write(png);
    }
    return stream.ToArray();
}

static void WriteBigEndian(Stream stream, int value)
{
    Span<byte> b = stackalloc byte[4];
    System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b, value);
    stream.Write(b);
}
