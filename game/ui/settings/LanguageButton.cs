using Numbo.Framework.Core.Generic;
using Numbo.Framework.Input;
using Numbo.Game.UI.Art;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Settings;

/// <summary>
/// One language of the settings panel, with a tick while it is the chosen one. Tapping the ticked language
/// leaves it ticked: a language is always chosen.
/// </summary>
public sealed class LanguageButton : TappableRect
{
    public const float PressScale = 0.9f;

    /// <summary>Scene data: the language id, as the locale files name it.</summary>
    public string id = "";
    public UiImage? imgCheck;
    /// <summary>Scene data: the chip's face, a soft mint while chosen, so the choice shows by more than the tick.</summary>
    public UiImage? imgFace;
    public Color faceSelected = Palette.MintPale;
    public Color faceIdle = Color.White;

    public ObservableValue<bool> IsSelected { get; private set; } = new(false);

    public void InitBtnToggle(Camera2D? camera, bool defaultState)
    {
        InitTappable(camera);
        IsSelected = new ObservableValue<bool>(defaultState);
        IsSelected.Subscribe(_ => Refresh());
        AddScaleListener(PressScale, 1f);
        OnEndInside += OnTapInside;
        Refresh();
    }

    void OnTapInside(PointerEventData _)
    {
        if (IsSelected.Value) return;
        IsSelected.Next(true);
    }

    void Refresh()
    {
        imgCheck?.SceneObject.SetActive(IsSelected.Value);
        if (imgFace is not null) imgFace.Color = IsSelected.Value ? faceSelected : faceIdle;
    }
}
