using Numbo.Framework.Input;
using Numbo.Platform.Input;

namespace Numbo.Game.UI.Settings;

/// <summary>A round button of the settings (open the panel, close it, the privacy page): press, give, act.</summary>
public sealed class SettingsRoundButton : TappableRect
{
    public const float PressScale = 0.9f;

    public event Action? OnPressed;

    public void InitButton()
    {
        InitTappable(null);
        AddScaleListener(PressScale, 1f);
        OnEndInside += Tapped;
    }

    void Tapped(PointerEventData _) => OnPressed?.Invoke();
}
