/*
 * Flips an observable on/off value when a tap ends inside the switch; subscribers then swap the
 * sprite and pass the new value to the settings controller.
 */
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Input;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Settings;

/// <summary>An on/off switch of the settings panel (sound, music): each tap flips it and shows its picture.</summary>
public sealed class SettingsToggle : TappableRect
{
    public const float PressScale = 0.9f;

    /// <summary>Scene data.</summary>
    public Sprite? sprOn;
    public Sprite? sprOff;

    UiImage? _img;

    public ObservableValue<bool> IsOn { get; private set; } = new(true);

    public void InitBtnToggle(Camera2D? camera, bool defaultState)
    {
        InitTappable(camera);
        _img = Get<UiImage>();
        // This replaces the observable, so anything subscribed to the earlier one misses later
        // taps; SettingsView therefore subscribes after this call.
        IsOn = new ObservableValue<bool>(defaultState);
        IsOn.Subscribe(_ => Refresh());
        AddScaleListener(PressScale, 1f);
        OnEndInside += OnTapInside;
        Refresh();
    }

    void OnTapInside(PointerEventData _) => IsOn.Next(!IsOn.Value);

    void Refresh()
    {
        // Without a UiImage the value still flips, just with no picture.
        if (_img is not null) _img.Sprite = IsOn.Value ? sprOn : sprOff;
    }
}
