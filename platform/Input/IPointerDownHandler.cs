namespace Numbo.Platform.Input;

public interface IPointerDownHandler : IPointerHandler
{
    /// <summary>The pointer went down on this object (or a child without its own handler).</summary>
    void OnPointerDown(PointerEventData eventData);
}
