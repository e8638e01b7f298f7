using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Playground.Garden;

/// <summary>
/// The badge over a growing bed: a clock with the time still to wait, a bar that empties as the plant grows, a
/// picture of what is growing, and the coin button that finishes the plant at once.
/// </summary>
public sealed class GrowthBadge : Component
{
    /// <summary>Scene data.</summary>
    public TextLabel? txtTime;
    public TextLabel? txtCoins;
    public SpriteView? seedSprite;
    /// <summary>The drawings whose boxes take the speed-up tap.</summary>
    public List<SpriteView> tapRenderers = [];
    /// <summary>The bar's fill: its left end stays put while its length follows the time left.</summary>
    public Transform? progressMask;

    int _shownSeconds = -1;
    float _fullLength = 1f;

    public void Init()
    {
        if (progressMask is not null) _fullLength = progressMask.LocalScale.X;
        // The keyboard's ring stops on the coin button and Enter taps it.
        foreach (var r in tapRenderers) r.SceneObject.Add<FocusTarget>().When = () => IsShowing;
        SceneObject.SetActive(false);
    }

    public bool IsShowing => SceneObject.ActiveInHierarchy;

    /// <summary>The time left, in seconds, and the part of the growth already done (0 to 1).</summary>
    public void SetProgress(int secondsLeft, float t)
    {
        // The text changes once a second, written in place: a growing bed makes nothing new as it counts down.
        if (txtTime is not null && secondsLeft != _shownSeconds)
        {
            _shownSeconds = secondsLeft;
            Span<char> text = stackalloc char[IntExt.ReadableTimeLength];
            txtTime.SetText(text[..IntExt.FormatReadableTime(secondsLeft, text)]);
        }
        if (progressMask is null) return;
        var left = Math.Clamp(1f - t, 0f, 1f);
        var s = progressMask.LocalScale;
        progressMask.LocalScale = new Vector3(_fullLength * left, s.Y, s.Z);
    }

    public void SetCoins(int coins)
    {
        if (txtCoins is not null) txtCoins.Text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetSeed(Sprite? picture)
    {
        if (seedSprite is not null) seedSprite.Sprite = picture;
    }

    /// <summary>Whether the tap lands on the coin button.</summary>
    public bool OnTap(Vector2 pos)
    {
        foreach (var r in tapRenderers)
            if (r.WorldBounds.Contains(pos)) return true;
        return false;
    }
}
