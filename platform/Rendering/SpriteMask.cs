using Numbo.Platform.Core;

namespace Numbo.Platform.Rendering;

/// <summary>
/// Clips drawings beside and below it (those under the same parent) that ask for it, to the box its
/// sprite covers.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    public Rect WorldBounds => Sprite is null ? default : Sprite.LocalRect().Transformed(Transform.LocalToWorld);
}
