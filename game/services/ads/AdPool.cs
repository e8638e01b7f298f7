namespace Numbo.Game.Services.Ads;

/// <summary>The loaded slots of one kind of advert, from every network; the one with the lowest priority shows first.</summary>
public sealed class AdPool(AdType type)
{
    readonly List<IAd> _ads = [];

    public AdType Type { get; } = type;
    public IReadOnlyList<IAd> Ads => _ads;

    /// <summary>
    /// Takes a slot of this pool's kind; false for another kind. A slot reports loaded again after every advert
    /// it shows, so it is kept once however often it loads.
    /// </summary>
    public bool Add(IAd ad)
    {
        if (ad.Type != Type) return false;
        if (!_ads.Contains(ad)) _ads.Add(ad);
        return true;
    }

    /// <summary>The first loaded slot in the order they came, or none.</summary>
    public IAd? GetAvailableAd()
    {
        foreach (var ad in _ads)
            if (ad.IsLoaded.Value) return ad;
        return null;
    }

    /// <summary>
    /// Shows the loaded slot of lowest priority (ties in the order they came). A slot that cannot show after all
    /// gives way to the next loaded one; false when none showed.
    /// </summary>
    public bool Show(Action? onDone, Action<bool>? onClosed = null)
    {
        if (_ads.Count == 0) return false;
        var byPriority = _ads.OrderBy(a => a.Priority).ToList();
        _ads.Clear();
        _ads.AddRange(byPriority);
        foreach (var ad in byPriority)
            if (ad.IsLoaded.Value && ad.ShowAd(onDone, onClosed)) return true;
        return false;
    }
}
