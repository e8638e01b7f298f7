/*
 * Loads sprites and texts by path from a temporary assets folder through the runtime's resource
 * store. The constructor writes four small files, one of them deliberately cut short, and builds
 * the host with that folder as its assets root. A second temporary folder holds the host's own
 * data, so both must be disposed.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.Resources;

namespace Numbo.Platform.Tests;

public sealed class ResourceTests : IDisposable
{
    readonly TempDir _assets = new();
    readonly TempDir _data = new();
    readonly HeadlessHost _host;

    public ResourceTests()
    {
        // Files live below Resources, and the tests name them relative to it and without
        // extension, as in "ui/pivoted".
        var res = Path.Combine(_assets.Path, "Resources", "ui");
        Directory.CreateDirectory(res);
        File.WriteAllText(Path.Combine(res, "pivoted.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 100' data-pivot='100 100'><circle cx='1' cy='1' r='1'/></svg>");
        File.WriteAllText(Path.Combine(res, "sized.svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='50px' height='20'></svg>");
        File.WriteAllText(Path.Combine(res, "broken.svg"), "<svg viewBox='0 0 1");
        File.WriteAllText(Path.Combine(res, "hello.json"), "{\"a\":1}");
        _host = new HeadlessHost(_data.Path, assetsRoot: _assets.Path);
    }

    public void Dispose()
    {
        _assets.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_sprite_takes_its_size_from_the_view_box_and_its_pivot_from_the_drawing()
    {
        var s = _host.Runtime.Resources.Load<Sprite>("ui/pivoted")!;
        Assert.Equal(new Vector2(2, 1), s.Size);
        // The drawing counts its pivot (100, 100) from the top left, the sprite as a fraction from
        // the bottom left: halfway across and at the foot, (0.5, 0).
        Assert.Equal(new Vector2(0.5f, 0f), s.Pivot);
        Assert.Same(s, _host.Runtime.Resources.Load<Sprite>("ui/pivoted"));
        var sized = _host.Runtime.Resources.Load<Sprite>("ui/sized")!;
        // Without a view box the width and height decide, 50 by 20 pixels giving 0.5 by 0.2 units,
        // and the pivot falls back to the centre.
        Assert.Equal(new Vector2(0.5f, 0.2f), sized.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), sized.Pivot);
    }

    [Theory]
    [InlineData("ui/missing")]
    [InlineData("ui/broken")]
    [InlineData("../Resources/ui/pivoted")]
    [InlineData("/etc/passwd")]
    [InlineData("ui\\pivoted")]
    [InlineData("C:/ui/pivoted")]
    public void A_missing_broken_or_escaping_path_yields_none_and_is_said_once(string path)
    {
        Assert.Null(_host.Runtime.Resources.Load<Sprite>(path));
        // The repeated request must fail quietly, leaving one warning for the path. The
        // "../Resources" case names a file that exists, so it is the form of the path that is
        // refused.
        Assert.Null(_host.Runtime.Resources.Load<Sprite>(path));
        Assert.Equal(1, _host.Log.Count(LogLevel.Warn, "Can't load Resources from path = " + path));
    }

    [Fact]
    public void Texts_load_and_folders_list_their_resources()
    {
        Assert.Equal("{\"a\":1}", _host.Runtime.Resources.Load<TextAsset>("ui/hello")!.Text);
        // Listing goes by file kind and does not parse, so the broken drawing appears while the
        // JSON file does not.
        Assert.Equal(["ui/broken", "ui/pivoted", "ui/sized"], _host.Runtime.Resources.List<Sprite>("ui"));
        Assert.Empty(_host.Runtime.Resources.List<Sprite>("../"));
    }
}
