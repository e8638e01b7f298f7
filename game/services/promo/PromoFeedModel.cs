using Numbo.Platform.Services;

namespace Numbo.Game.Services.Promo;

/// <summary>
/// The promotion feed: the maker's other apps per platform, and advert settings. Every address in it comes from a
/// server, so <see cref="Sanitise"/> clears each one that is not an absolute web address before anyone sees it.
/// </summary>
public sealed class PromoFeedModel
{
    public List<PromoPlatformModel> promos = [];
    public List<PromoAdModel> ads = [];

    /// <summary>Fills missing lists, and clears every link and image address that is not http or https; returns how many.</summary>
    public int Sanitise()
    {
        promos = [.. (promos ?? []).Where(p => p is not null)];
        ads = [.. (ads ?? []).Where(a => a is not null)];
        var cleared = 0;
        foreach (var platform in promos)
        {
            platform.id ??= "";
            platform.items = [.. (platform.items ?? []).Where(i => i is not null)];
            foreach (var item in platform.items)
            {
                item.id ??= "";
                item.title ??= "";
                item.url = Checked(item.url, ref cleared);
                item.icon ??= new PromoImageModel();
                item.thumb ??= new PromoImageModel();
                item.icon.id ??= "";
                item.thumb.id ??= "";
                item.icon.url = Checked(item.icon.url, ref cleared);
                item.thumb.url = Checked(item.thumb.url, ref cleared);
            }
        }
        foreach (var ad in ads) ad.id ??= "";
        return cleared;
    }

    static string Checked(string? url, ref int cleared)
    {
        if (string.IsNullOrEmpty(url)) return "";
        if (HttpUrls.IsWebAddress(url.Trim(), out var uri)) return uri.AbsoluteUri;
        cleared++;
        return "";
    }
}

public sealed class PromoPlatformModel
{
    public string id = "";
    public List<PromoModel> items = [];
}

public sealed class PromoModel
{
    public string id = "";
    public string title = "";
    public string url = "";
    public PromoImageModel icon = new();
    public PromoImageModel thumb = new();
}

public sealed class PromoImageModel
{
    public string id = "";
    public string url = "";
}

public sealed class PromoAdModel
{
    public string id = "";
    public int prio;
    public bool isDisabled;
}
