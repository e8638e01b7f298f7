using System.Numerics;
using Numbo.Framework.Core.Generic;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Input;

/// <summary>
/// An object a child can pick up and drag. It reports the finger's world point (plus <see cref="offset"/>,
/// so the finger does not cover the object) on every drag step, and on release whether the press was a
/// drag or a plain tap. It follows the one finger that picked it up.
/// </summary>
public class Draggable : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Camera2D? _camera;
    bool _isDragged;
    int _pointerId;

    /// <summary>While true, presses and drags are ignored (a drag in progress still ends cleanly).</summary>
    public bool Disabled { get; set; }

    /// <summary>True from the press until the press ends.</summary>
    public ObservableValue<bool> IsFocus { get; } = new(false);

    public event Action<PointerEventData>? OnDragStart;
    public event Action<Vector2>? OnDragging;
    public event Action<PointerEventData>? OnDragEnd;

    /// <summary>The press ended: true after a drag, false after a plain tap.</summary>
    public event Action<bool>? OnUnfocus;

    /// <summary>Scene data: added to every reported drag point.</summary>
    public Vector2 offset;

    public bool IsDragged => _isDragged;

    public Draggable InitDraggable(Camera2D? camera)
    {
        _camera = camera;
        return this;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (Disabled || IsFocus.Value) return;
        _pointerId = eventData.PointerId;
        IsFocus.Next(true);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Disabled || !IsMine(eventData)) return;
        OnDragStart?.Invoke(eventData);
        _isDragged = true;
        ReportDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (Disabled || !IsMine(eventData)) return;
        ReportDrag(eventData);
    }

    /// <summary>A plain release always unfocuses, disabled or not, so a draggable switched off while held does not stay stuck.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!IsMine(eventData) || _isDragged) return;
        Unfocus(false);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!IsMine(eventData)) return;
        if (!Disabled) OnDragEnd?.Invoke(eventData);
        Unfocus(true);
        _isDragged = false;
    }

    /// <summary>Made inactive while held, the release never arrives: end the press here.</summary>
    public override void OnDisable()
    {
        var wasDragged = _isDragged;
        _isDragged = false;
        Unfocus(wasDragged);
    }

    bool IsMine(PointerEventData eventData) => IsFocus.Value && eventData.PointerId == _pointerId;

    void ReportDrag(PointerEventData eventData)
    {
        if (!IsFocus.Value || !_isDragged) return;
        var camera = _camera ?? PointerRaycaster.MainCamera(Runtime);
        if (camera is null) return;
        var w = camera.ScreenToWorldPoint(eventData.Position);
        OnDragging?.Invoke(new Vector2(w.X + offset.X, w.Y + offset.Y));
    }

    void Unfocus(bool isDragged)
    {
        if (!IsFocus.Value) return;
        IsFocus.Next(false);
        OnUnfocus?.Invoke(isDragged);
    }
}
