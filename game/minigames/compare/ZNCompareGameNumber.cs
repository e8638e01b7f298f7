using Platform;
using Platform.Input;
using Platform.UI;
using Platform.Rendering;

namespace Zaru.Numbo;

/// <summary>The balloon a friend carries into the compare game, with the friend's number on it.</summary>
public sealed class ZNCompareGameNumber : Component, IPointerClickHandler
{
    /// <summary>Scene data.</summary>
    public TextLabel? txtNumber;
    public SpriteView? srString;

    public int Number { get; private set; }

    public void SetNumber(int n)
    {
        Number = n;
        if (txtNumber is not null) txtNumber.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A tap on the balloon says its number.</summary>
    public void OnPointerClick(PointerEventData eventData) => ZNVoice.Current?.SayTappedNumber(Number);

    /// <summary>The string hangs down towards the hand the friend holds it in.</summary>
    public void SetString(bool heldInRightHand)
    {
        if (srString is not null) srString.FlipX = !heldInRightHand;
    }
}
