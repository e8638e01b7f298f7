using System.Numerics;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Model;

/// <summary>
/// Pick up, follow the finger, put down: one per draggable thing. A picked-up object jumps under the finger, grows
/// a little and straightens, and is lifted in front of everything until it is let go.
/// </summary>
public sealed class DragController
{
    public const float PickUpDuration = 0.1f;
    public const float PickUpGrowth = 0.1f;

    public sealed class Options
    {
        public ICanDrag? Draggable;
        public Transform? Transform;
        public Transform? OnDragParent;
        public SortingGroup? SortGroup;
        public int MaxSortIdx = 99;
        public string DragSortingLayer = SortingLayers.Default;
    }

    readonly Options _options;
    readonly float _initScale;
    readonly Transform? _initParent;
    readonly TweenSlot _tw = new();
    Vector2 _target;
    Vector2 _grabOffset;
    bool _following;
    string _restLayer = SortingLayers.Default;

    public DragController(Options options)
    {
        _options = options;
        _initScale = options.Transform?.LocalScale.X ?? 1f;
        _initParent = options.Transform?.Parent;
    }

    /// <summary>While true, grabs are refused (so the press scrolls instead) and moves are ignored.</summary>
    public bool IsDisabled { get; set; }

    public bool IsPickingUp => _tw.IsRunning;

    public bool OnFocus(Vector2 pos)
    {
        if (IsDisabled || _options.Transform is not { } t) return false;
        t.SetParent(_options.OnDragParent);
        var from = t.Position;
        var fromRot = t.Rotation;
        // The object's middle comes under the finger, wherever its own origin is.
        var grabOffset = _options.Draggable is { } d ? d.DragBounds.Center - new Vector2(from.X, from.Y) : Vector2.Zero;
        _grabOffset = grabOffset;
        _following = false;
        _target = pos - grabOffset;
        _tw.Start(0f, 1f, PickUpDuration, k =>
        {
            if (!_following) t.Position = new Vector3(Vector2.Lerp(new Vector2(from.X, from.Y), _target, k), from.Z);
            var s = _initScale + (PickUpGrowth * k);
            t.LocalScale = new Vector3(s, s, t.LocalScale.Z);
            t.Rotation = fromRot + (0f - fromRot) * k;
        });
        if (_options.SortGroup is { } group)
        {
            _restLayer = group.SortingLayerName;
            group.SortingLayerName = _options.DragSortingLayer;
            group.SortingOrder = _options.MaxSortIdx;
        }
        _options.Draggable?.OnStartDrag?.Invoke();
        return true;
    }

    public void OnDrag(Vector2 pos)
    {
        if (IsDisabled || _options.Transform is not { } t) return;
        // Once the finger moves the object follows it exactly; the pick-up only finishes growing and straightening.
        _following = true;
        _target = pos - _grabOffset;
        t.Position = new Vector3(_target, t.Position.Z);
    }

    public void OnDragEnd(Vector2 pos)
    {
        if (IsDisabled || _options.Transform is not { } t) return;
        _tw.Clear();
        t.SetParent(_initParent);
        t.LocalScale = new Vector3(_initScale, _initScale, t.LocalScale.Z);
        if (_options.SortGroup is { } group) group.SortingLayerName = _restLayer;
        _options.Draggable?.OnEndDrag?.Invoke();
    }

    public void Update(float dt) => _tw.Run(dt);
}
