using System.Numerics;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Characters.Select;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Builder;

/// <summary>
/// The colour tab that slides out of a part button (to its right, or down below it): a pill with a round swatch
/// of the part's current colour at its end. Tapping it switches the button to colour mode.
/// </summary>
public sealed class BuilderPartColorTab : Component
{
    /// <summary>Scene data.</summary>
    public UiImage? baseRect;
    public UiImage? baseCircle;
    public UiImage? imgColor;
    /// <summary>Scene data: the tab slides out downwards (its pill grows in height) instead of to the right.</summary>
    public bool vertical;

    bool _isHighlighted;
    BuilderPartButton? _item;
    readonly TweenSlot _tw = new();
    float _fullWidth;
    Vector2 _fullCirclePos;
    float _curT;
    bool _folding;

    public event Action? OnTap;

    public bool IsHighlighted => _isHighlighted;
    public float Expansion => _curT;
    public bool IsAnimating => _tw.IsRunning;

    public void Init(BuilderPartButton item)
    {
        _item = item;
        _fullWidth = (vertical ? baseRect?.Transform.Rect?.Height : baseRect?.Transform.Rect?.Width) ?? 0f;
        _fullCirclePos = baseCircle?.Transform.Rect?.AnchoredPosition ?? Vector2.Zero;
        if (baseCircle?.Get<PressButton>() is { } button) button.OnClick += () => OnTap?.Invoke();
        Apply(0f);
    }

    public void SetHighlighted(bool flag, Color highlighted, Color unhighlighted)
    {
        _isHighlighted = flag;
        var c = flag ? highlighted : unhighlighted;
        if (baseRect is not null) baseRect.Color = c;
        if (baseCircle is not null) baseCircle.Color = c;
    }

    public void SetColor(Color c)
    {
        if (imgColor is not null) imgColor.Color = c;
    }

    /// <summary>Slides from the current expansion to out (1) or in (0).</summary>
    public void Animate(bool expand, float duration)
    {
        _folding = !expand;
        _tw.Start(_curT, expand ? 1f : 0f, duration, Apply);
    }

    void Apply(float t)
    {
        _curT = t;
        if (baseRect?.Transform.Rect is { } rect)
        {
            if (vertical) rect.Height = t * _fullWidth;
            else rect.Width = t * _fullWidth;
        }
        if (baseCircle?.Transform.Rect is { } circle) circle.AnchoredPosition = t * _fullCirclePos;
        // Folded away, the tab must not catch taps meant for the button.
        var shown = t > 0.01f;
        baseRect?.SceneObject.SetActive(shown);
        baseCircle?.SceneObject.SetActive(shown);
        // Folding away, the swatch slides back over its button: a quick tap there is meant for the button.
        if (baseCircle is not null) baseCircle.RaycastTarget = !_folding;
    }

    public override void Update(float dt) => _tw.Run(dt);
}
