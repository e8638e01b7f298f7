using System.Numerics;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Game.Playground;

// Every finger is one of three things at a time: holding an object, scrolling the world (one finger only), or
// neither. A press that scrolled is never a tap. A press on a panel over the world (the open tray) grabs only
// the panel's own things.
public partial class PlaygroundController
{
    readonly UnderFinger _underFinger = new();
    Func<ICanDrag, bool>? _mayGrab;
    Vector2 _pressAt;

    public void OnPointerDown(PointerEventData eventData) => Press(eventData.PointerId, eventData.Position);

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => DragStep(eventData.PointerId, eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => Release(eventData.PointerId, eventData.Position);

    public void OnEndDrag(PointerEventData eventData) { }

    Vector2 ToWorld(Vector2 screen)
    {
        if (renderCamera is null) return screen;
        var w = renderCamera.ScreenToWorldPoint(screen);
        return new Vector2(w.X, w.Y);
    }

    public void Press(int pointerId, Vector2 screen)
    {
        if (!CanDrag) return;
        var p = ToWorld(screen);
        OnDragStart?.Invoke(p);
        _pressAt = p;
        _mayGrab ??= MayGrabAtPress;
        // What is drawn under the finger first; only when no grab box holds the point, the nearest within reach.
        var d = _underFinger.Find(Runtime, _draggables, p, _mayGrab) ?? _draggables.GetNearest(p, Reach);
        if (d is null || !_mayGrab(d))
        {
            FocusScroll(pointerId, p);
            return;
        }
        foreach (var handler in _dragStartHandlers.GetNearestDragHandlers(d, Reach, _dragStartScratch))
            if (handler.HandleDragStart(d)) return;
        if (d.OnFocus(p))
        {
            _activeDraggables[pointerId] = d;
            if (_hasFocusedPointer && _focusedPointerId == pointerId) _hasFocusedPointer = false;
            OnDragObjectStart?.Invoke(d);
            _scrollHandler?.Clear();
            return;
        }
        FocusScroll(pointerId, p);
    }

    bool MayGrabAtPress(ICanDrag d) => !_activeDraggables.ContainsValue(d) && Reaches(d.DragGameObject, _pressAt);

    /// <summary>False when a panel lies over the point and the object is not one of the panel's own.</summary>
    bool Reaches(SceneObject o, Vector2 p)
    {
        for (var i = 0; i < _covers.Count; i++)
            if (_covers[i].Covers(p) && !_covers[i].Holds(o)) return false;
        return true;
    }

    void FocusScroll(int pointerId, Vector2 p)
    {
        // Only one finger scrolls; a second one pressing on empty ground does nothing.
        if (_hasFocusedPointer && _focusedPointerId != pointerId && _scrollHandler is { IsFocused: true }) return;
        _focusedPointerId = pointerId;
        _hasFocusedPointer = true;
        _scrollHandler?.OnFocus(p.X);
    }

    public void DragStep(int pointerId, Vector2 screen)
    {
        if (!CanDrag) return;
        var p = ToWorld(screen);
        OnDragging?.Invoke(p);
        if (_activeDraggables.TryGetValue(pointerId, out var d))
        {
            d.OnDragging(p);
            foreach (var handler in _draggingHandlers.GetNearestDragHandlers(d, Reach, _draggingScratch))
                if (handler.HandleDragging(d)) break;
            return;
        }
        if (!_hasFocusedPointer || _focusedPointerId != pointerId) return;
        _isDragged = true;
        _lastScrollGroupX = ScrollX;
        _scrollHandler?.OnDrag(p.X);
    }

    public void Release(int pointerId, Vector2 screen)
    {
        var p = ToWorld(screen);
        if (CanTap && _activeDraggables.Count == 0 && !_isDragged)
        {
            foreach (var handler in _tapHandlers.GetNearestGestureHandlers(p, Reach, _tapScratch))
                if ((TapFilter is null || TapFilter(handler)) && handler.OnTap(p))
                {
                    EndScrollFocus(pointerId);
                    return;
                }
        }
        if (!CanDrag) return;
        if (_activeDraggables.TryGetValue(pointerId, out var d))
        {
            d.OnDragEnd(p);
            foreach (var handler in _dragEndHandlers.GetNearestDragHandlers(d, 0f, _dragEndScratch))
                if (handler.HandleDragEnd(d))
                {
                    OnDragEndObjectHandled?.Invoke(d);
                    break;
                }
            _activeDraggables.Remove(pointerId);
            // Whatever was let go (a fruit on the grass or in a bowl, a friend on the lawn or the tray) has moved.
            SaveSoon();
        }
        OnDragEnd?.Invoke(p);
        if (_isDragged && _hasFocusedPointer && _focusedPointerId == pointerId)
            _scrollHandler?.OnUnfocus(_lastScrollGroupX - ScrollX);
        EndScrollFocus(pointerId);
        SortLayerables();
        if (!_hasFocusedPointer) _isDragged = false;
    }

    void EndScrollFocus(int pointerId)
    {
        if (!_hasFocusedPointer || _focusedPointerId != pointerId) return;
        _hasFocusedPointer = false;
        _isDragged = false;
        if (_scrollHandler is { IsFocused: true }) _scrollHandler.OnUnfocus(0f);
    }
}
