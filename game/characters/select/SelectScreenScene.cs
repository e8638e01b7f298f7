using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Select;

/// <summary>
/// The select screen as built: the row of podiums over the hills, the coin count top right, the home button top
/// left, and the tutor's bubble at the bottom on the first visit.
/// </summary>
public static class SelectScreenScene
{
    public const string Id = Constants.SceneSelectCharacter;

    /// <summary>A new character costs this many coins: the first visit's coins still leave enough for the first ride.</summary>
    public const int AddCharacterFee = 40;

    public const float CharSpacing = 8f;

    /// <summary>The podiums' top face, where the characters' feet go.</summary>
    public const float RowY = -1.9f;

    /// <summary>The far ridge is raised to meet the podiums, so the row stands on grass above the tutor's bubble.</summary>
    const float FarHillsLift = 1.7f;

    /// <summary>Podium and character together, so the figures read well across the room.</summary>
    public const float ItemScale = 1.45f;

    public const string DialoguePath = "select/tutorial";
    public const string FirstFriendDialoguePath = "select/tutorial_first";

    const float ArrowScale = 1.6f;
    public const string MusicPath = "audio/bgm/select";

    public static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var camera = CharacterScenery.Camera();
        Backdrop.Build(Backdrop.Characters(farLift: FarHillsLift), camera: camera);

        var config = CharacterScenery.BuilderConfig(runtime);
        var characterTemplate = CharacterTemplate.Create(CharacterLayout.Load(runtime.Resources, runtime.Log));

        var starter = new SceneObject("SceneStarter").Add<SceneStarter>();
        var music = new SceneObject("Music").Add<SceneMusic>();
        music.resourcePath = MusicPath;
        var sounds = new SceneObject("Sounds").Add<SceneEffectPlayer>();

        var row = new SceneObject("Row");
        row.Transform.LocalPosition = new Vector3(0, RowY, 0);

        var controllerObj = new SceneObject("Select");
        // Presses anywhere on the screen reach the row; the bubble and the UI lie in front of it.
        controllerObj.Add<BoxCollider2D>().Size = new Vector2(400f, 200f);
        var controller = controllerObj.Add<SelectScreenController>();
        controller.renderCamera = camera;
        controller.charConfig = config;
        controller.scrollGroup = row.Transform;
        controller.charSpacing = CharSpacing;
        controller.prevSceneId = SceneExit.MenuScene(runtime);
        controller.builderSceneId = BuilderScene.Id;
        controller.newFriendFee = AddCharacterFee;
        controller.itemTemplate = ItemTemplate(characterTemplate, PlaceholderTemplate());

        var (home, coins) = BuildHud();
        controller.btnHome = home;
        controller.hudCoins = coins;

        var tutorialObj = new SceneObject("Tutorial");
        var tutorial = tutorialObj.Add<SelectScreenTutorial>();
        tutorial.dialogConfig = DialogueConfig.Load(DialoguePath);
        tutorial.emptyRowDialogConfig = DialogueConfig.Load(FirstFriendDialoguePath);
        tutorial.dialogueTemplate = TutorDialogueTemplate.Create();
        tutorial.arrowTemplate = ArtKit.Arrow(ArrowScale, 20, moveDuration: 0.6f);
        tutorial.parentDialogue = tutorialObj.Transform;
        controller.tutorial = tutorial;

        starter.sceneControllerObjects = [sounds.SceneObject, music.SceneObject, controllerObj];
    }

    static Template<Podium> ItemTemplate(Template<Character> characterTemplate, Template<NewFriendFigure> placeholderTemplate) =>
        new("Podium", root =>
        {
            root.Transform.LocalScale = new Vector3(ItemScale, ItemScale, 1);
            var item = root.Add<Podium>();
            root.Add<PodiumShake>();
            item.podiumSprite = ArtKit.Sprite(root, "Stage", "characters/podium", Vector2.Zero, "Default", 0);
            ArtKit.Sprite(root, "Shadow", "characters/shadow", new Vector2(0, 0.02f), "Default", 1, 0.9f).Color = new Color(1, 1, 1, 0.9f);
            item.characterTemplate = characterTemplate;
            item.placeholderTemplate = placeholderTemplate;
        });

    static Template<NewFriendFigure> PlaceholderTemplate() => new("Placeholder", root =>
    {
        var view = root.Add<SpriteView>();
        view.Sprite = root.Runtime.Resources.Load<Sprite>("characters/placeholder");
        view.SortingLayerName = "Characters";
        view.SortingOrder = 0;
        var placeholder = root.Add<NewFriendFigure>();
        placeholder.addButtonSprite = ArtKit.Sprite(root, "Add", "ui/btn_add", new Vector2(0, 1.05f), "Characters", 2, 0.95f);

        // The price hangs on the stage's front, leaving the space above the add button to the tutor's arrow.
        var tag = ArtKit.Sprite(root, "Price", "select/price_tag", new Vector2(0, -0.5f), "Characters", 3, 1.05f);
        ArtKit.Sprite(tag.SceneObject, "Coin", "ui/coin", new Vector2(-0.52f, 0.02f), "Characters", 4, 0.62f);
        var feeObj = new SceneObject("Fee", tag.SceneObject);
        feeObj.Transform.LocalPosition = new Vector3(0.28f, 0.02f, 0);
        var fee = feeObj.Add<TextLabel>();
        fee.FontSize = 0.72f;
        fee.BoxSize = new Vector2(1.1f, 0.7f);
        fee.Color = Color.White;
        fee.OutlineColor = Palette.Ink;
        fee.OutlineWidth = 0.06f;
        fee.SortingLayerName = "Characters";
        fee.SortingOrder = 5;
        placeholder.txtFee = fee;
    });

    static (SceneObject home, CoinCounter coins) BuildHud()
    {
        var canvasObj = new SceneObject("Canvas");
        canvasObj.Add<Canvas>();

        var home = ArtKit.Image(canvasObj, "Home", "ui/btn_home", new Vector2(0, 1), new Vector2(96, 96), new Vector2(24, -20));
        home.SceneObject.Add<PressButton>();

        var coins = CoinCounterArt.OnCanvas(canvasObj, new Vector2(1, 1), new Vector2(-24, -22));
        coins.SceneObject.Add<PodiumShake>();
        return (home.SceneObject, coins);
    }
}
