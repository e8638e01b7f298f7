namespace Numbo.Platform.Input;

public interface IDragHandler : IPointerHandler
{
    /// <summary>A dragging pointer moved (also once right after begin-drag).</summary>
    void OnDrag(PointerEventData eventData);
}
