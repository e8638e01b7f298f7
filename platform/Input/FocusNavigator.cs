using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.Input;

/// <summary>
/// Keyboard play and mouse feedback over the things a child can tap.
/// <para>Tab and Shift+Tab step through the tappable things of the screen in reading order (rows from the top,
/// each from the left); the arrow keys move to the nearest one in their direction; Enter or Space taps the focused
/// one at its middle, as a finger would, so every rule about what may be tapped when still holds; a control that the
/// keyboard adjusts in place (<see cref="IFocusAdjustable"/>, a slider) takes the arrows and Enter itself. The focus ring
/// shows from the first of these keys until the mouse or a finger presses again.</para>
/// <para>A thing a finger drags (<see cref="ICarriable"/>) Enter picks up instead: the ring then goes between the free
/// places for it (<see cref="IDropPlace"/>), Enter puts it down and Esc puts it back (<see cref="KeyboardCarry"/>).
/// Left to itself the ring goes to a round's first answer (<see cref="IFocusedFirst"/>), never to the way out
/// (<see cref="NotFocusedFirst"/>).</para>
/// <para>A thing counts as tappable when it handles taps, is not a <see cref="IPointerSurface"/>, does not say it is
/// switched off (<see cref="IFocusable"/>), and a press at its middle would reach it (nothing covers it); or when it
/// says it can be focused and lies on a surface that hands presses on by their point.</para>
/// <para>Under the mouse, the tappable thing it rests on is <see cref="Hovered"/>: the window shows a hand and a
/// soft highlight there.</para>
/// </summary>
public sealed class FocusNavigator(Runtime runtime) : IFrameHook
{
    /// <summary>The keyboard's taps come as their own pointer, apart from the mouse (0) and the touches.</summary>
    public const int KeyboardPointerId = 1000;

    /// <summary>How long Enter holds its tap down, so the pressed look shows as it does under a finger.</summary>
    public const float TapHold = 0.08f;

    readonly RenderList _render = new();
    readonly KeyboardCarry _carry = new(runtime);
    readonly List<(SceneObject Object, Vector2 Center)> _candidates = [];
    SceneObject? _focused;
    Vector2? _lastHover;
    long _hoverFrame = -1;
    float _releaseIn = -1f;
    Vector2 _pressedAt;

    /// <summary>The thing Enter would tap; none until a key chose one.</summary>
    public SceneObject? Focused => Alive(_focused) ? _focused : null;

    /// <summary>True while the focus ring should show: after a navigation key, until the next mouse or touch press.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>The tappable thing under the resting mouse, if any.</summary>
    public SceneObject? Hovered { get; private set; }

    public void BeforeUpdate(Runtime rt)
    {
        ReleaseKeyboardTap();
        if (_focused is not null && !Alive(_focused)) _focused = null;
        foreach (var sample in rt.Pointer.Samples)
            if (sample.Phase == PointerPhase.Down && sample.PointerId != KeyboardPointerId) RingVisible = false;

        if (_carry.Update(rt.Time.UnscaledDeltaTime) is { } place) _focused = place;
        if (_carry.IsCarrying && !Alive(_focused)) _focused = null;
        // A text field that takes the typing takes the keys too: Enter keeps what was typed there, tapping nothing.
        var presses = rt.Keys.IsTyping ? [] : rt.Keys.Presses;
        var backTaken = false;
        for (var i = 0; i < presses.Count; i++)
        {
            if (_carry.IsCarrying) backTaken |= Carry(presses[i]);
            else Handle(presses[i]);
        }
        // Esc put the carried thing back: it is not also the way out of the screen.
        if (backTaken) rt.Keys.Remove(Key.Back);
        RefocusAfterChange();
        UpdateHover(rt.Pointer.Hover);
    }

    /// <summary>
    /// A key while something is carried: Tab and the arrows choose among the free places, Enter puts it down at the
    /// one in the ring, Esc puts it back. True when the key was Esc.
    /// </summary>
    bool Carry(Key key)
    {
        RingVisible = true;
        var carried = _carry.Carried;
        switch (key)
        {
            case Key.Activate:
                _carry.Drop();
                _focused = carried;
                return false;
            case Key.Back:
                _carry.PutBack();
                _focused = carried;
                return true;
            case Key.Next or Key.Previous:
                ChoosePlace(key == Key.Next ? +1 : -1, null);
                return false;
            case Key.Left: ChoosePlace(0, new Vector2(-1, 0)); return false;
            case Key.Right: ChoosePlace(0, new Vector2(1, 0)); return false;
            case Key.Up: ChoosePlace(0, new Vector2(0, 1)); return false;
            case Key.Down: ChoosePlace(0, new Vector2(0, -1)); return false;
            default: return false;
        }
    }

    void ChoosePlace(int step, Vector2? direction)
    {
        var places = _carry.Places();
        if (places.Count == 0) return;
        var at = -1;
        for (var i = 0; i < places.Count; i++)
            if (places[i].Object == _focused) at = i;
        int next;
        if (direction is { } d)
        {
            var nearest = at < 0 ? 0 : Nearest(places, at, d);
            // Nothing more that way on the screen: the world scrolls on, and the nearest place that way now is taken.
            if (nearest is null && d.X != 0f && ScrollWorld((int)d.X))
            {
                places = _carry.Places();
                if (places.Count == 0) return;
                at = -1;
                for (var i = 0; i < places.Count; i++)
                    if (places[i].Object == _focused) at = i;
                nearest = at < 0 ? (d.X > 0 ? 0 : places.Count - 1) : Nearest(places, at, d);
            }
            next = nearest ?? Math.Max(at, 0);
        }
        else next = at < 0 ? (step > 0 ? 0 : places.Count - 1) : (at + step + places.Count) % places.Count;
        _focused = places[next].Object;
        _carry.GlideTo(places[next].Point);
    }

    void Handle(Key key)
    {
        switch (key)
        {
            case Key.Next: Step(+1); break;
            case Key.Previous: Step(-1); break;
            case Key.Left: if (!Adjust(-1)) Move(new Vector2(-1, 0)); break;
            case Key.Right: if (!Adjust(+1)) Move(new Vector2(1, 0)); break;
            case Key.Up: Move(new Vector2(0, 1)); break;
            case Key.Down: Move(new Vector2(0, -1)); break;
            case Key.Activate: Activate(); break;
        }
    }

    /// <summary>
    /// A keyboard player whose focused thing went away (a new screen, a closed panel) finds the focus on the first
    /// tappable thing of what is there now, without pressing Tab again.
    /// </summary>
    void RefocusAfterChange()
    {
        if (!RingVisible || _carry.IsCarrying || runtime.Time.FrameCount - _refocusFrame < RefocusEvery) return;
        _refocusFrame = runtime.Time.FrameCount;
        var all = Tappables();
        // Covered by what opened over it (a page over its button) is gone too: the ring never waits over a place
        // where nothing can be tapped.
        if (Focused is { } focused && IndexOf(all, focused) < 0 && _releaseIn < 0f) _focused = null;
        if (Focused is not null) return;
        // A new round: the ring waits for its answers (a little while at most) rather than settle on something else.
        if (_startedOverAt >= 0 && runtime.Time.RealtimeSinceStartup - _startedOverAt < WaitForAnswers && FirstAnswer(all) is null) return;
        _focused = FirstChoice(all);
    }

    const int RefocusEvery = 15;
    long _refocusFrame = -RefocusEvery;

    /// <summary>How long after <see cref="StartOver"/> the ring waits for an answer to show before it takes what there is.</summary>
    const float WaitForAnswers = 5f;

    double _startedOverAt = -1;

    /// <summary>
    /// A new round begins: the ring leaves what it was on and, once the round's answers show, goes to the first of
    /// them (<see cref="IFocusedFirst"/>). Only a keyboard player sees it; the mouse and fingers are not moved.
    /// </summary>
    public void StartOver()
    {
        _focused = null;
        _startedOverAt = runtime.Time.RealtimeSinceStartup;
        _refocusFrame = -RefocusEvery;
    }

    /// <summary>
    /// Where the focus goes by itself: the first answer in reading order when there is one, else the first thing
    /// that does not ask to be passed over.
    /// </summary>
    SceneObject? FirstChoice(IReadOnlyList<(SceneObject Object, Vector2 Center)> all)
    {
        if (FirstAnswer(all) is { } answer)
        {
            _startedOverAt = -1;
            return answer;
        }
        for (var i = 0; i < all.Count; i++)
            if (all[i].Object.Get<NotFocusedFirst>() is null) return all[i].Object;
        return null;
    }

    static SceneObject? FirstAnswer(IReadOnlyList<(SceneObject Object, Vector2 Center)> all)
    {
        for (var i = 0; i < all.Count; i++)
            if (all[i].Object.Get<IFocusedFirst>() is not null) return all[i].Object;
        return null;
    }

    /// <summary>Every tappable thing on the screen now, in reading order, with the point a tap would land on.</summary>
    public IReadOnlyList<(SceneObject Object, Vector2 Center)> Tappables()
    {
        _candidates.Clear();
        _render.Build(runtime);
        // Asked a few times a second while the ring shows: no array for the two scenes.
        CollectAll(runtime.Scenes.ActiveScene.Roots);
        CollectAll(runtime.Scenes.PersistentScene.Roots);
        // Rows from the top of the screen, each read from the left; things within a third of a finger's height share a row.
        _candidates.Sort((a, b) => MathF.Abs(a.Center.Y - b.Center.Y) > RowTolerance ? b.Center.Y.CompareTo(a.Center.Y) : a.Center.X.CompareTo(b.Center.X));
        return _candidates;
    }

    const float RowTolerance = 24f;

    void CollectAll(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) Collect(roots[i]);
    }

    void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var kind = Kind(o);
        if (kind != Tappable.No && ScreenBounds.Of(_render, o) is { Width: > 1, Height: > 1 } box && OnScreen(box))
        {
            var center = box.Center;
            if (kind == Tappable.Itself ? Reaches(o, center) : ReachesSurface(center)) _candidates.Add((o, center));
        }
        foreach (var child in o.Children) Collect(child);
    }

    bool OnScreen(Rect box) => box.Center.X >= 0 && box.Center.Y >= 0 && box.Center.X <= runtime.Screen.Width && box.Center.Y <= runtime.Screen.Height;

    /// <summary>Whether a press at this point would be taken by this object, as the event system delivers it.</summary>
    bool Reaches(SceneObject o, Vector2 point)
    {
        var target = runtime.Events.Raycast(point).Target;
        return EventSystem.FindHandler<IPointerClickHandler>(target) == o
            || (EventSystem.FindHandler<IPointerDownHandler>(target) ?? EventSystem.FindHandler<IPointerUpHandler>(target)) == o;
    }

    /// <summary>
    /// How a thing takes a tap: <see cref="Tappable.Itself"/> through its own handlers, or <see cref="Tappable.ThroughSurface"/>
    /// when it only says it can be focused and the surface under it hands the press on (the podiums of a row the
    /// child can also slide).
    /// </summary>
    enum Tappable { No, Itself, ThroughSurface }

    static Tappable Kind(SceneObject o)
    {
        bool handler = false, focusable = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is IPointerSurface) return Tappable.No;
            if (c is IFocusable f)
            {
                if (!f.CanFocus) return Tappable.No;
                focusable = true;
            }
            if (c is IPointerClickHandler or IPointerUpHandler) handler = true;
        }
        return handler ? Tappable.Itself : focusable ? Tappable.ThroughSurface : Tappable.No;
    }

    static bool IsTapHandler(SceneObject o) => Kind(o) == Tappable.Itself;

    /// <summary>Whether a press at this point lands on a surface that hands presses on by where they are.</summary>
    bool ReachesSurface(Vector2 point)
    {
        var handler = EventSystem.FindHandler<IPointerDownHandler>(runtime.Events.Raycast(point).Target);
        if (handler is null) return false;
        // A loop, not a query: the hover asks this a few times a second.
        var components = handler.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerSurface && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    void Step(int direction)
    {
        RingVisible = true;
        var all = Tappables();
        if (all.Count == 0) { _focused = null; return; }
        var at = IndexOf(all, Focused);
        if (at < 0 && direction > 0 && FirstChoice(all) is { } first)
        {
            _focused = first;
            return;
        }
        var next = at < 0 ? (direction > 0 ? 0 : all.Count - 1) : (at + direction + all.Count) % all.Count;
        _focused = all[next].Object;
    }

    void Move(Vector2 direction)
    {
        RingVisible = true;
        var all = Tappables();
        if (all.Count == 0) { _focused = null; return; }
        var at = IndexOf(all, Focused);
        if (at < 0) { _focused = FirstChoice(all) ?? all[0].Object; return; }
        if (Nearest(all, at, direction) is { } best)
        {
            _focused = all[best].Object;
            return;
        }
        // Nothing more that way on the screen: a wider world scrolls on, and the ring goes to the nearest thing that way.
        if (direction.X == 0f || Focused is not { } from || !ScrollWorld((int)direction.X)) return;
        all = Tappables();
        at = IndexOf(all, from);
        if (at >= 0 && Nearest(all, at, direction) is { } next) _focused = all[next].Object;
        else if (at < 0 && all.Count > 0) _focused = direction.X > 0 ? all[0].Object : all[^1].Object;
    }

    bool ScrollWorld(int direction)
    {
        foreach (var root in runtime.Scenes.ActiveScene.Roots)
            foreach (var scroller in root.GetAllInChildren<IKeyboardScroll>())
                if (scroller is Component { IsActiveAndEnabled: true } && scroller.ScrollOn(direction)) return true;
        return false;
    }

    /// <summary>The index of the nearest thing from <paramref name="at"/> in that direction, if any lies that way.</summary>
    static int? Nearest(IReadOnlyList<(SceneObject Object, Vector2 Center)> all, int at, Vector2 direction)
    {
        var from = all[at].Center;
        int? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < all.Count; i++)
        {
            if (i == at) continue;
            var d = all[i].Center - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            // Only what lies roughly that way (within about 60 degrees), and straight ahead counts most:
            // a step to the side costs twice its length.
            var across = MathF.Abs(direction.X * d.Y - direction.Y * d.X);
            if (across > 2f * along) continue;
            var score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    /// <summary>The control in the ring that the keyboard adjusts in place, if the ring is on one.</summary>
    IFocusAdjustable? FocusedAdjustable()
    {
        if (!RingVisible || Focused is not { } o) return null;
        foreach (var c in o.Components)
            if (c is IFocusAdjustable a && c.IsActiveAndEnabled) return a;
        return null;
    }

    bool Adjust(int direction)
    {
        if (FocusedAdjustable() is not { } control) return false;
        control.Adjust(direction);
        return true;
    }

    static int IndexOf(IReadOnlyList<(SceneObject Object, Vector2 Center)> all, SceneObject? o)
    {
        for (var i = 0; i < all.Count; i++)
            if (all[i].Object == o) return i;
        return -1;
    }

    void Activate()
    {
        if (_releaseIn >= 0f) return;
        RingVisible = true;
        var all = Tappables();
        var at = IndexOf(all, Focused);
        if (at < 0)
        {
            // Enter before any choice: the first thing in reading order gets the focus, not a tap.
            _focused = FirstChoice(all);
            return;
        }
        if (FocusedAdjustable() is { } control)
        {
            control.StepOn();
            return;
        }
        if (KeyboardCarry.IsCarriable(all[at].Object))
        {
            _carry.PickUp(all[at].Object, all[at].Center);
            return;
        }
        _pressedAt = all[at].Center;
        runtime.Pointer.Push(KeyboardPointerId, PointerPhase.Down, _pressedAt);
        _releaseIn = TapHold;
    }

    void ReleaseKeyboardTap()
    {
        if (_releaseIn < 0f) return;
        _releaseIn -= runtime.Time.UnscaledDeltaTime;
        if (_releaseIn > 0f) return;
        runtime.Pointer.Push(KeyboardPointerId, PointerPhase.Up, _pressedAt);
        _releaseIn = -1f;
    }

    void UpdateHover(Vector2? hover)
    {
        if (hover is not { } point)
        {
            Hovered = null;
            _lastHover = null;
            return;
        }
        // The same resting point is looked at again a few times a second, as things move under it.
        if (_lastHover == point && runtime.Time.FrameCount - _hoverFrame < 6) return;
        _lastHover = point;
        _hoverFrame = runtime.Time.FrameCount;
        var target = runtime.Events.Raycast(point).Target;
        var handler = EventSystem.FindHandler<IPointerClickHandler>(target) ?? EventSystem.FindHandler<IPointerUpHandler>(target);
        Hovered = handler is null ? null : IsTapHandler(handler) ? handler : ReachesSurface(point) ? FocusableAbove(target) : null;
    }

    static SceneObject? FocusableAbove(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (Kind(o) == Tappable.ThroughSurface) return o;
        return null;
    }

    static bool Alive(SceneObject? o) => o is { IsDestroyed: false, ActiveInHierarchy: true };
}
