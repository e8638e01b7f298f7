using Numbo.Framework.Core.Utils;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Pools;

/// <summary>
/// One frame-by-frame animation: its sprites in order, the seconds per frame, a pause before it and before
/// each repetition (none when its maximum is 0), the repetitions (0 once, N more times, negative forever)
/// and whether it runs back and forth.
/// </summary>
public sealed class AnimData
{
    public string id = "";
    public List<Sprite> sprites = [];
    public RangeData duration = new(0.1f);
    public RangeData delay = new(0f);
    public int loop;
    public bool pingPong;
}
