namespace Numbo.Platform.Input;

public interface IPointerClickHandler : IPointerHandler
{
    /// <summary>A press on this object ended over it without becoming a drag.</summary>
    void OnPointerClick(PointerEventData eventData);
}
