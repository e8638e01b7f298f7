using System.Numerics;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// The wagon that carries the round's numbers. It watches every drag: a character held near an empty seat
/// shows the pin over it, and let go there it hops in; let go anywhere else it goes home. When the last seat is
/// taken the seats are judged one after another, and the train hears whether all of them were right.
/// </summary>
public sealed class TrainWagon : Component
{
    /// <summary>Scene data.</summary>
    public Color colCanFill = Palette.Sunflower;
    public Color colCorrect = Palette.Correct;
    public Color colIncorrect = Palette.Wrong;
    public SeatPin? indicator;

    /// <summary>A character let go closer than this to an empty seat takes it.</summary>
    public float snapRadius = 2f;
    public float fillDuration = 0.5f;

    /// <summary>Seats are judged one after another so the child can follow them along the train.</summary>
    public float checkStagger = 0.5f;

    Train? _train;
    readonly List<TrainSeat> _slots = [];
    readonly List<TrainSeat> _unfilledSlots = [];
    TrainSeat? _collidingSlot;
    readonly Queue<Passenger> _spare = new();
    readonly List<Passenger> _passengers = [];

    /// <summary>The cart is not ready for the child: driving in, a character hopping in or going home, judging.</summary>
    public bool IsBusy { get; set; }

    public IReadOnlyList<TrainSeat> Slots => _slots;

    /// <summary>The characters that came with the train in its filled slots.</summary>
    public IReadOnlyList<Passenger> Passengers => _passengers;

    public bool IsAllSlotFilled => _slots.TrueForAll(s => s.IsFilled);
    public bool IsAllCorrect => _slots.TrueForAll(s => s.IsCorrect);

    public void Init(Train train)
    {
        _train = train;
        indicator?.Init();
        _slots.Clear();
        _slots.AddRange(SceneObject.GetAllInChildren<TrainSeat>(includeInactive: true));
        foreach (var slot in _slots) slot.Init(this);
        if (train.GameController is { } game)
        {
            game.OnStartDragCharacter += OnStartDrag;
            game.OnDraggingCharacter += OnDragging;
            game.OnEndDragCharacter += OnEndDrag;
        }
    }

    /// <summary>Takes the round's numbers: the filled slots get a passenger holding their number.</summary>
    public void Set(IReadOnlyList<OrderingGameController.Sequence> sequence)
    {
        ClearSlots();
        IsBusy = true;
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.Model = i < sequence.Count ? sequence[i] : null;
            if (slot.Model is not { IsAlwaysFilled: true } model) continue;
            if (TakePassenger(i) is not { } passenger) continue;
            passenger.SetData(model.CorrectAnswer);
            slot.Fill(passenger, 0f, null);
            passenger.IsDefaultedInSlot = true;
            _passengers.Add(passenger);
        }
    }

    /// <summary>Puts the passengers away for the next train and empties every seat.</summary>
    public void ClearSlots()
    {
        foreach (var passenger in _passengers)
        {
            passenger.SceneObject.SetActive(false);
            _spare.Enqueue(passenger);
        }
        _passengers.Clear();
        foreach (var slot in _slots) slot.Reset();
        _unfilledSlots.Clear();
        _collidingSlot = null;
        indicator?.Hide();
    }

    Passenger? TakePassenger(int seat)
    {
        if (_spare.TryDequeue(out var spare)) return spare;
        if (_train is not { characterTemplate: { } template, GameController: { } game }) return null;
        var passenger = template.Instantiate(SceneObject, "Passenger");
        passenger.Init(game, game.LookFor(game.LooksInRow + seat));
        return passenger;
    }

    // ---- drags -------------------------------------------------------------------------------------

    void OnStartDrag(Passenger character)
    {
        foreach (var slot in _slots)
        {
            if (slot.FilledCharacter != character) continue;
            slot.Empty();
            character.LeaveSlot();
        }
        _unfilledSlots.Clear();
        foreach (var slot in _slots)
            if (!slot.IsFilled) _unfilledSlots.Add(slot);
        _collidingSlot = null;
        // The train stands still while the child drags: the pin is fitted under the title line now.
        if (_train?.GameController is { } game) indicator?.KeepBelow(game.HudBottom);
    }

    void OnDragging(Passenger character)
    {
        TrainSeat? nearest = null;
        var best = float.MaxValue;
        var at = character.Position;
        foreach (var slot in _unfilledSlots)
        {
            var d = Vector2.Distance(at, slot.SeatWorld);
            if (d < best)
            {
                best = d;
                nearest = slot;
            }
        }
        if (nearest is not null && best < snapRadius * Scale)
        {
            _collidingSlot = nearest;
            indicator?.Set(nearest.SeatWorld.X, colCanFill, character.Number);
        }
        else
        {
            _collidingSlot = null;
            indicator?.Hide();
        }
    }

    void OnEndDrag(Passenger character)
    {
        _unfilledSlots.Clear();
        IsBusy = true;
        var target = _collidingSlot;
        _collidingSlot = null;
        indicator?.Hide();
        // A seat another character took meanwhile is no longer free: that character goes home instead.
        if (target is not null && !target.IsFilled)
        {
            target.Fill(character, fillDuration, () =>
            {
                _train?.GameController?.PlaySfxToTrain();
                TryCheck();
            });
        }
        else
        {
            character.SnapBack(() => IsBusy = false);
        }
    }

    /// <summary>The train is drawn smaller in a narrow window; the reach of a seat shrinks with it.</summary>
    float Scale => MathF.Abs(Transform.LossyScale.X) is > 0f and var s ? s : 1f;

    void TryCheck()
    {
        if (!IsAllSlotFilled)
        {
            IsBusy = false;
            return;
        }
        _train?.GameController?.OnStartChecking();
        var left = _slots.Count;
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.AnimateCheckCorrectness(i * checkStagger, () =>
            {
                if (slot.IsCorrect) slot.FilledCharacter?.PlayAnim(Constants.AnimRaiseHandBoth);
                _train?.GameController?.PlaySfxCount(slot.IsCorrect);
                if (--left == 0) _train?.OnCartDone(IsAllCorrect);
            });
        }
    }
}
