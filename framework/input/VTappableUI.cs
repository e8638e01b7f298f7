using Platform;
using Platform.Input;
using Platform.UI;

namespace Vexo.TwoDee;

/// <summary>A tappable UI rect: the release counts when it is inside the rect.</summary>
public class VTappableUI : VTappable
{
    protected UiRect? _rt;

    public override void InitTappable(Platform.Rendering.Camera2D? camera)
    {
        base.InitTappable(camera);
        _rt = Get<UiRect>();
    }

    protected override void OnTap(PointerEventData eventData) =>
        EndTap(_rt is not null && _rt.ContainsScreenPoint(eventData.Position), eventData);
}
