using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Input;

/// <summary>A tappable sprite: the release counts when its world point is inside the sprite's box.</summary>
public class TappableSprite : Tappable
{
    protected SpriteView? _renderer;

    public override void InitTappable(Camera2D? camera)
    {
        base.InitTappable(camera);
        _renderer = Get<SpriteView>();
    }

    protected override void OnTap(PointerEventData eventData) =>
        EndTap(_renderer is not null && ToWorld(eventData.Position) is { } p && _renderer.WorldBounds.Contains(p), eventData);
}
