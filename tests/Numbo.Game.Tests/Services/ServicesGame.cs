using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Services;
using Numbo.Game.Services.Ads;
using Numbo.Game.Services.Promo;
using Numbo.Game.Services.Rating;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.State;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;

namespace Numbo.Game.Tests.Services;

/// <summary>
/// The whole game on the headless host with a chosen advert network, rating flow, GET and build configuration,
/// opened on one scene once the engine's systems are up.
/// </summary>
public sealed class ServicesGame
{
    public ServicesGame(string dataDir, string firstScene, ServicesConfig? config = null, StandInAdverts? adverts = null,
        IReviewFlow? review = null, IHttpGet? http = null, bool tourDone = true, int width = 1280, int height = 720,
        IReadOnlyList<GameInfo>? games = null)
    {
        if (tourDone)
        {
            var store = StoreFactory.Progress(dataDir);
            store.TutorProgress.gameBlocks.isComplete = true;
            store.TutorProgress.menu.isComplete = true;
            store.TutorProgress.menu.curIdx = TutorMenuModel.LastStep;
            store.SaveProgress();
        }
        Adverts = adverts;
        Host = new HeadlessHost(dataDir, width, height, adverts: adverts, review: review, http: http);
        NumboGame.Register(Host.Runtime.Scenes, new LaunchOptions { FirstScene = firstScene, Services = config ?? new ServicesConfig(), Games = games ?? GameList.All });
        Host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        if (!Host.RunUntil(() => Host.Scene == firstScene, 1200)) throw new InvalidOperationException($"{firstScene} never opened; in {Host.Scene}");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public StandInAdverts? Adverts { get; }
    public GameEngine Engine => GameEngine.Instance!;
    public ProgressSystem System => Engine.GetSystem<ProgressSystem>(true)!;
    public AdSystem Ads => Engine.GetSystem<AdSystem>(true)!;
    public ReviewSystem Review => Engine.GetSystem<ReviewSystem>(true)!;
    public PromoFeedSystem Feed => Engine.GetSystem<PromoFeedSystem>(true)!;

    /// <summary>Runs until every advert slot has had time to load (or to fail).</summary>
    public void RunUntilAdvertsSettle(AdType type)
    {
        Host.RunUntil(() => Ads.IsAvailable(type), 600);
    }

    /// <summary>A build in the given store, with a store page for each store and, when given, other apps.</summary>
    public static ServicesConfig Store(string store, params MoreGamesTile.AppModel[] apps) => new()
    {
        store = store,
        rateUs = new PerStoreText
        {
            ios = "https://apps.example.org/ios/numbo",
            google = "https://apps.example.org/google/numbo",
            amazon = "https://apps.example.org/amazon/numbo",
            desktop = "https://apps.example.org/desktop/numbo",
        },
        moreGames = [.. apps],
    };

    public static MoreGamesTile.AppModel App(string id, string url) => new()
    {
        id = id, desc = id, sprite = MoreGamesTile.DefaultIcon,
        iosUrl = url + "/ios", googleUrl = url + "/google", amazonUrl = url + "/amazon", desktopUrl = url + "/desktop",
    };
}
