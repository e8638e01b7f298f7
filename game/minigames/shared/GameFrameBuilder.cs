using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Input;
using Numbo.Framework.Pools;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Wheel;
using Numbo.Game.UI.Widgets;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// The frame every math game stands in: the camera, a sky with drifting clouds over two rows of hills, the home
/// button and the round marks, the ending with its prize wheel and star screen, music, sounds and effects.
/// A new game builds this, then adds its own pieces.
/// </summary>
public static class GameFrameBuilder
{
    public const float CameraSize = 9f;

    /// <summary>Canvas units between the window's edges and what sits in its top corners: the home button, the coin counter.</summary>
    public const float CornerMargin = 22f;

    /// <summary>Canvas units across the button that says the question again: a finger's width at 1136 x 640.</summary>
    public const float SayAgainSize = 76f;

    /// <summary>The frame of a game of the list: its music, its title line, whether leaving counts a play.</summary>
    public static GameFrame Build(GameInfo game)
    {
        var frame = Build(game.Music, game.TitleKey, game.CountsPlay);
        frame.GameId = game.Id;
        return frame;
    }

    /// <param name="titleKey">The locale key of the line that tells the child what to do, shown at the top.</param>
    public static GameFrame Build(string musicPath, string titleKey, bool countsPlay = true)
    {
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.OrthographicSize = CameraSize;
        // The games are laid out for 18 units of height: keep them up to a window twice as wide as tall.
        var fitter = camera.SceneObject.Add<GameCameraFitter>();
        fitter.refWidth = 36f;
        fitter.dontForceOnThinDevice = true;

        Backdrop.ForGame(camera);

        var starter = new SceneObject("SceneStarter").Add<SceneStarter>();
        var music = new SceneObject("Music").Add<SceneMusic>();
        music.resourcePath = musicPath;
        var sounds = new SceneObject("Sounds").Add<SceneEffectPlayer>();
        var particles = new SceneObject("Particles").Add<ParticlePool>();
        particles.templates = [new ParticlePool.TemplateConfig { template = GameFrameTemplates.Confetti(), id = "explode", initCount = 6, cloneWhenEmpty = true }];

        var front = new SceneObject("Front");

        var endingObj = new SceneObject("Ending");
        var ending = endingObj.Add<GameEndingController>();
        var underlay = new SceneObject("Underlay", endingObj);
        var sheet = ArtKit.Sprite(underlay, "ui/underlay", GameFrameTemplates.FxLayer, 0);
        underlay.Add<FitSpriteToCamera>().renderCamera = camera;
        ending.underlay = sheet;
        ending.luckySpinParent = new SceneObject("Prize", endingObj);
        var coinsAt = new SceneObject("CoinsAt", endingObj);
        var anchor = coinsAt.Add<AnchorSpriteToCamera>();
        anchor.renderCamera = camera;
        anchor.screenAnchor = new Vector2(1f, 1f);
        anchor.sizeAnchor = Vector2.Zero;
        // The counter's pill keeps the corner buttons' margin from the top right corner, however the window is shaped.
        anchor.canvasOffset = new Vector2(-CornerMargin, -CornerMargin);
        var half = GameFrameTemplates.CoinCounterSize() / 2f;
        ending.coinCounterParent = new SceneObject("Counter", coinsAt);
        ending.coinCounterParent.Transform.LocalPosition = new Vector3(-half.X, -half.Y, 0);
        ending.luckySpinTemplate = PrizeWheelTemplate.Create();
        ending.coinCounterTemplate = GameFrameTemplates.CoinCounter();
        ending.endingTemplate = StarScreenTemplate.Create();

        var canvasObj = new SceneObject("Canvas");
        anchor.canvas = canvasObj.Add<Canvas>();

        var home = new SceneObject("Home", canvasObj);
        home.Add<UiRect>().Anchor(new Vector2(0f, 1f), new Vector2(104, 104), new Vector2(CornerMargin, -CornerMargin));
        var homeImage = home.Add<UiImage>();
        homeImage.Sprite = ArtKit.Load("ui/btn_home");
        var homeGroup = home.Add<UiGroup>();
        home.Add<TappableRect>();
        // A child answering with Enter twice must not be sent home: the ring reaches home only by choice.
        home.Add<NotFocusedFirst>();

        var titleObj = new SceneObject("Title", canvasObj);
        titleObj.Add<UiRect>().Anchor(new Vector2(0.5f, 1f), new Vector2(560, 80), new Vector2(0, -30));
        var title = titleObj.Add<TextLabel>();
        title.FontSize = 46f;
        title.Color = Color.White;
        title.OutlineColor = Palette.Ink;
        title.OutlineWidth = 3.5f;
        title.Wrap = false;
        var titleText = titleObj.Add<LocalizedLabel>();
        titleText.id = titleKey;

        // Beside the words, for a child who cannot read them yet: a tap says the question again.
        var sayAgain = new SceneObject("SayAgain", titleObj);
        var sayRect = sayAgain.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(SayAgainSize, SayAgainSize), Vector2.Zero);
        sayAgain.Add<UiImage>().Sprite = ArtKit.Load("ui/btn_say");
        sayAgain.Add<TappableRect>();

        var progressObj = new SceneObject("Progress", canvasObj);
        progressObj.Add<UiRect>().Anchor(new Vector2(1f, 1f), new Vector2(420, 60), new Vector2(-20, -44));
        var progress = progressObj.Add<RoundMarks>();
        progress.markTemplate = GameFrameTemplates.Mark();
        progress.spacing = 10f;

        var levelUp = new SceneObject("LevelUp").Add<LevelUpOwl>();
        levelUp.config = DialogueConfig.Load("dialogue/level_up");
        levelUp.dialogueTemplate = TutorDialogueTemplate.Create();
        levelUp.parentDialogue = front;

        var titleFit = titleObj.Add<TitleFit>();
        titleFit.home = home.Get<UiRect>();
        titleFit.marks = progress;
        titleFit.sayAgain = sayRect;

        return new GameFrame
        {
            Camera = camera,
            Starter = starter,
            Canvas = canvasObj,
            Progress = progress,
            Title = titleText,
            HomeButton = homeGroup,
            SayAgainButton = sayRect,
            Ending = ending,
            LevelUp = levelUp,
            Front = front,
            Music = music,
            Particles = particles,
            Controllers = [music.SceneObject, sounds.SceneObject, particles.SceneObject],
            CountsPlay = countsPlay,
        };
    }
}
