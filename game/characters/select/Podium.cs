using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Select;

/// <summary>
/// One podium of the select row: a character the child owns, or the placeholder for a new one. It takes the
/// controller's presses by their world point, shrinks a little while pressed and reports a tap when the finger
/// is lifted without having moved away.
/// </summary>
public class Podium : Component, IFocusable
{
    /// <summary>The keyboard reaches a podium too: Enter presses its middle, and the row hands the press on as it does a finger's.</summary>
    bool IFocusable.CanFocus => true;

    /// <summary>A finger that moves farther than this (world units) from the press point is scrolling.</summary>
    public const float TapSlop = 0.1f;

    /// <summary>How much smaller a pressed podium is.</summary>
    const float PressedShrink = 0.05f;

    /// <summary>Scene data.</summary>
    public Template? characterTemplate;
    public Template? placeholderTemplate;
    public SpriteView? podiumSprite;
    public float durationFocus = 0.1f;

    protected SelectScreenController? _controller;
    protected readonly List<SpriteView> _tapRenderers = [];
    protected CharacterModel? _model;
    LerpFloatModel _pulseModel = new(1f, 1f - PressedShrink);
    readonly TweenSlot _tw = new();
    Vector2 _initDragPos;
    float _dragDistance;
    bool _isFocused;
    bool _hasDragged;

    public event Action<Podium>? OnTap;

    public NewFriendFigure? Placeholder { get; private set; }
    public Character? Character { get; private set; }
    public CharacterModel? Model => _model;
    public bool IsPlaceholder => Placeholder is not null;
    public bool IsFocused => _isFocused;
    public bool IsAnimating => _tw.IsRunning;
    public IReadOnlyList<SpriteView> TapRenderers => _tapRenderers;

    public virtual void Init(SelectScreenController controller, CharacterModel? model, int fee, float x)
    {
        if (podiumSprite is not null) _tapRenderers.Add(podiumSprite);
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
        var s = Transform.LocalScale.X;
        _pulseModel = new LerpFloatModel(s, s - PressedShrink);
        _model = model;
        _controller = controller;

        if (model is not null)
        {
            if (characterTemplate is null) return;
            Character = characterTemplate.Instantiate<Character>(SceneObject, "Character");
            Character.InitCharacter(controller.charConfig, model, "");
            _tapRenderers.AddRange(Character.PartRenderers);
        }
        else
        {
            if (placeholderTemplate is null) return;
            Placeholder = placeholderTemplate.Instantiate<NewFriendFigure>(SceneObject, "Placeholder");
            Placeholder.Init(this, fee);
            if (Placeholder.Renderer is { } r) _tapRenderers.Add(r);
            if (Placeholder.addButtonSprite is { } add) _tapRenderers.Add(add);
        }
    }

    public bool OnPointerDown(Vector2 pos)
    {
        _initDragPos = pos;
        _dragDistance = TapSlop;
        _isFocused = false;
        foreach (var r in _tapRenderers)
            if (r.IsActiveAndEnabled && r.Sprite is not null && r.Contains(pos)) { _isFocused = true; break; }
        if (_isFocused) AnimatePress(true);
        return _isFocused;
    }

    public void OnDrag(Vector2 pos)
    {
        var d = Vector2.Distance(_initDragPos, pos);
        if (d <= _dragDistance) return;
        _dragDistance = d;
        _hasDragged = true;
    }

    public bool OnPointerUp(Vector2 pos)
    {
        if (_isFocused)
        {
            AnimatePress(false);
            if (!_hasDragged)
            {
                OnTap?.Invoke(this);
                return true;
            }
        }
        _isFocused = false;
        _hasDragged = false;
        return false;
    }

    /// <summary>A release always grows back from the fully pressed size, even if the press had not finished.</summary>
    public void AnimatePress(bool flag)
    {
        var a = flag ? 0f : 1f;
        _tw.Start(a, 1f - a, durationFocus, t =>
        {
            var s = _pulseModel.Cur(t);
            Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
        });
    }

    public override void Update(float dt) => _tw.Run(dt);
}
