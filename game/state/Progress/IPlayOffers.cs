namespace Numbo.Game.State.Progress;

/// <summary>An engine system that may show an advert between two games (the advert system).</summary>
public interface IInterstitialOffer
{
    /// <summary>Offers an interstitial advert; true when one started.</summary>
    bool ShowInterstitial();
}

/// <summary>An engine system that may ask the child's parent for a rating (the rating system).</summary>
public interface IReviewOffer
{
    void ShowReview();
}
