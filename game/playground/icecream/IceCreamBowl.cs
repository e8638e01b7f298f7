using System.Numerics;
using Numbo.Game.Playground.Objects;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.IceCream;

/// <summary>
/// One bowl of the ice-cream maker. A fruit put in drops behind the bowl's front, so it sits inside it; picked up
/// again, it leaves the bowl.
/// </summary>
public sealed class IceCreamBowl : Component, IDropPlace
{
    /// <summary>Scene data: the bowl's front, drawn over the fruit; its box is part of the maker's tap area.</summary>
    public SpriteView? slotSprite;
    public Transform? fruitArea;

    /// <summary>Scene data: how far down into the bowl a fruit sinks as the maker takes it.</summary>
    public float sinkDepth = 0.45f;

    IceCreamMaker? _maker;
    GardenFruit? _fruit;

    public bool IsAvailable => _fruit is null;
    public string? FruitId => _fruit?.PlantId;
    public GardenFruit? Fruit => _fruit;
    public Vector2 Pos => fruitArea is { } a ? new(a.Position.X, a.Position.Y) : new(Transform.Position.X, Transform.Position.Y);

    public void Init(IceCreamMaker maker) => _maker = maker;

    // A fruit carried to a free bowl drops in, as the maker takes it from a finger.
    bool IDropPlace.TakesDrop(SceneObject carried) => IsAvailable && _maker is { IsMaking.Value: false } && carried.Get<GardenFruit>() is not null;
    Vector2 IDropPlace.DropPoint => Pos;

    /// <summary>Takes the fruit in: it hops down into the bowl and, halfway, drops behind the bowl's front.</summary>
    public void AddFruit(GardenFruit fruit, Action? onDone)
    {
        _fruit = fruit;
        if (fruit.Layerable is { } layer) layer.IsLayerDisabled = true;
        fruit.OnStartDrag += HandleTakenOut;
        fruit.Transform.SetParent(fruitArea ?? Transform);
        var group = fruit.Layerable?.SortGroup;
        var behindFront = (slotSprite?.SortingOrder ?? 1) - 1;
        fruit.Move(Vector2.Zero, new Vector2(0f, 2f), t =>
        {
            if (t > 0.5f && group is not null) group.SortingOrder = behindFront;
        }, onDone);
    }

    void HandleTakenOut()
    {
        if (_fruit is not { } fruit) return;
        fruit.OnStartDrag -= HandleTakenOut;
        _fruit = null;
        _maker?.OnFruitRemovedFromSlot(this);
    }

    /// <summary>The maker takes the fruit: it sinks into the bowl and fades away.</summary>
    public void SinkFruit(Action? onDone)
    {
        if (_fruit is not { } fruit)
        {
            onDone?.Invoke();
            return;
        }
        fruit.OnStartDrag -= HandleTakenOut;
        var p = fruitArea?.Position ?? Transform.Position;
        fruit.SinkToBowl(new Vector2(p.X, p.Y - sinkDepth), onDone);
    }

    /// <summary>Forgets the fruit; with <paramref name="destroyFruit"/> it is gone from the playground and its save too.</summary>
    public void Clear(bool destroyFruit)
    {
        if (_fruit is not { } fruit) return;
        fruit.OnStartDrag -= HandleTakenOut;
        _fruit = null;
        if (destroyFruit) fruit.GameController?.ReleaseObject(fruit);
    }
}
