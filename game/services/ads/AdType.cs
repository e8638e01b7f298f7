/*
 * Keys AdSystem's pools by advert kind; a value without a pool makes its lookups throw.
 */
namespace Numbo.Game.Services.Ads;

public enum AdType
{
    Interstitial = 0,
    Rewarded = 1,
    Banner = 2,
}
