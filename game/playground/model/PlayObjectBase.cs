using System.Numerics;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Model;

/// <summary>
/// A saveable playground object that is not a character (fruit, ice cream, the ice-cream maker). What it can do
/// comes from the ability components on its scene object; it saves its place in the scrolling world and lets each
/// ability save what it needs.
/// </summary>
public class PlayObjectBase : Component, IPlayActiveObject
{
    /// <summary>Scene data: true for objects that never move, whose place is not saved.</summary>
    public bool dontSavePos;

    protected readonly List<IObjectAbility> _abilities = [];
    readonly TweenSlot _bezier = new();
    readonly TweenSlot _hop = new();
    Vector2? _landing;
    readonly TweenSlot _tw = new();
    readonly TweenSlot _pingPong = new();

    public event Action? OnLoadedAbilities;

    public virtual PlayObjectSaveModel SaveModel { get; set; } = new();
    public PlaygroundController? GameController { get; private set; }

    public virtual string ObjectId => SceneObject.Name;

    /// <summary>The kind it is made again from at scene start; none for objects that are part of the scene.</summary>
    public virtual string? FactoryId => null;

    public IReadOnlyList<IObjectAbility> Abilities => _abilities;
    public bool IsMoving => _bezier.IsRunning;
    public bool IsHopping => _hop.IsRunning;

    public virtual T? GetAbility<T>() where T : class
    {
        foreach (var ability in _abilities)
            if (ability is T t) return t;
        return null;
    }

    public virtual void InitObject(PlaygroundController gc)
    {
        GameController = gc;
        _abilities.Clear();
        foreach (var ability in SceneObject.GetAll<IObjectAbility>())
        {
            ability.InitAbility(this);
            _abilities.Add(ability);
        }
        OnLoadedAbilities?.Invoke();
    }

    /// <summary>Writes where it is (in the scrolling world, also while carried or held) and what its abilities keep.</summary>
    public virtual void OnSave()
    {
        if (!dontSavePos && GameController is { } gc)
        {
            var p = gc.ScrollSpacePosition(Transform);
            // Saved in mid-air, it is kept where it is about to land.
            if (_landing is { } landing && Transform.Parent == gc.scrollGroup) p = landing;
            // Whole units; the height rounds down, so a thing never comes back higher than it lay, where the bed or
            // ride it lay in front of would be drawn over it.
            SaveModel.pos = PlayPositionModel.At(p);
        }
        SaveModel.facId = FactoryId ?? "";
        foreach (var ability in _abilities) ability.OnSave();
    }

    public virtual void OnLoad(PlayObjectSaveModel saveModel)
    {
        // A hand that took the object back already placed it; its saved place is where that hand was.
        var inWorld = GameController?.scrollGroup is not { } world || Transform.Parent == world;
        if (!dontSavePos && inWorld && SaveModel.pos is { } pos)
            Transform.LocalPosition = new Vector3(pos.x, pos.y, Transform.LocalPosition.Z);
        foreach (var ability in _abilities) ability.OnLoad();
    }

    /// <summary>A short hop along a curve to a local point; the control point is the midpoint pushed by <paramref name="control"/>.</summary>
    public void Move(Vector2 toPos, Vector2 control, Action<float>? progress, Action? onDone)
    {
        var p = Transform.LocalPosition;
        var from = new Vector2(p.X, p.Y);
        var curve = new BezierCurve(from, toPos, (from + toPos) * 0.5f + control, MoveDuration);
        curve.Cur += point => Transform.LocalPosition = new Vector3(point, Transform.LocalPosition.Z);
        if (progress is not null) curve.Time += progress;
        _bezier.Start(curve, onDone);
    }

    public const float MoveDuration = 0.15f;

    /// <summary>
    /// A jump in an arc from one world point to another (a fruit out of its tree, an ice cream out of the maker),
    /// drawn in front of what it leaves, then a small bounce and its place among the things on the lawn. Picked up
    /// on the way, it stays in the hand.
    /// </summary>
    public void Hop(Vector2 fromWorld, Vector2 toWorld, float height, float duration)
    {
        var parent = Transform.Parent;
        var from = parent?.InverseTransformPoint(fromWorld) ?? fromWorld;
        var to = parent?.InverseTransformPoint(toWorld) ?? toWorld;
        Transform.LocalPosition = new Vector3(from, Transform.LocalPosition.Z);
        var layer = GetAbility<IHasLayer>();
        if (layer is not null)
        {
            layer.IsLayerDisabled = true;
            if (layer.SortGroup is { } group) group.SortingOrder = GameController?.maxDragSortIdx ?? 99;
        }
        _landing = to;
        var hop = new BezierCurve(from, to, (from + to) * 0.5f + new Vector2(0f, height), duration);
        hop.Cur += p => Transform.LocalPosition = new Vector3(p, Transform.LocalPosition.Z);
        _hop.Start(hop, () =>
        {
            _landing = null;
            if (layer is not null) layer.IsLayerDisabled = false;
            GetAbility<IHasGravity>()?.Bounce(LandingBounce, null);
            GameController?.SortLayerables();
        });
    }

    const float LandingBounce = 0.12f;

    /// <summary>Swells by <paramref name="deltaScale"/> and back, each way taking <paramref name="duration"/>.</summary>
    public void Pulse(float deltaScale, float duration)
    {
        var s0 = Transform.LocalScale.X;
        var pulse = new PingPong(0f, 1f, duration, 2);
        pulse.Current += t =>
        {
            var s = s0 + Math.Clamp(t, 0f, 1f) * deltaScale;
            Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
        };
        _pingPong.Start(pulse);
    }

    /// <summary>Starts a general tween in the object's one tween slot.</summary>
    public void Tween(InterpolationFloat tween) => _tw.Start(tween);

    public void StopAllTweens()
    {
        _bezier.Clear();
        _hop.Clear();
        _landing = null;
        _tw.Clear();
    }

    public override void Update(float dt)
    {
        _bezier.Run(dt);
        _hop.Run(dt);
        _tw.Run(dt);
        _pingPong.Run(dt);
    }
}
