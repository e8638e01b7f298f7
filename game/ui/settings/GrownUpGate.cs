using Numbo.Framework.Core.Engine;
using Numbo.Game.State.Settings;
using Numbo.Game.UI.Grownups;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Settings;

/// <summary>
/// The grown-ups' gate before anything a child must not reach alone (a page outside the game, the grown-ups'
/// corner, the children's list): the button must be held down for two seconds while a bar fills, and then the
/// grown-ups' question asks for a number written in words. A tap, or a press let go early, does nothing; a wrong
/// answer closes the question. A parent reads the hint, holds, and types the number.
/// </summary>
public sealed class GrownUpGate : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float HoldSeconds = 2f;

    /// <summary>Scene data: the bar that fills while the button is held (its width grows from 0 to full).</summary>
    public UiRect? fill;
    public float holdSeconds = HoldSeconds;
    /// <summary>Scene data: the question after the hold; the settings' own when none is given.</summary>
    public GrownUpQuestion? question;

    float _held = -1f;
    float _fullWidth = -1f;

    /// <summary>Raised once per hold that lasted the whole time and was followed by the right answer.</summary>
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
        var asking = question ?? GameEngine.Instance?.GetSystem<SettingsSystem>(false)?.Question;
        // Without its question the gate stays shut: a hold alone is something a child can do.
        if (asking is null) Runtime.Log.Warn($"{SceneObject.Path}: the grown-ups' gate has no question to ask; it stays shut");
        else asking.Ask(() => OnPassed?.Invoke());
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
