using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// One seat of the wagon with its plate on the wagon's side: the plate shows the seat's number, or a question
/// mark while the seat is empty, so the sequence reads along the wagon. When the train is judged the plate swells and turns to the right or the
/// wrong colour, with a tick or a cross so the two never differ by colour alone.
/// </summary>
public sealed class TrainSeat : Component, IDropPlace
{
    /// <summary>Scene data.</summary>
    public SpriteView? plate;

    /// <summary>The plate shows the number in the seat, or a question mark while it is empty.</summary>
    public TextLabel? txtNumber;
    public SceneObject? markRight;
    public SceneObject? markWrong;

    /// <summary>Where a seated character stands, in the slot's own units.</summary>
    public Vector2 seat = new(0f, 1.25f);

    public float checkDuration = 0.3f;
    public float checkSwell = 1.05f;

    TrainWagon? _cart;
    readonly TweenSlot _tween = new();

    public Passenger? FilledCharacter { get; private set; }
    OrderingGameController.Sequence? _model;

    /// <summary>The slot of the round this seat shows.</summary>
    public OrderingGameController.Sequence? Model
    {
        get => _model;
        set
        {
            _model = value;
            ShowNumber();
        }
    }
    public bool IsFilled => FilledCharacter is not null;
    public bool IsCorrect => Model?.IsCorrect ?? false;
    public bool IsJudged { get; private set; }

    /// <summary>Where a character stands in this seat, in the world.</summary>
    public Vector2 SeatWorld => Transform.TransformPoint(seat);

    bool IDropPlace.TakesDrop(SceneObject carried) => !IsFilled && !IsJudged && carried.Get<Passenger>() is not null;
    Vector2 IDropPlace.DropPoint => SeatWorld;

    public void Init(TrainWagon cart)
    {
        _cart = cart;
        Reset();
    }

    /// <summary>The character takes the seat and its number counts for the slot; it hops in over the duration.</summary>
    public void Fill(Passenger character, float duration, Action? onDone)
    {
        if (Model is not null) Model.CurrentAnswer = character.Number;
        FilledCharacter = character;
        ShowNumber();
        character.MoveToSlot(this, duration, onDone);
    }

    /// <summary>The child took the character out: the slot is empty again.</summary>
    public void Empty()
    {
        if (Model is not null && !Model.IsAlwaysFilled) Model.CurrentAnswer = OrderingGameController.Sequence.Empty;
        FilledCharacter = null;
        ShowNumber();
    }

    /// <summary>No character, no number, a white plate.</summary>
    public void Reset()
    {
        FilledCharacter = null;
        if (Model is not null && !Model.IsAlwaysFilled) Model.CurrentAnswer = OrderingGameController.Sequence.Empty;
        _tween.Clear();
        IsJudged = false;
        Transform.LocalScale = Vector3.One;
        if (plate is not null) plate.Color = Color.White;
        ShowNumber();
        markRight?.SetActive(false);
        markWrong?.SetActive(false);
    }

    /// <summary>After the delay the plate swells back from a little larger and takes its colour; returns whether it is right.</summary>
    public bool AnimateCheckCorrectness(float delay, Action? onDone)
    {
        var right = IsCorrect;
        var colour = right ? _cart?.colCorrect ?? Palette.Correct : _cart?.colIncorrect ?? Palette.Wrong;
        var tween = new InterpolationFloat(new Timing(checkDuration, delay, Easing.OutQuad), 0f, 1f, autoPlay: false);
        tween.OnStart += () =>
        {
            IsJudged = true;
            (right ? markRight : markWrong)?.SetActive(true);
        };
        tween.OnLerp += t =>
        {
            var s = checkSwell + (1f - checkSwell) * t;
            Transform.LocalScale = new Vector3(s, s, 1f);
            if (plate is not null) plate.Color = t >= 1f ? colour : Color.Lerp(Color.White, colour, t);
        };
        _tween.Start(tween, onDone);
        tween.Start();
        return right;
    }

    void ShowNumber()
    {
        if (txtNumber is null) return;
        var empty = Model is null || Model.IsBlank;
        txtNumber.Text = empty ? "?" : Model!.CurrentAnswer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtNumber.Color = empty ? Palette.Ink.WithAlpha(0.45f) : Palette.Ink;
        txtNumber.OutlineColor = txtNumber.Color;
    }

    public override void Update(float dt) => _tween.Run(dt);
}
