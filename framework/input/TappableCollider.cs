using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Input;

/// <summary>A tappable collider: the release counts when its world point is inside the collider's box.</summary>
public class TappableCollider : Tappable
{
    protected Collider2D? _collider;

    public override void InitTappable(Camera2D? camera)
    {
        base.InitTappable(camera);
        _collider = Get<Collider2D>();
    }

    protected override void OnTap(PointerEventData eventData) =>
        EndTap(_collider is not null && ToWorld(eventData.Position) is { } p && _collider.WorldBounds.Contains(p), eventData);
}
