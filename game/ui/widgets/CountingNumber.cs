/*
 * Counts a whole number towards a target with a linear tween. Set turns the target into a
 * difference for Add, which starts the tween; Update must be called for the value to move, and
 * each step is published through CurrentValue.
 */
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;

namespace Numbo.Game.UI.Widgets;

/// <summary>A whole number shown counting to its new value instead of jumping, so the child sees coins arrive.</summary>
public sealed class CountingNumber
{
    readonly Timing _timing;
    readonly TweenSlot _lerper = new();

    public CountingNumber(int initValue, float durationChange, float delayChange = 0f)
    {
        CurrentValue = new ObservableValue<int>(initValue);
        _timing = new Timing(durationChange, delayChange, Easing.Linear);
    }

    public ObservableValue<int> CurrentValue { get; }

    public bool IsCounting => _lerper.IsRunning;

    public void Set(int newValue) => Add(newValue - CurrentValue.Value);

    public void Add(int delta)
    {
        // Starts from the number now shown: at 14 on the way to 20, Set(30) adds 16 and counts
        // from 14 to 30.
        var from = CurrentValue.Value;
        var lerper = new InterpolationInt(new Timing(_timing), from, from + delta);
        lerper.OnLerp += CurrentValue.Next;
        _lerper.Start(lerper);
    }

    public void Update(float dt) => _lerper.Run(dt);
}
