/*
 * Shows a CountingNumber as text: Init creates the counter and subscribes Show to its value, Set
 * gives it a new target, and Update advances it. Until Init has run, Set does nothing and Value is
 * 0.
 */
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Widgets;

/// <summary>A number label that counts to each new value over <see cref="duration"/> seconds.</summary>
public sealed class CountingLabel : Component
{
    /// <summary>Scene data.</summary>
    public float duration = 0.5f;
    public float delay;

    CountingNumber? _controller;

    public TextLabel? Label { get; private set; }

    public int Value => _controller?.CurrentValue.Value ?? 0;

    public void Init(int value)
    {
        Label = Get<TextLabel>();
        // Duration and delay are read here; changing the fields later does not reach this counter.
        _controller = new CountingNumber(value, duration, delay);
        _controller.CurrentValue.Subscribe(Show);
        Show(value);
        _controller.Set(value);
    }

    public void Set(int newValue) => _controller?.Set(newValue);

    public override void Update(float dt) => _controller?.Update(dt);

    void Show(int v)
    {
        if (Label is not null) Label.Text = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
