namespace Numbo.Platform.Input;

public interface IBeginDragHandler : IPointerHandler
{
    /// <summary>A press on this object moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
