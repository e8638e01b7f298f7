using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Vexo.Core;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>
/// The select screen as built: the row of podiums over the hills, the coin count top right, the home button top
/// left, and the tutor's bubble at the bottom on the first visit.
/// </summary>
public static class ZNSelectCharScene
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
        var camera = ZNCharacterScenery.Camera();
        ZNBackdrop.Build(ZNBackdrop.Characters(farLift: FarHillsLift), camera: camera);

        var config = ZNCharacterScenery.BuilderConfig(runtime);
        var characterTemplate = ZNCharacterTemplate.Create(CharacterLayout.Load(runtime.Resources, runtime.Log));

        var starter = new SceneObject("SceneStarter").Add<SceneStarter>();
        var music = new SceneObject("Music").Add<ZNBgmManager>();
        music.resourcePath = MusicPath;
        var sounds = new SceneObject("Sounds").Add<ZaruSceneSfxManager>();

        var row = new SceneObject("Row");
        row.Transform.LocalPosition = new Vector3(0, RowY, 0);

        var controllerObj = new SceneObject("Select");
        // Presses anywhere on the screen reach the row; the bubble and the UI lie in front of it.
        controllerObj.Add<BoxCollider2D>().Size = new Vector2(400f, 200f);
        var controller = controllerObj.Add<ZNSelectCharController>();
        controller.renderCamera = camera;
        controller.charConfig = config;
        controller.scrollGroup = row.Transform;
        controller.charSpacing = CharSpacing;
        controller.prevSceneId = ZNSceneExit.MenuScene(runtime);
        controller.builderSceneId = ZNBuilderScene.Id;
        controller.addZorbitFee = AddCharacterFee;
        controller.itemTemplate = ItemTemplate(characterTemplate, PlaceholderTemplate());

        var (home, coins) = BuildHud();
        controller.btnHome = home;
        controller.hudCoins = coins;

        var tutorialObj = new SceneObject("Tutorial");
        var tutorial = tutorialObj.Add<ZNSelectCharTutorial>();
        tutorial.dialogConfig = ZaruDialogueConfig.Load(DialoguePath);
        tutorial.emptyRowDialogConfig = ZaruDialogueConfig.Load(FirstFriendDialoguePath);
        tutorial.dialogueTemplate = ZNDialogueTemplate.Create();
        tutorial.arrowTemplate = ZNArt.Arrow(ArrowScale, 20, moveDuration: 0.6f);
        tutorial.parentDialogue = tutorialObj.Transform;
        controller.tutorial = tutorial;

        starter.m_sceneControllerObjs = [sounds.SceneObject, music.SceneObject, controllerObj];
    }

    static Template<ZChSelectCharItem> ItemTemplate(Template<ZNCharacter> characterTemplate, Template<ZChSelectCharPlaceholder> placeholderTemplate) =>
        new("Podium", root =>
        {
            root.Transform.LocalScale = new Vector3(ItemScale, ItemScale, 1);
            var item = root.Add<ZChSelectCharItem>();
            root.Add<ZNSelectShake>();
            item.srPodium = ZNArt.Sprite(root, "Stage", "characters/podium", Vector2.Zero, "Default", 0);
            ZNArt.Sprite(root, "Shadow", "characters/shadow", new Vector2(0, 0.02f), "Default", 1, 0.9f).Color = new Color(1, 1, 1, 0.9f);
            item.characterTemplate = characterTemplate;
            item.placeholderTemplate = placeholderTemplate;
        });

    static Template<ZChSelectCharPlaceholder> PlaceholderTemplate() => new("Placeholder", root =>
    {
        var view = root.Add<SpriteView>();
        view.Sprite = root.Runtime.Resources.Load<Sprite>("characters/placeholder");
        view.SortingLayerName = "Characters";
        view.SortingOrder = 0;
        var placeholder = root.Add<ZChSelectCharPlaceholder>();
        placeholder.srBtnAdd = ZNArt.Sprite(root, "Add", "ui/btn_add", new Vector2(0, 1.05f), "Characters", 2, 0.95f);

        // The price hangs on the stage's front, leaving the space above the add button to the tutor's arrow.
        var tag = ZNArt.Sprite(root, "Price", "select/price_tag", new Vector2(0, -0.5f), "Characters", 3, 1.05f);
        ZNArt.Sprite(tag.SceneObject, "Coin", "ui/coin", new Vector2(-0.52f, 0.02f), "Characters", 4, 0.62f);
        var feeObj = new SceneObject("Fee", tag.SceneObject);
        feeObj.Transform.LocalPosition = new Vector3(0.28f, 0.02f, 0);
        var fee = feeObj.Add<TextLabel>();
        fee.FontSize = 0.72f;
        fee.BoxSize = new Vector2(1.1f, 0.7f);
        fee.Color = Color.White;
        fee.OutlineColor = ZNPalette.Ink;
        fee.OutlineWidth = 0.06f;
        fee.SortingLayerName = "Characters";
        fee.SortingOrder = 5;
        placeholder.txtFee = fee;
    });

    static (SceneObject home, ZNHudCoins coins) BuildHud()
    {
        var canvasObj = new SceneObject("Canvas");
        canvasObj.Add<Canvas>();

        var home = ZNArt.Image(canvasObj, "Home", "ui/btn_home", new Vector2(0, 1), new Vector2(96, 96), new Vector2(24, -20));
        home.SceneObject.Add<ZChPressButton>();

        var coins = ZNCoinCounter.OnCanvas(canvasObj, new Vector2(1, 1), new Vector2(-24, -22));
        coins.SceneObject.Add<ZNSelectShake>();
        return (home.SceneObject, coins);
    }
}
