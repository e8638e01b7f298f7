using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Game.UI.Dialogue;

/// <summary>The owl itself answers a tap (the bubble beside it has its own): the tutor says its words again.</summary>
public sealed class TutorTap : Component, IPointerClickHandler
{
    public event Action? OnTap;

    public void OnPointerClick(PointerEventData eventData) => OnTap?.Invoke();
}
