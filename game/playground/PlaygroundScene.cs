using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Characters.Select;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Playground.Garden;
using Numbo.Game.Playground.IceCream;
using Numbo.Game.Playground.Model;
using Numbo.Game.Playground.Objects;
using Numbo.Game.Playground.Rides;
using Numbo.Game.Playground.Tray;
using Numbo.Game.Playground.Tutorial;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Game.Playground;

/// <summary>
/// The playground as built: the sky with its sun and clouds, the wide scrolling meadow, the lawn as the ground,
/// the character tray with its button at the bottom, the home button and the coins at the top.
/// <code>
/// Play
///   World (scrolls)          scenery, the ground, fruit and ice creams, characters let go in the scene
///   Carried                  whatever a finger holds, so it stays under the finger while the world scrolls
///   Tray, TrayButton         fixed to the bottom of the view
/// </code>
/// </summary>
public static class PlaygroundScene
{
    public const string Id = Constants.ScenePlayground;
    public const string MusicPath = "audio/bgm/playground";

    /// <summary>How far the world scrolls to the left: the last screen shows the far end of the meadow.</summary>
    public const float ScrollLength = 55f;

    /// <summary>
    /// Where the parts of the playground stand, along the lawn (world x). The garden is in the middle of the first
    /// screen, so its beds and packets are all in sight at once even in a square window.
    /// </summary>
    public const float GardenX = 0f, TrampolineX = 12f, FerrisX = 23f, CannonX = 34f, RockingToyX = 44f, IceCreamMakerX = 54f;

    /// <summary>
    /// The playground always shows the full height it was made for (the wheel's top, the packets' feet), so a wider
    /// window sees more of the meadow instead of less of the sky; up to this many units across (32:9).
    /// </summary>
    public const float WidestView = 64f;

    /// <summary>Where saved things may stand in the world: along the meadow, from the bottom of the view to the sky.</summary>
    public static readonly Rect SceneBounds = new(-14f, -9f, ScrollLength + 28f, 17f);

    public static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var camera = CharacterScenery.Camera();
        var fitter = camera.SceneObject.Add<GameCameraFitter>();
        fitter.refWidth = WidestView;
        fitter.dontForceOnThinDevice = true;
        Sky(camera);

        var starter = new SceneObject("SceneStarter").Add<SceneStarter>();
        var music = new SceneObject("Music").Add<SceneMusic>();
        music.resourcePath = MusicPath;
        var sounds = new SceneObject("Sounds").Add<SceneEffectPlayer>();

        var play = new SceneObject("Play");
        var world = new SceneObject("World", play);
        PlaygroundScenery.Build(world);
        GardenBuilder.Build(world, GardenX);
        IceCreamMakerBuilder.Build(world, IceCreamMakerX);
        var fireworks = PlaygroundRides.Build(world);
        var carried = new SceneObject("Carried", play);

        var groundObj = new SceneObject("Ground", world);
        // The band's own position lies far under the view, so the tray and the characters, always nearer to a
        // drop, are offered it first; the lawn takes whatever nobody else wanted.
        groundObj.Transform.LocalPosition = new Vector3((PlaygroundScenery.Left + PlaygroundScenery.Right) / 2f, -20f, 0);
        groundObj.Transform.LocalScale = new Vector3(PlaygroundScenery.Right - PlaygroundScenery.Left, 20f + PlaygroundScenery.GroundTop, 1);
        var band = ArtKit.Sprite(groundObj, "playground/band", "Background", -1);
        band.Color = Color.White.WithAlpha(0f);
        var ground = groundObj.Add<GroundDropTarget>();

        var end = new SceneObject("ScrollEnd", world);
        end.Transform.LocalPosition = new Vector3(ScrollLength, 0, 0);
        var endMarker = end.Add<SpriteView>();

        var controllerObj = new SceneObject("Playground");
        // Presses anywhere on the world reach the controller; the buttons of the UI lie in front of it.
        controllerObj.Add<BoxCollider2D>().Size = new Vector2(1000f, 1000f);
        var controller = controllerObj.Add<PlaygroundController>();
        controller.renderCamera = camera;
        controller.scrollGroup = world.Transform;
        controller.rootSpriteGroup = carried.Transform;
        controller.rootObjects = [play];
        controller.dragBounds = [endMarker];
        controller.dragSortingLayer = "Front";
        controller.sceneBounds = SceneBounds;
        controller.prevSceneId = Constants.SceneMenu;
        controller.ground = ground;
        controller.factoryObjects =
        [
            new PlayObjectFactoryModel(GardenFruit.Factory, PlaygroundTemplates.Fruit()),
            new PlayObjectFactoryModel(IceCreamCone.Factory, PlaygroundTemplates.IceCream()),
        ];

        var (tray, button) = Tray(play, camera, runtime);
        controller.platform = tray;
        tray.world = world.Transform;
        tray.keepInSight = GardenBuilder.Front(GardenX);

        var (home, coins) = Hud();
        controller.btnHome = home;
        home.SceneObject.Add<NotFocusedFirst>();
        controller.hudCoins = coins;
        controller.tutorial = PlaygroundTutorialScene.Build(world.GetInChildren<RockingHorse>(), button);

        starter.sceneControllerObjects = [sounds.SceneObject, music.SceneObject, fireworks, controllerObj];
    }

    /// <summary>The games' sky, sun and drifting clouds; the playground draws its own hills, which scroll.</summary>
    static void Sky(Camera2D camera)
    {
        var root = Backdrop.ForGame(camera);
        root.Find("FarHills")?.SetActive(false);
        root.Find("NearHills")?.SetActive(false);
    }

    static (CharacterTray tray, TrayButton button) Tray(SceneObject play, Camera2D camera, Runtime runtime)
    {
        var buttonObj = new SceneObject("TrayButton", play);
        var button = buttonObj.Add<TrayButton>();
        button.renderCamera = camera;
        button.sprOpen = ArtKit.Load("playground/btn_tray_open");
        button.sprClose = ArtKit.Load("playground/btn_tray_close");
        buttonObj.Transform.LocalScale = new Vector3(2f, 2f, 1);
        button.sr = ArtKit.Sprite(buttonObj, "playground/btn_tray_open", "Front", 50);

        var trayObj = new SceneObject("Tray", play);
        var tray = trayObj.Add<CharacterTray>();
        tray.renderCamera = camera;
        // The panel is a child of its own, so a narrow window can narrow it without squeezing the characters.
        tray.boundsSprite = ArtKit.Sprite(new SceneObject("Panel", trayObj), "playground/tray", "Front", 0);
        tray.toggler = button;
        var seats = new SceneObject("Seats", trayObj);
        seats.Transform.LocalPosition = new Vector3(0, -1.25f, 0);
        tray.parentCharacter = seats.Transform;
        tray.charPosY = 1.7f;
        tray.spacing = 1f;
        tray.rowWidth = 15f;
        tray.characterTemplate = PlaygroundTemplates.Character(CharacterLayout.Load(runtime.Resources, runtime.Log));
        return (tray, button);
    }

    static (PressButton home, CoinCounter coins) Hud()
    {
        var canvasObj = new SceneObject("Canvas");
        canvasObj.Add<Canvas>();
        var home = ArtKit.Image(canvasObj, "Home", "ui/btn_home", new Vector2(0, 1), new Vector2(104, 104), new Vector2(22, -22));
        var press = home.SceneObject.Add<PressButton>();

        var coins = CoinCounterArt.OnCanvas(canvasObj, new Vector2(1, 1), new Vector2(-24, -22));
        return (press, coins);
    }
}
