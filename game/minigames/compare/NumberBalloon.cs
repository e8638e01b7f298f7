using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Compare;

/// <summary>The balloon a friend carries into the compare game, with the friend's number on it.</summary>
public sealed class NumberBalloon : Component, IPointerClickHandler
{
    /// <summary>Scene data.</summary>
    public TextLabel? txtNumber;
    public SpriteView? stringSprite;

    public int Number { get; private set; }

    public void SetNumber(int n)
    {
        Number = n;
        if (txtNumber is not null) txtNumber.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A tap on the balloon says its number.</summary>
    public void OnPointerClick(PointerEventData eventData) => VoicePlayer.Current?.SayTappedNumber(Number);

    /// <summary>The string hangs down towards the hand the friend holds it in.</summary>
    public void SetString(bool heldInRightHand)
    {
        if (stringSprite is not null) stringSprite.FlipX = !heldInRightHand;
    }
}
