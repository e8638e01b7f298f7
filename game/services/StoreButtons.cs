using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Services.Promo;
using Numbo.Game.Services.Rating;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.Services;

/// <summary>
/// The rate-us button and the more-games tile, as the menu and the star screen carry them: on a canvas of their
/// own, each placed by a corner of the screen. A build without a store page or without other apps shows neither.
/// <code>StoreButtons (Canvas): RateUs, MoreGames: Icon, Desc, Ad</code>
/// </summary>
public static class StoreButtons
{
    public const string RootName = "StoreButtons";
    public const float RateUsSize = 88f;
    public const float TileSize = 104f;

    /// <summary>Where the two sit: each by an anchor of the screen, the tile sliding in from off screen.</summary>
    public sealed record Placement(Vector2 RateUsAnchor, Vector2 RateUsOffset, Vector2 TileAnchor, Vector2 TileShown, Vector2 TileHidden);

    /// <summary>Menu: rate-us beside the settings gear, the tile below the coins, in from the left.</summary>
    public static readonly Placement Menu = new(new Vector2(1f, 1f), new Vector2(-136, -22), new Vector2(0f, 1f), new Vector2(26, -112), new Vector2(-150, -112));

    /// <summary>Star screen: rate-us in the bottom-right corner, the tile top right, in from the right.</summary>
    public static readonly Placement Ending = new(new Vector2(1f, 0f), new Vector2(-36, 36), new Vector2(1f, 1f), new Vector2(-30, -26), new Vector2(150, -26));

    public static (RateUsButton RateUs, MoreGamesTile MoreGames) Build(SceneObject? parent, Placement at, int sortOrder)
    {
        var root = new SceneObject(RootName, parent);
        root.Add<Canvas>().SortOrder = sortOrder;

        var rate = ArtKit.Image(root, "RateUs", "ui/btn_rate", at.RateUsAnchor, new Vector2(RateUsSize, RateUsSize), at.RateUsOffset);
        var rateUs = rate.SceneObject.Add<RateUsButton>();
        // Shown by Init only where the build has a store page, so it never flashes on the screen's first frame.
        rate.SceneObject.SetActive(false);

        var tile = ArtKit.Image(root, "MoreGames", "moregames/tile", at.TileAnchor, new Vector2(TileSize, TileSize), at.TileHidden);
        var icon = tile.SceneObject.Add<MoreGamesTile>();
        icon.showPos = at.TileShown;
        icon.hidePos = at.TileHidden;
        icon.controlPos = new Vector2(0, -30);
        icon.imgIcon = ArtKit.Image(tile.SceneObject, "Icon", MoreGamesTile.DefaultIcon, new Vector2(0.5f, 0.5f), new Vector2(78, 78), new Vector2(0, 2));
        icon.imgIcon.RaycastTarget = false;
        icon.txtDesc = ArtKit.UiLabel(tile.SceneObject, "Desc", new Vector2(0.5f, 0f), new Vector2(170, 30), new Vector2(0, -30), 22);
        icon.txtDesc.Wrap = false;
        var ad = ArtKit.Image(tile.SceneObject, "Ad", "moregames/ad_tag", new Vector2(1f, 1f), new Vector2(44, 25), new Vector2(10, 8));
        ad.RaycastTarget = false;
        icon.txtAd = ArtKit.UiLabel(ad.SceneObject, "Text", new Vector2(0.5f, 0.5f), new Vector2(44, 25), Vector2.Zero, 15);
        icon.txtAd.Text = "AD";
        icon.txtAd.Color = Palette.Ink;
        icon.txtAd.OutlineWidth = 0f;
        return (rateUs, icon);
    }

    /// <summary>
    /// Gives both their link and apps from the engine's systems; the button shows when <paramref name="visible"/> and
    /// the build has a store page, the tile slides in when visible and there are apps.
    /// </summary>
    public static void Init(ISceneStarter? starter, RateUsButton? rateUs, MoreGamesTile? moreGames, bool visible)
    {
        var engine = starter?.Engine ?? GameEngine.Instance;
        var review = engine?.GetSystem<ReviewSystem>(false);
        var server = engine?.GetSystem<PromoFeedSystem>(false);
        var platform = review?.PlatformChecker ?? new StorePlatform(StorePlatform.StoreDesktop);
        if (rateUs is not null)
        {
            var link = review?.RateUsLink ?? "";
            rateUs.InitTappable(null, link);
            rateUs.SceneObject.SetActive(visible && RateUsButton.HasPage(link));
        }
        if (moreGames is not null)
        {
            moreGames.Init(starter, platform, server?.moreGames ?? []);
            moreGames.txtAd?.SceneObject.Parent?.SetActive(platform.IsGoogle);
            if (visible) moreGames.Show(true);
        }
    }
}
