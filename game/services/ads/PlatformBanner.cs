using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Scenes;

namespace Numbo.Game.Services.Ads;

/// <summary>
/// The banner along the bottom of the screen. On a screen much wider than tall (longer side over shorter side
/// above <see cref="maxAspectRatio"/>) it would cover the game, so it is never loaded in that run.
/// </summary>
public sealed class PlatformBanner : PlatformAdSlot
{
    /// <summary>Scene data.</summary>
    public float maxAspectRatio = 2f;

    public override AdType Type => AdType.Banner;
    protected override string LogName => "Banner ad";

    public override void InitAd(IAdsProvider provider)
    {
        var ratio = ScreenExtensions.AspectRatio();
        Print.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cur Aspect Ratio : {0}", ratio));
        if (ratio > maxAspectRatio)
        {
            Print.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Banner not showing, aspect ratio is too big, {0}", ratio));
            _provider = provider as PlatformAdsProvider;
            StopLoading();
            return;
        }
        base.InitAd(provider);
    }

    /// <summary>Shows the loaded banner; it stays until hidden. The completion is not used.</summary>
    public override bool ShowAd(Action? onDone, Action<bool>? onClosed)
    {
        if (!IsLoaded.Value || Network is not { } network) return false;
        return network.Show(Kind, _ => { });
    }

    public void HideAd()
    {
        if (IsLoaded.Value) Network?.HideBanner();
    }

    public override void OnDisabled() => HideAd();
}
