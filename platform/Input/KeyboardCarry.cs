using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.Input;

/// <summary>
/// Carrying an <see cref="ICarriable"/> with the keyboard: a press of the keyboard's own pointer picks it up, the
/// pointer glides to each place chosen, and lets go there (a drop) or where it began (put back). Everything in
/// between is the pointer's samples, so the game hears the same press, drag and release a finger makes.
/// </summary>
sealed class KeyboardCarry(Runtime runtime)
{
    /// <summary>How long the carried thing takes to glide to the place chosen, so the child sees it travel.</summary>
    public const float GlideTime = 0.2f;

    enum Stage { None, PickingUp, Carrying }

    readonly RenderList _render = new();
    readonly List<(SceneObject Object, Vector2 Point)> _places = [];
    Stage _stage;
    SceneObject? _carried;
    Vector2 _from, _at, _glideFrom, _glideTo, _anchorAtPickUp;
    float _glide = -1f;

    public bool IsCarrying => _stage != Stage.None;

    /// <summary>The thing Enter would pick up here, if it is one.</summary>
    public static bool IsCarriable(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is ICarriable && c.IsActiveAndEnabled) return true;
        return false;
    }

    public void PickUp(SceneObject o, Vector2 at)
    {
        _carried = o;
        _from = _at = _glideTo = at;
        _render.Build(runtime);
        _anchorAtPickUp = Screen(new Vector2(o.Transform.Position.X, o.Transform.Position.Y));
        _stage = Stage.PickingUp;
        runtime.Pointer.Push(FocusNavigator.KeyboardPointerId, PointerPhase.Down, at);
    }

    /// <summary>
    /// Once a frame: a press that took nothing (the game refused it) ends here; a glide moves on. Returns the place the
    /// ring should go to when the pickup has just been taken, else none.
    /// </summary>
    public SceneObject? Update(float dt)
    {
        if (_stage == Stage.None) return null;
        if (_carried is not { IsDestroyed: false, ActiveInHierarchy: true } carried)
        {
            LetGo(_at);
            return null;
        }
        if (_stage == Stage.PickingUp)
        {
            if (!IsHeld(carried))
            {
                LetGo(_from);
                return null;
            }
            _stage = Stage.Carrying;
            var places = Places();
            if (places.Count == 0) return null;
            GlideTo(places[0].Point);
            return places[0].Object;
        }
        if (_glide < 0f) return null;
        _glide = MathF.Min(1f, _glide + dt / GlideTime);
        MovePointer(Vector2.Lerp(_glideFrom, _glideTo, _glide));
        if (_glide >= 1f) _glide = -1f;
        return null;
    }

    /// <summary>The free places in reading order, with the point the pointer goes to so the thing lands on each.</summary>
    public IReadOnlyList<(SceneObject Object, Vector2 Point)> Places()
    {
        _places.Clear();
        _render.Build(runtime);
        CollectAll(runtime.Scenes.ActiveScene.Roots);
        CollectAll(runtime.Scenes.PersistentScene.Roots);
        _places.Sort((a, b) => MathF.Abs(a.Point.Y - b.Point.Y) > 24f ? b.Point.Y.CompareTo(a.Point.Y) : a.Point.X.CompareTo(b.Point.X));
        return _places;
    }

    void CollectAll(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) Collect(roots[i]);
    }

    void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o == _carried) return;
        foreach (var c in o.Components)
        {
            if (c is not IDropPlace place || !c.IsActiveAndEnabled || !place.TakesDrop(_carried!)) continue;
            var point = _from + Screen(place.DropPoint) - _anchorAtPickUp;
            if (point.X >= 0 && point.Y >= 0 && point.X <= runtime.Screen.Width && point.Y <= runtime.Screen.Height) _places.Add((o, point));
            break;
        }
        foreach (var child in o.Children) Collect(child);
    }

    public void GlideTo(Vector2 point)
    {
        _glideFrom = _at;
        _glideTo = point;
        _glide = 0f;
    }

    /// <summary>Puts the thing down where the glide is going.</summary>
    public void Drop()
    {
        if (_stage != Stage.Carrying) return;
        if (_glideTo != _at) MovePointer(_glideTo);
        LetGo(_glideTo);
    }

    /// <summary>Takes it back to where it was picked up and lets go there.</summary>
    public void PutBack()
    {
        if (_stage == Stage.None) return;
        if (_at != _from) MovePointer(_from);
        LetGo(_from);
    }

    public SceneObject? Carried => IsCarrying ? _carried : null;

    void MovePointer(Vector2 to)
    {
        _at = to;
        runtime.Pointer.Push(FocusNavigator.KeyboardPointerId, PointerPhase.Move, to);
    }

    void LetGo(Vector2 at)
    {
        runtime.Pointer.Push(FocusNavigator.KeyboardPointerId, PointerPhase.Up, at);
        _stage = Stage.None;
        _glide = -1f;
        _carried = null;
    }

    static bool IsHeld(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is ICarriable { IsHeld: true }) return true;
        return false;
    }

    Vector2 Screen(Vector2 world) => _render.Camera?.WorldToScreenPoint(new Vector3(world, 0)) ?? world;
}
