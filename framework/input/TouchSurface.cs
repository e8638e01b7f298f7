using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Framework.Input;

/// <summary>
/// A UI area that reports the fingers on it: where each went down, how it moves, where it is lifted. Give its
/// object a <see cref="UiImage"/> (clear, if nothing should show) so presses land on it. Each
/// finger is followed by its pointer id, so two fingers report independently.
/// </summary>
public sealed partial class TouchSurface : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerSurface
{
    readonly Dictionary<int, Touch> _touches = [];

    public event Action<Touch>? OnStartTouch;
    public event Action<Touch>? OnMovingTouch;
    public event Action<Touch>? OnEndTouch;

    /// <summary>Fingers that went down here and are not lifted yet.</summary>
    public int TouchCount => _touches.Count;

    public bool IsTouching(int pointerId) => _touches.ContainsKey(pointerId);

    public void OnPointerDown(PointerEventData eventData)
    {
        var touch = new Touch(eventData);
        _touches[eventData.PointerId] = touch;
        OnStartTouch?.Invoke(touch);
    }

    /// <summary>
    /// The lifted finger is forgotten here rather than at the end of its drag: the mouse always has id 0, so
    /// a kept entry would let a later drag that began elsewhere report as if it began on the surface.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        _touches.Remove(eventData.PointerId);
        OnEndTouch?.Invoke(new Touch(eventData));
    }

    public void OnBeginDrag(PointerEventData eventData) => ReportMoving(eventData);

    public void OnDrag(PointerEventData eventData) => ReportMoving(eventData);

    public void OnEndDrag(PointerEventData eventData) => _touches.Remove(eventData.PointerId);

    void ReportMoving(PointerEventData eventData)
    {
        if (!_touches.ContainsKey(eventData.PointerId)) return;
        var touch = new Touch(eventData);
        _touches[eventData.PointerId] = touch;
        OnMovingTouch?.Invoke(touch);
    }

    public override void OnDisable() => _touches.Clear();
}
