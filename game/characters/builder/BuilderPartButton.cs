using System.Numerics;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Characters.Select;
using Numbo.Game.State.Models;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Builder;

/// <summary>
/// A part's button in the builder's top row: the part's badge, highlighted while its drawings are shown, and
/// for a part that can be coloured a colour tab that slides out when the button is chosen.
/// </summary>
public sealed class BuilderPartButton : Component
{
    /// <summary>Scene data.</summary>
    public UiImage? imgBase;
    public UiImage? imgIcon;
    public BuilderPartColorTab? colorPart;
    public float durationExpand = 0.15f;
    public Color colHighlighted = Palette.Sunflower;
    public Color colUnhighlighted = Color.White;

    BuilderPartButtonRow? _container;
    UiRect? _rt;
    CharPartSelectionModel? _model;
    readonly TweenSlot _tw = new();
    float _targetX;

    public ObservableValue<bool> IsExpanded { get; } = new(false);
    public bool IsHighlighted { get; private set; }
    public string Id => _model?.id ?? "";
    public CharPartSelectionModel? Model => _model;
    public bool IsExpandable => _model is { colors.Count: > 0 };
    public bool IsColorSelected => colorPart?.IsHighlighted ?? false;
    public Vector2 Pos => _rt?.AnchoredPosition ?? Vector2.Zero;
    public Vector2 Size => _rt?.Size ?? Vector2.Zero;
    public float Width => Size.X;

    /// <summary>Where the button is going (it may still be sliding there).</summary>
    public float TargetX => _targetX;

    public void InitItem(BuilderPartButtonRow container, CharPartSelectionModel model, Sprite? icon, Color c)
    {
        _container = container;
        _rt = Get<UiRect>();
        _model = model;
        colorPart?.Init(this);
        if (colorPart is not null) colorPart.OnTap += OnTapColor;
        if (Get<PressButton>() is { } button) button.OnClick += () => _container?.HandleTapItem(this);
        if (imgIcon is not null) imgIcon.Sprite = icon;
        Expand(false);
        SetHighlighted(false);
        SetColor(c);
    }

    void OnTapColor()
    {
        SetHighlighted(false);
        _container?.OnTapItemColor(this);
    }

    /// <summary>Part mode (button lit) or, with false, colour mode (the tab lit).</summary>
    public void SetHighlighted(bool flag)
    {
        IsHighlighted = flag;
        if (imgBase is not null) imgBase.Color = flag ? colHighlighted : colUnhighlighted;
        colorPart?.SetHighlighted(!flag, colHighlighted, colUnhighlighted);
    }

    public void Expand(bool flag)
    {
        if (flag && !IsExpandable) return;
        IsExpanded.Next(flag);
        colorPart?.Animate(flag, durationExpand);
    }

    public void ToggleExpand() => Expand(!IsExpanded.Value);

    /// <summary>Makes room for (or closes the gap of) a colour tab beside it.</summary>
    public void Shift(bool isRight) => MoveTo(_targetX + (isRight ? 1f : -1f) * (Width + (_container?.spacing ?? 0f) / 2f), durationExpand);

    public void PlaceAt(float x)
    {
        _tw.Clear();
        _targetX = x;
        if (_rt is not null) _rt.AnchoredPosition = new Vector2(x, 0f);
    }

    void MoveTo(float x, float duration)
    {
        _targetX = x;
        _tw.Start(Pos.X, x, duration, v =>
        {
            if (_rt is not null) _rt.AnchoredPosition = new Vector2(v, _rt.AnchoredPosition.Y);
        });
    }

    public void SetColor(Color c) => colorPart?.SetColor(c);

    public override void Update(float dt) => _tw.Run(dt);
}
