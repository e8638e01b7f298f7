/*
 * Each drag runs through three steps: its start picks a candidate, its moves turn the hand out or
 * back by distance, and the drop makes the candidate the held object. An occupied hand takes no
 * new candidate until OnReleaseHoldable empties it. Init has to run before the rest, because it
 * supplies the character and the resting rotation. Turning is done by a tween that advances only
 * in Update.
 */
using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Characters;

/// <summary>
/// A hand that reaches out for a holdable object carried near it and takes it when the child lets go close by.
/// What it holds is saved in the character's record under the hand's id, so it is still in the hand next time.
/// </summary>
public class PlaygroundHand : PlaygroundCharacterPart, IHolder
{
    /// <summary>Scene data.</summary>
    public Transform? holdArea;
    public float reactRotation = 30f;
    public float durationRotation = 0.15f;
    public float distToGrab = 1f;
    /// <summary>
    /// Key of this hand's entry in the character's save record; two hands of one character sharing
    /// it would overwrite each other's entry.
    /// </summary>
    public string handId = "";

    IHoldable? _candidateToHold;
    IHoldable? _holdable;
    float _initRotation;
    readonly TweenSlot _tw = new();

    public bool CanHold => _holdable is null;
    public IHoldable? Holding => _holdable;
    public IHoldable? Candidate => _candidateToHold;
    public bool IsReaching { get; private set; }
    public IPlayActiveObject PlayObject => Character!;
    public int SortOrderOffset => 1;

    public override void Init(PlaygroundCharacter character)
    {
        base.Init(character);
        _initRotation = Transform.LocalRotation;
    }

    public void Grab(IHoldable holdable)
    {
        _holdable = holdable;
        holdable.OnHold(this, holdArea ?? Transform);
    }

    public void OnReleaseHoldable()
    {
        // The saved entry must go too: OnSave writes nothing for an empty hand, so a leftover id
        // would put the object back at the next load.
        _holdable = null;
        Character?.SaveModel.RemoveKeyValue(handId);
    }

    /// <summary>Turns the hand out towards the object, or back to rest.</summary>
    public void Reach(bool flag)
    {
        // Repeated calls with the same flag do nothing once the turn has finished. A new turn
        // starts from the present rotation, so reversing halfway does not jump: with a rest of 10
        // and reactRotation 30 the hand goes to 40, then back to 10.
        if (IsReaching == flag && !_tw.IsRunning) return;
        IsReaching = flag;
        var to = flag ? _initRotation + reactRotation : _initRotation;
        _tw.Start(Transform.LocalRotation, to, durationRotation, r => Transform.LocalRotation = r);
    }

    public override bool HandleDragStart(ICanDrag draggable)
    {
        if (!CanHold) return false;
        // Replaces the candidate of an earlier drag, with null when the object is not holdable.
        _candidateToHold = draggable.DragGameObject.Get<IHoldable>();
        return _candidateToHold is not null;
    }

    public override bool HandleDragging(ICanDrag draggable, bool isHandled)
    {
        if (isHandled)
        {
            Reach(false);
            return true;
        }
        if (!CanHold || _candidateToHold is null) return false;
        // The comparison is strict: with distToGrab 1, an object exactly 1 away is out of reach.
        var within = Vector2.Distance(HoldPos, draggable.Pos) < distToGrab;
        Reach(within);
        return within;
    }

    public override void HandleDragEnd(ICanDrag draggable, bool shouldHandle)
    {
        if (!shouldHandle)
        {
            Reach(false);
            return;
        }
        if (_candidateToHold is { } candidate)
        {
            _candidateToHold = null;
            Reach(false);
            Grab(candidate);
        }
    }

    public override void OnDragEndCanceled()
    {
        _candidateToHold = null;
        if (CanHold) Reach(false);
    }

    public override void OnSave()
    {
        if (_holdable?.HoldableObject is not { } held || Character is null) return;
        Print.Info($"save holdable in {handId} with id: {held.ObjectId}");
        Character.SaveModel.SetValue(handId, held.ObjectId);
    }

    public override void OnLoad()
    {
        if (Character is not { } ch) return;
        var id = ch.SaveModel.GetValue(handId);
        if (string.IsNullOrEmpty(id)) return;
        // A missing controller, a missing object and an object that cannot be held all end in this
        // branch, which also drops the saved id.
        if (ch.GameController?.GetActiveObject(id)?.GetAbility<IHoldable>() is not { } holdable)
        {
            // What the hand held is gone (eaten elsewhere, or the file was edited): the hand starts empty.
            ch.GameController?.Report($"'{ch.ObjectId}' held '{id}' in hand '{handId}', which is not in the playground: the hand is empty");
            ch.SaveModel.RemoveKeyValue(handId);
            return;
        }
        Print.Info($"load holdable in {handId} with id: {id}");
        Grab(holdable);
    }

    Vector2 HoldPos => holdArea is { } h ? new Vector2(h.Position.X, h.Position.Y) : new Vector2(Transform.Position.X, Transform.Position.Y);

    public override void Update(float dt) => _tw.Run(dt);
}
