using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Locker;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// What every ride shares: it stands in the playground's depth order, answers taps only on its price badge while
/// locked (and ignores drops then), and takes a character dropped near it when it is bought. The ride's root does
/// not move; what turns or rocks hangs below it.
/// </summary>
public abstract class Ride : Component, IPlayObject, IPlayableTapHandler, IPlayableDragEndHandler, IHasLayer, IDropPlace
{
    /// <summary>Scene data.</summary>
    public ToyLocker? locker;

    protected PlaygroundController? _gc;
    protected ISceneAudioController? _sfx;

    /// <summary>The ride's id in the price list and the unlocked list.</summary>
    public abstract string PlayId { get; }

    public string ObjectId => SceneObject.Name;
    public virtual Vector2 Pos => new(Transform.Position.X, Transform.Position.Y);
    public abstract Rect LayerBounds { get; }
    public bool IsLayerDisabled { get; set; }
    public SortingGroup? SortGroup { get; private set; }
    public bool IsUnlocked => locker?.IsUnlocked ?? true;
    public PlaygroundController? GameController => _gc;

    public void InitObject(PlaygroundController gc)
    {
        _gc = gc;
        SortGroup = Get<SortingGroup>();
        _sfx = gc.SceneStarter?.GetController<ISceneAudioController>(false);
        locker?.Init(gc, PlayId);
        OnInitRide(gc);
    }

    protected virtual void OnInitRide(PlaygroundController gc) { }

    public bool OnTap(Vector2 pos) => locker?.OnTap(pos) ?? false;

    public bool HandleDragEnd(ICanDrag dragObject) =>
        IsUnlocked && dragObject.DragGameObject.Get<PlaygroundCharacter>() is { } ch && TryBoard(ch);

    /// <summary>True when the ride took the character let go near it.</summary>
    protected abstract bool TryBoard(PlaygroundCharacter character);

    /// <summary>
    /// Where a friend let go boards the ride while it has room (locked or not: the ride's own rule then says no, as
    /// under a finger); none when it is full. The keyboard carries a friend there.
    /// </summary>
    protected abstract Vector2? Boarding { get; }

    bool IDropPlace.TakesDrop(SceneObject carried) => Boarding is not null && carried.Get<PlaygroundCharacter>() is not null;
    Vector2 IDropPlace.DropPoint => Boarding ?? Pos;

    protected void Play(string sfx) => _sfx?.Play(sfx);

    protected static Vector2 WorldPos(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>Hangs the character under <paramref name="parent"/>, drawn just behind (or in front of) a drawing of the ride.</summary>
    protected static void SeatUnder(PlaygroundCharacter ch, Transform parent, SpriteView? beside, int offset)
    {
        ch.IsLayerDisabled = true;
        ch.Transform.SetParent(parent);
        if (ch.SortGroup is { } group && beside is not null)
        {
            group.SortingLayerName = beside.SortingLayerName;
            group.SortingOrder = beside.SortingOrder + offset;
        }
    }
}
