using Platform;
using Platform.Input;

namespace Zaru.Numbo;

/// <summary>The owl itself answers a tap (the bubble beside it has its own): the tutor says its words again.</summary>
public sealed class ZNTutorTap : Component, IPointerClickHandler
{
    public event Action? OnTap;

    public void OnPointerClick(PointerEventData eventData) => OnTap?.Invoke();
}
