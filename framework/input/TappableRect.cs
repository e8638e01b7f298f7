using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Framework.Input;

/// <summary>A tappable UI rect: the release counts when it is inside the rect.</summary>
public class TappableRect : Tappable
{
    protected UiRect? _rt;

    public override void InitTappable(Camera2D? camera)
    {
        base.InitTappable(camera);
        _rt = Get<UiRect>();
    }

    protected override void OnTap(PointerEventData eventData) =>
        EndTap(_rt is not null && _rt.ContainsScreenPoint(eventData.Position), eventData);
}
