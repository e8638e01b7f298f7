using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Vexo.Core;
using Vexo.TwoDee;

namespace Zaru.Numbo;

/// <summary>
/// The frame every math game stands in: the camera, a sky with drifting clouds over two rows of hills, the home
/// button and the round marks, the ending with its prize wheel and star screen, music, sounds and effects.
/// A new game builds this, then adds its own pieces.
/// </summary>
public static class ZNGameFrameBuilder
{
    public const float CameraSize = 9f;

    /// <summary>Canvas units between the window's edges and what sits in its top corners: the home button, the coin counter.</summary>
    public const float CornerMargin = 22f;

    /// <summary>The frame of a game of the list: its music, its title line, whether leaving counts a play.</summary>
    public static ZNGameFrame Build(ZNGameInfo game) => Build(game.Music, game.TitleKey, game.CountsPlay);

    /// <param name="titleKey">The locale key of the line that tells the child what to do, shown at the top.</param>
    public static ZNGameFrame Build(string musicPath, string titleKey, bool countsPlay = true)
    {
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.OrthographicSize = CameraSize;
        // The games are laid out for 18 units of height: keep them up to a window twice as wide as tall.
        var fitter = camera.SceneObject.Add<ZTCameraFitter>();
        fitter.refWidth = 36f;
        fitter.dontForceOnThinDevice = true;

        ZNBackdrop.ForGame(camera);

        var starter = new SceneObject("SceneStarter").Add<SceneStarter>();
        var music = new SceneObject("Music").Add<ZNBgmManager>();
        music.resourcePath = musicPath;
        var sounds = new SceneObject("Sounds").Add<ZaruSceneSfxManager>();
        var particles = new SceneObject("Particles").Add<VParticlePool>();
        particles.templates = [new VParticlePool.TemplateConfig { template = ZNGameFrameTemplates.Confetti(), id = "explode", initCount = 6, cloneWhenEmpty = true }];

        var front = new SceneObject("Front");

        var endingObj = new SceneObject("Ending");
        var ending = endingObj.Add<ZNGameEndingController>();
        var underlay = new SceneObject("Underlay", endingObj);
        var sheet = ZNArt.Sprite(underlay, "ui/underlay", ZNGameFrameTemplates.FxLayer, 0);
        underlay.Add<ZaruSRFitToCamera>().renderCamera = camera;
        ending.underlay = sheet;
        ending.luckySpinParent = new SceneObject("Prize", endingObj);
        var coinsAt = new SceneObject("CoinsAt", endingObj);
        var anchor = coinsAt.Add<ZaruSRAnchorToCamera>();
        anchor.renderCamera = camera;
        anchor.screenAnchor = new Vector2(1f, 1f);
        anchor.sizeAnchor = Vector2.Zero;
        // The counter's pill keeps the corner buttons' margin from the top right corner, however the window is shaped.
        anchor.canvasOffset = new Vector2(-CornerMargin, -CornerMargin);
        var half = ZNGameFrameTemplates.CoinCounterSize() / 2f;
        ending.coinCounterParent = new SceneObject("Counter", coinsAt);
        ending.coinCounterParent.Transform.LocalPosition = new Vector3(-half.X, -half.Y, 0);
        ending.luckySpinTemplate = ZNLuckySpinTemplate.Create();
        ending.coinCounterTemplate = ZNGameFrameTemplates.CoinCounter();
        ending.endingTemplate = ZNEndingTemplate.Create();

        var canvasObj = new SceneObject("Canvas");
        anchor.canvas = canvasObj.Add<Canvas>();

        var home = new SceneObject("Home", canvasObj);
        home.Add<UiRect>().Anchor(new Vector2(0f, 1f), new Vector2(104, 104), new Vector2(CornerMargin, -CornerMargin));
        var homeImage = home.Add<UiImage>();
        homeImage.Sprite = ZNArt.Load("ui/btn_home");
        var homeGroup = home.Add<UiGroup>();
        home.Add<VTappableUI>();

        var titleObj = new SceneObject("Title", canvasObj);
        titleObj.Add<UiRect>().Anchor(new Vector2(0.5f, 1f), new Vector2(560, 80), new Vector2(0, -30));
        var title = titleObj.Add<TextLabel>();
        title.FontSize = 46f;
        title.Color = Color.White;
        title.OutlineColor = ZNPalette.Ink;
        title.OutlineWidth = 3.5f;
        title.Wrap = false;
        var titleText = titleObj.Add<Zaru.ZaruLocaleText>();
        titleText.id = titleKey;

        var progressObj = new SceneObject("Progress", canvasObj);
        progressObj.Add<UiRect>().Anchor(new Vector2(1f, 1f), new Vector2(420, 60), new Vector2(-20, -44));
        var progress = progressObj.Add<ZNHudProgressRound>();
        progress.markTemplate = ZNGameFrameTemplates.Mark();
        progress.spacing = 10f;

        var titleFit = titleObj.Add<ZNTitleFit>();
        titleFit.home = home.Get<UiRect>();
        titleFit.marks = progress;

        return new ZNGameFrame
        {
            Camera = camera,
            Starter = starter,
            Canvas = canvasObj,
            Progress = progress,
            Title = titleText,
            HomeButton = homeGroup,
            Ending = ending,
            Front = front,
            Music = music,
            Particles = particles,
            Controllers = [music.SceneObject, sounds.SceneObject, particles.SceneObject],
            CountsPlay = countsPlay,
        };
    }
}
