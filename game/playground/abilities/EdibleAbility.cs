using System.Numerics;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Abilities;

/// <summary>Lets a character eat the object: it hops into the mouth, shrinks and is gone for good.</summary>
public sealed class EdibleAbility : Component, IObjectAbility, IEdible
{
    /// <summary>Scene data: the scale the food shrinks to in the mouth.</summary>
    public float targetScale = 0.2f;

    PlayObjectBase? _obj;
    IHasLayer? _layerable;

    public Vector2 Pos => new((_obj?.Transform ?? Transform).Position.X, (_obj?.Transform ?? Transform).Position.Y);
    public bool IsEaten { get; private set; }

    public void InitAbility(PlayObjectBase obj)
    {
        _obj = obj;
        obj.OnLoadedAbilities += () =>
        {
            _layerable = obj.GetAbility<IHasLayer>();
            if (_layerable is null) obj.GameController?.Report($"'{obj.ObjectId}' is food without a drawing order");
        };
    }

    public void OnEat(IPlayActiveObject eater, Transform eatArea, Action? onDone)
    {
        if (_obj is not { } obj || IsEaten) return;
        IsEaten = true;
        if (_layerable is not null) _layerable.IsLayerDisabled = true;
        obj.Transform.SetParent(eatArea);
        obj.Transform.LocalPosition = new Vector3(0, 0, obj.Transform.LocalPosition.Z);
        // Nothing else may pick the food up on its way in.
        if (obj.GetAbility<DragAbility>() is { } drag) drag.IsDragDisabled = true;
        var s0 = obj.Transform.LocalScale.X;
        obj.Move(Vector2.Zero, new Vector2(0, 1), t =>
        {
            var s = s0 + Math.Clamp(t, 0f, 1f) * (targetScale - s0);
            obj.Transform.LocalScale = new Vector3(s, s, obj.Transform.LocalScale.Z);
        }, () =>
        {
            onDone?.Invoke();
            obj.GameController?.ReleaseObject(obj);
        });
    }

    public void OnSave() { }

    public void OnLoad() { }
}
