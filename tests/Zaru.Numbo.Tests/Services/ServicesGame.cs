using Platform;
using Platform.Headless;
using Platform.Services;
using Vexo.Ads;
using Vexo.Core;
using Zaru.Numbo.Tests.State;

namespace Zaru.Numbo.Tests.Services;

/// <summary>
/// The whole game on the headless host with a chosen advert network, rating flow, GET and build configuration,
/// opened on one scene once the engine's systems are up.
/// </summary>
public sealed class ServicesGame
{
    public ServicesGame(string dataDir, string firstScene, ZaruServicesConfig? config = null, StandInAdverts? adverts = null,
        IReviewFlow? review = null, IHttpGet? http = null, bool tourDone = true, int width = 1280, int height = 720,
        IReadOnlyList<ZNGameInfo>? games = null)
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
        NumboGame.Register(Host.Runtime.Scenes, new LaunchOptions { FirstScene = firstScene, Services = config ?? new ZaruServicesConfig(), Games = games ?? ZNGames.All });
        Host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        if (!Host.RunUntil(() => Host.Scene == firstScene, 1200)) throw new InvalidOperationException($"{firstScene} never opened; in {Host.Scene}");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public StandInAdverts? Adverts { get; }
    public VEngine Engine => VEngine.Instance!;
    public ZNSystem System => Engine.GetSystem<ZNSystem>(true)!;
    public ZNAdSystem Ads => Engine.GetSystem<ZNAdSystem>(true)!;
    public ZaruReviewSystem Review => Engine.GetSystem<ZaruReviewSystem>(true)!;
    public ZaruServerSystem Feed => Engine.GetSystem<ZaruServerSystem>(true)!;

    /// <summary>Runs until every advert slot has had time to load (or to fail).</summary>
    public void RunUntilAdvertsSettle(AdType type)
    {
        Host.RunUntil(() => Ads.IsAvailable(type), 600);
    }

    /// <summary>A build in the given store, with a store page for each store and, when given, other apps.</summary>
    public static ZaruServicesConfig Store(string store, params ZaruIconMoreGames.AppModel[] apps) => new()
    {
        store = store,
        rateUs = new ZaruPlatformDependentString
        {
            ios = "https://apps.example.org/ios/numbo",
            google = "https://apps.example.org/google/numbo",
            amazon = "https://apps.example.org/amazon/numbo",
            desktop = "https://apps.example.org/desktop/numbo",
        },
        moreGames = [.. apps],
    };

    public static ZaruIconMoreGames.AppModel App(string id, string url) => new()
    {
        id = id, desc = id, sprite = ZaruIconMoreGames.DefaultIcon,
        iosUrl = url + "/ios", googleUrl = url + "/google", amazonUrl = url + "/amazon", desktopUrl = url + "/desktop",
    };
}
