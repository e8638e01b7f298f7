using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Game.Characters.Config;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Carry;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Services;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Tutorial;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// The menu: a sunny meadow with the places a child can go. The number house (the calculation games) and the
/// stage with the child's own character stand on the far hill, the playground beside them; the number train
/// and the bus (more games) wait on the near grass. The tutor's bubble and arrow live under "Tutor".
/// </summary>
public static class MenuScene
{
    public const string Id = Constants.SceneMenu;

    public const string SceneOrdering = OrderingGameInfo.Id;
    public const string SceneCarry = CarryGameInfo.Id;

    public const string PlacesRoot = "Places";
    public const string Stage = MenuLayout.Stage;
    public const string Playground = MenuLayout.Playground;
    public const string House = BlocksGameInfo.PlaceName;
    public const string Train = OrderingGameInfo.PlaceName;
    public const string Bus = CarryGameInfo.PlaceName;

    const string PlaceLayer = "Foreground";
    const float LabelTextUnit = 0.1f;

    /// <summary>The place size at which a name is drawn at <see cref="LabelTextUnit"/>.</summary>
    const float LabelPlaceScale = 1.15f;
    const float LabelFontSize = 7.5f;
    const float CharacterScale = 1.05f;
    static readonly Color Ink = Palette.Ink;

    /// <summary>The places of the menu with every game of Numbo.</summary>
    public static IReadOnlyList<MenuPlace> Places { get; } = MenuLayout.Places(GameList.All);

    public static void Build(Scene scene) => Build(scene, GameList.All);

    public static void Build(Scene scene, IReadOnlyList<GameInfo> games)
    {
        var runtime = Runtime.Current;
        var camera = MenuScenery.Camera();
        Backdrop.Build(Backdrop.Menu);

        var places = new SceneObject(PlacesRoot);
        var views = new Dictionary<string, SpriteView>();
        var layout = MenuLayout.Places(games);
        // The places take turns breathing, in an order that hops about the picture.
        for (var i = 0; i < layout.Count; i++) views[layout[i].Name] = BuildPlace(places, layout[i], (i * 3 % layout.Count) / (float)layout.Count);
        StandCharacter(views[Stage].SceneObject.Parent!);
        places.Add<MenuMeadowRows>().renderCamera = camera;
        places.Add<MenuNameFit>().renderCamera = camera;

        var menuObj = new SceneObject("Menu");
        var menu = menuObj.Add<MenuController>();
        menu.renderCamera = camera;
        menu.rootObjects = [places];

        var music = new SceneObject("Music").Add<SceneMusic>();
        music.resourcePath = "audio/bgm/menu";
        var sounds = new SceneObject("Sounds").Add<SceneEffectPlayer>();

        var tutorObj = new SceneObject("Tutor");
        var tutor = tutorObj.Add<MenuTutorial>();
        tutor.parentDialogue = tutorObj.Transform;
        tutor.dialogueTemplate = TutorDialogueTemplate.Create();
        tutor.arrowTemplate = ArtKit.Arrow(1.5f, 40);
        tutor.dialogConfigs = [.. Enumerable.Range(0, TutorMenuModel.LastStep + 1).Select(i => DialogueConfig.Load($"dialogue/menu_step{i}"))];
        tutor.calculationHouseSprite = views.GetValueOrDefault(House);
        tutor.charBuilderSprite = views[Stage];
        tutor.playgroundSprite = views[Playground];
        tutor.places = [.. views.Values.Select(v => v.SceneObject.Parent!)];
        menu.tutorController = tutor;

        menu.hudCoins = MenuHud.BuildCoins();
        menu.btnChildren = MenuHud.BuildChildrenButton();
        (menu.btnRateUs, menu.moreGames) = StoreButtons.Build(null, StoreButtons.Menu, 12);

        new SceneObject("SceneStarter").Add<SceneStarter>().sceneControllerObjects =
            [menuObj, music.SceneObject, sounds.SceneObject];
    }

    static SpriteView BuildPlace(SceneObject parent, MenuPlace place, float breathPhase)
    {
        var resources = Runtime.Current.Resources;
        var root = new SceneObject(place.Name, parent);
        root.Transform.LocalPosition = new Vector3(place.Feet, 0);
        root.Transform.LocalScale = new Vector3(place.Scale, place.Scale, 1);
        var item = root.Add<MenuPlaceView>();
        item.sceneId = place.SceneId;

        var drawing = new SceneObject("Drawing", root);
        var view = drawing.Add<SpriteView>();
        view.Sprite = resources.Load<Sprite>(place.Sprite);
        view.SortingLayerName = PlaceLayer;
        item.drawings = [view];
        drawing.Add<PlaceBreath>().phase = breathPhase;

        var label = new SceneObject("Label", root);
        label.Transform.LocalPosition = new Vector3(0, -0.55f, 0);
        // Every name reads at one size, however large its place is drawn.
        var textUnit = LabelTextUnit * LabelPlaceScale / place.Scale;
        label.Transform.LocalScale = new Vector3(textUnit, textUnit, 1);
        var text = label.Add<TextLabel>();
        text.BoxSize = new Vector2(80, 12);
        text.FontSize = LabelFontSize;
        text.Color = Color.White;
        text.OutlineColor = Ink;
        text.OutlineWidth = 0.9f;
        text.SortingLayerName = PlaceLayer;
        text.SortingOrder = 20;
        label.Add<LocalizedLabel>().id = place.LabelKey;
        // Written now as well, so the very first frame of the menu already has its names.
        text.Text = GameEngine.Instance?.GetSystem<LocaleSystem>(false)?.GetText(place.LabelKey) ?? "";

        var padlock = new SceneObject("Padlock", root);
        padlock.Transform.LocalPosition = new Vector3(place.PadlockAt, 0);
        padlock.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        var lockView = padlock.Add<SpriteView>();
        lockView.Sprite = resources.Load<Sprite>("ui/padlock");
        lockView.SortingLayerName = PlaceLayer;
        lockView.SortingOrder = 30;
        padlock.Add<GentleBob>().height = 0.08f;
        item.padlock = padlock;
        // Shown by the place itself once it knows it is closed: the first frame of the menu shows no padlock on open places.
        padlock.SetActive(false);
        return view;
    }

    /// <summary>
    /// The child's chosen character waits on the stage, breathing. Before the child has made a friend the stage
    /// shows what the friends screen shows first: the glass dome with its plus, waiting for one.
    /// </summary>
    static void StandCharacter(SceneObject stage)
    {
        var runtime = Runtime.Current;
        var system = GameEngine.Instance?.GetSystem<ProgressSystem>(false);
        if (system is not null && system.UnlockedCharacters.Count == 0)
        {
            InviteFirstFriend(stage);
            return;
        }
        var config = system?.CharacterConfig ?? BuilderConfigReader.LoadShipped(runtime.Resources, runtime.Log);
        var model = system?.SelectedCharacter ?? Constants.DefaultCharModel();
        var template = CharacterTemplate.Create(CharacterLayout.Load(runtime.Resources, runtime.Log));
        var character = template.Instantiate(stage, "Character");
        character.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        character.Transform.LocalScale = new Vector3(CharacterScale, CharacterScale, 1);
        character.InitCharacter(config, model, "");
        character.PlayAnim(Constants.AnimIdle);
    }

    public const string FirstFriendName = "FirstFriend";

    static void InviteFirstFriend(SceneObject stage)
    {
        var invite = new SceneObject(FirstFriendName, stage);
        invite.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        ArtKit.Sprite(invite, "Dome", "characters/placeholder", Vector2.Zero, PlaceLayer, 5, 0.95f);
        var plus = ArtKit.Sprite(invite, "Add", "ui/btn_add", new Vector2(0, 1.05f), PlaceLayer, 6, 0.9f);
        plus.SceneObject.Add<GentleBob>().height = 0.06f;
    }
}
