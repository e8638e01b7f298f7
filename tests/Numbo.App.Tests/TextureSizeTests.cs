using Numbo.Platform.Desktop;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// A drawing that breathes or bobs by a few percent keeps the texture it has, even when its size crosses one of
/// the texture sizes and back with every breath; one that really grows or shrinks gets a texture of its new size.
/// </summary>
public sealed class TextureSizeTests
{
    [Theory]
    [InlineData(128, 110f, true)]   // drawn at rest: its own size
    [InlineData(128, 107f, true)]   // breathing in, just below the size under it
    [InlineData(128, 129.5f, true)] // breathing out, just past its size
    [InlineData(128, 150f, false)]  // popped up by a fifth: a bigger texture, or it would blur
    [InlineData(128, 100f, false)]  // shrunk by a fifth: a smaller texture
    [InlineData(16, 4f, true)]      // the smallest texture serves every tiny drawing
    public void A_texture_serves_a_drawing_within_a_few_percent_of_its_size(int texture, float pixels, bool serves)
    {
        Assert.Equal(serves, TextureCache.CloseEnough(texture, pixels));
    }
}
