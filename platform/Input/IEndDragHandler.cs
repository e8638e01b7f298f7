namespace Numbo.Platform.Input;

public interface IEndDragHandler : IPointerHandler
{
    /// <summary>A dragging pointer was released (after its pointer-up).</summary>
    void OnEndDrag(PointerEventData eventData);
}
