using System.Numerics;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Abilities;

/// <summary>Lets a character's hand hold the object; picking it up again takes it out of the hand.</summary>
public sealed class HoldableAbility : Component, IObjectAbility, IHoldable
{
    /// <summary>Scene data: where the object sits in the hand, and how much it swells as the hand closes on it.</summary>
    public Vector2 holdOffset;
    public float holdDeltaScale = 0.1f;

    PlayObjectBase? _obj;
    IHasLayer? _layer;
    IHolder? _holder;

    public IPlayObject HoldableObject => _obj!;
    public IHolder? Holder => _holder;
    public Vector2 Pos => new(Transform.Position.X, Transform.Position.Y);

    public void InitAbility(PlayObjectBase obj)
    {
        _obj = obj;
        obj.OnLoadedAbilities += () =>
        {
            _layer = obj.GetAbility<IHasLayer>();
            if (obj.GetAbility<ICanDrag>() is { } drag) drag.OnStartDrag += Release;
        };
    }

    void Release()
    {
        var holder = _holder;
        _holder = null;
        holder?.OnReleaseHoldable();
    }

    public void OnHold(IHolder holder, Transform holdArea)
    {
        if (_obj is null) return;
        _holder = holder;
        _obj.Transform.SetParent(holdArea);
        if (_layer is not null)
        {
            _layer.IsLayerDisabled = true;
            if (_layer.SortGroup is { } group)
            {
                // The object is drawn inside its holder, just above the hand that holds it.
                var hand = holdArea.SceneObject.GetInParent<SpriteView>();
                var holderGroup = holder.PlayObject.GetAbility<IHasLayer>()?.SortGroup;
                group.SortingLayerName = hand?.SortingLayerName ?? holderGroup?.SortingLayerName ?? group.SortingLayerName;
                group.SortingOrder = (hand?.SortingOrder ?? holderGroup?.SortingOrder ?? 0) + holder.SortOrderOffset;
            }
        }
        _obj.Transform.LocalPosition = new Vector3(holdOffset, _obj.Transform.LocalPosition.Z);
        _obj.Transform.LocalRotation = 0f;
        _obj.Pulse(holdDeltaScale, 0.1f);
    }

    public void OnSave() { }

    public void OnLoad() { }
}
