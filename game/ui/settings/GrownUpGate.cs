using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Settings;

/// <summary>
/// The grown-ups' gate before anything that leaves the game: the button must be held down for two seconds while a
/// bar fills. A tap, or a press let go early, does nothing, so a small child exploring the screen never ends up
/// in a browser; a parent reads the hint and holds.
/// </summary>
public sealed class GrownUpGate : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float HoldSeconds = 2f;

    /// <summary>Scene data: the bar that fills while the button is held (its width grows from 0 to full).</summary>
    public UiRect? fill;
    public float holdSeconds = HoldSeconds;

    float _held = -1f;
    float _fullWidth = -1f;

    /// <summary>Raised once per hold that lasted the whole time.</summary>
    public event Action? OnPassed;

    public bool IsHolding => _held >= 0f;
    public float Progress => _held < 0f ? 0f : MathF.Min(_held / holdSeconds, 1f);

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = 0f;
        ShowFill();
    }

    public void OnPointerUp(PointerEventData eventData) => Cancel();

    public override void OnDisable() => Cancel();

    public override void Update(float dt)
    {
        if (_held < 0f) return;
        _held += dt;
        ShowFill();
        if (_held < holdSeconds) return;
        Cancel();
        OnPassed?.Invoke();
    }

    void Cancel()
    {
        _held = -1f;
        ShowFill();
    }

    void ShowFill()
    {
        if (fill is null) return;
        if (_fullWidth < 0f) _fullWidth = fill.Width;
        fill.Width = _fullWidth * Progress;
        fill.SceneObject.SetActive(Progress > 0f);
    }
}
