using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Platform.Input;

/// <summary>
/// Turns the frame's raw pointer samples into events on scene objects, before any component updates.
/// <para>On a press the <see cref="PointerRaycaster"/> finds the front-most object under the pointer (the UI
/// first); from there, each kind of event goes to the first object up the hierarchy with an enabled
/// component that handles it, and to every such component on that object:</para>
/// <list type="bullet">
/// <item>down at once; up on release, to the object that took the down, wherever the pointer is by then;</item>
/// <item>once the pointer has moved <see cref="DragThresholdPixels"/> from where it went down: begin-drag and
/// a first drag, then a drag for every movement, then end-drag after the up;</item>
/// <item>click after the up, when the press never went past the threshold and ends over the object it began on.</item>
/// </list>
/// The mouse is pointer 0; touches keep their ids, so two fingers drag two objects at once. Samples for a
/// pointer that is not down (a move or a release without a press) are ignored; a second press of a pointer
/// that is still down ends the first one as a cancel. A component disabled or an object made inactive
/// after the press gets nothing more.
/// </summary>
public sealed class EventSystem : IFrameHook
{
    /// <summary>About the width of a child's fingertip wobble on a 96 dpi screen.</summary>
    public const float DefaultDragThreshold = 10f;

    const int KeptPointers = 16;

    readonly Dictionary<int, PointerEventData> _pointers = [];
    readonly List<int> _stale = [];
    readonly Runtime _runtime;

    public EventSystem(Runtime runtime) => _runtime = runtime;

    public PointerRaycaster Raycaster { get; } = new();

    /// <summary>Pixels on a 96 dpi screen; scaled up on denser screens so a press feels the same everywhere.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The drag threshold in this screen's pixels.</summary>
    public float DragThresholdPixels => DragThreshold * DpiScale(_runtime.Screen.Dpi);

    static float DpiScale(float dpi) => dpi > 0f ? Math.Clamp(dpi / 96f, 1f, 4f) : 1f;

    /// <summary>Events delivered since start, for diagnostics and tests.</summary>
    public long DeliveredCount { get; private set; }

    /// <summary>The live press of a pointer, or null when it is not down.</summary>
    public PointerEventData? Pressed(int pointerId) => _pointers.TryGetValue(pointerId, out var p) && p.IsDown ? p : null;

    public int PressedCount
    {
        get
        {
            var n = 0;
            foreach (var p in _pointers.Values)
                if (p.IsDown) n++;
            return n;
        }
    }

    public void BeforeUpdate(Runtime runtime)
    {
        var samples = runtime.Pointer.Samples;
        for (var i = 0; i < samples.Count; i++) Process(samples[i]);
    }

    /// <summary>What a press at this screen point would land on.</summary>
    public PointerHit Raycast(Vector2 screen) => Raycaster.Raycast(_runtime, screen);

    void Process(PointerSample sample)
    {
        switch (sample.Phase)
        {
            case PointerPhase.Down: Press(sample.PointerId, sample.Position); break;
            case PointerPhase.Move: Move(sample.PointerId, sample.Position); break;
            case PointerPhase.Up: Release(sample.PointerId, sample.Position, cancelled: false); break;
            case PointerPhase.Cancel: Release(sample.PointerId, sample.Position, cancelled: true); break;
        }
    }

    void Press(int id, Vector2 position)
    {
        if (!_pointers.TryGetValue(id, out var ev))
        {
            ForgetReleasedPointers();
            ev = new PointerEventData(id);
            _pointers[id] = ev;
        }
        else if (ev.IsDown)
        {
            // The release was lost (focus went elsewhere, a touch was dropped): end that press cleanly first.
            Release(id, ev.Position, cancelled: true);
        }

        ev.BeginPress(position);
        var hit = Raycaster.Raycast(_runtime, position);
        ev.PressHit = hit.Object;
        ev.PressHitUi = hit.IsUi;
        var target = hit.Target;
        ev.PressTarget = FindHandler<IPointerDownHandler>(target) ?? FindHandler<IPointerUpHandler>(target);
        ev.ClickTarget = FindHandler<IPointerClickHandler>(target);
        ev.DragTarget = FindDragHandler(target);
        Send<IPointerDownHandler>(ev.PressTarget, ev, static (h, e) => h.OnPointerDown(e));
    }

    void Move(int id, Vector2 position)
    {
        if (!_pointers.TryGetValue(id, out var ev) || !ev.IsDown) return;
        ev.Delta = position - ev.Position;
        ev.Position = position;
        if (!ev.IsDragging && PastThreshold(ev, position))
        {
            ev.IsDragging = true;
            Send<IBeginDragHandler>(ev.DragTarget, ev, static (h, e) => h.OnBeginDrag(e));
            Send<IDragHandler>(ev.DragTarget, ev, static (h, e) => h.OnDrag(e));
            return;
        }
        if (ev.IsDragging && ev.Delta != Vector2.Zero) Send<IDragHandler>(ev.DragTarget, ev, static (h, e) => h.OnDrag(e));
    }

    void Release(int id, Vector2 position, bool cancelled)
    {
        if (!_pointers.TryGetValue(id, out var ev) || !ev.IsDown) return;
        ev.Delta = position - ev.Position;
        ev.Position = position;
        var wasDragging = ev.IsDragging;
        ev.IsDown = false;

        Send<IPointerUpHandler>(ev.PressTarget, ev, static (h, e) => h.OnPointerUp(e));

        // A release far from the press is a slide, not a tap, even when no move was reported in between.
        if (!cancelled && !wasDragging && !PastThreshold(ev, position) && ev.ClickTarget is { } clickTarget
            && FindHandler<IPointerClickHandler>(Raycaster.Raycast(_runtime, position).Target) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, ev, static (h, e) => h.OnPointerClick(e));

        if (wasDragging) Send<IEndDragHandler>(ev.DragTarget, ev, static (h, e) => h.OnEndDrag(e));
        ev.EndPress();
    }

    bool PastThreshold(PointerEventData ev, Vector2 position)
    {
        var t = DragThresholdPixels;
        return Vector2.DistanceSquared(position, ev.PressPosition) >= t * t;
    }

    /// <summary>Many touch ids over a long run: keep the records of released ones only up to a few.</summary>
    void ForgetReleasedPointers()
    {
        if (_pointers.Count < KeptPointers) return;
        _stale.Clear();
        foreach (var (key, p) in _pointers)
            if (!p.IsDown) _stale.Add(key);
        foreach (var key in _stale) _pointers.Remove(key);
        _stale.Clear();
    }

    // ---- delivery ----------------------------------------------------------------------------------

    /// <summary>The first object from <paramref name="from"/> up with an enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    static SceneObject? FindDragHandler(SceneObject? from)
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IBeginDragHandler or IDragHandler or IEndDragHandler && components[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    void Send<T>(SceneObject? target, PointerEventData ev, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            DeliveredCount++;
            if (!_runtime.CatchExceptions)
            {
                call(handler, ev);
                continue;
            }
            try { call(handler, ev); }
            catch (Exception e)
            {
                _runtime.Log.Error($"{components[i].GetType().Name} on {target.Path}: {typeof(T).Name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }
}
