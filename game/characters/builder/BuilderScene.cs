/*
 * Builds the character builder's object tree in code and fills in the fields its components read.
 * Build makes the scenery and stage, then the controller, the canvas with its panel and part row,
 * the layout and the back button, and hands the controlling objects to the scene starter last. The
 * helpers describe buttons, tiles and swatches as templates, from which the row and the pickers
 * make their items. The stage and panel poses set here are only starting values, since
 * BuilderLayout.Layout replaces them on start and whenever the window size changes. The tab's
 * measurements, in contrast, are read back by BuilderPartColorTab.Init as its open pose.
 */
using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Characters.Select;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Builder;

/// <summary>
/// The builder as built: the character large on its podium at the left, the row of part buttons across the top,
/// and on the right a panel with the drawings of the chosen part or its colours and shade slider; the layout
/// follows the window's shape.
/// </summary>
public static class BuilderScene
{
    public const string Id = "CharacterBuilder";
    public const string MusicPath = "audio/bgm/builder";

    /// <summary>
    /// Only a starting pose: the layout works out the stage's position and scale from the window,
    /// keeping the scale between 0.5 and its maxStageScale, 2.5 by default.
    /// </summary>
    static readonly Vector2 CharacterFeet = new(-8.4f, -6f);
    const float CharacterScale = 2.5f;

    /// <summary>Part buttons and the gap between them, in canvas units.</summary>
    const float ButtonSize = 84f;
    const float ButtonSpacing = 12f;

    /// <summary>How far below its button's centre the colour tab's round swatch hangs, and its size, in canvas units.</summary>
    public const float TabDrop = 66f;
    /// <summary>
    /// With a drop of 66 and a radius of 32 the swatch spans 34 to 98 units below the button's
    /// centre, so its top 8 units overlap the button, whose edge is at 42. When either number
    /// grows, check BuilderLayout.topRoom, which reserves the height for the row and its open tab.
    /// </summary>
    const float TabCircle = 64f;

    static readonly Color Sunflower = Palette.Sunflower;
    static readonly Color Mint = Palette.Mint;

    public static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var camera = CharacterScenery.Camera();
        // The sun stands under the back button, by the left edge at every window shape.
        Backdrop.Build(Backdrop.Characters(sunFromTopLeft: new Vector2(2.6f, 4.6f)), camera: camera);
        var config = CharacterScenery.BuilderConfig(runtime);

        var starter = new SceneObject("SceneStarter").Add<SceneStarter>();
        var music = new SceneObject("Music").Add<SceneMusic>();
        music.resourcePath = MusicPath;
        var sounds = new SceneObject("Sounds").Add<SceneEffectPlayer>();

        // Podium, shadow and character hang under this one parent with the feet at its origin, so
        // the layout can move and scale them together. BuilderLayout.figure is measured around the
        // same origin.
        var stage = new SceneObject("Stage");
        stage.Transform.LocalPosition = new Vector3(CharacterFeet, 0);
        stage.Transform.LocalScale = new Vector3(CharacterScale, CharacterScale, 1);
        ArtKit.Sprite(stage, "Podium", "characters/podium", Vector2.Zero, "Default", 0);
        ArtKit.Sprite(stage, "Shadow", "characters/shadow", new Vector2(0, 0.02f), "Default", 1, 0.9f);
        var character = CharacterTemplate.Create(CharacterLayout.Load(runtime.Resources, runtime.Log)).Instantiate(stage, "Character");

        var controllerObj = new SceneObject("Builder");
        var controller = controllerObj.Add<BuilderController>();
        controller.renderCamera = camera;
        controller.config = config;
        controller.character = character;
        controller.prevSceneId = Constants.SceneSelectCharacter;

        var canvasObj = new SceneObject("Canvas");
        canvasObj.Add<Canvas>();
        // The layout replaces the size with its panelSize, scales the panel by 0.3 to 1 and, with
        // its default margins, moves it to (-24, -78). The -78 is the same at every canvas height
        // H, being (16 + H - 172) / 2 - H / 2. That sum counts from the middle of the right edge,
        // so it depends on the anchor chosen here.
        var panel = ArtKit.Image(canvasObj, "Panel", "ui/panel", new Vector2(1, 0.5f), new Vector2(560, 470), new Vector2(-30, -58));
        panel.PreserveAspect = false;
        // Both pickers stretch over the same panel, each under an object of its own, so one can be
        // switched off while the panel and the other stay.
        controller.partPicker = PartPicker(panel.SceneObject);
        controller.colorPicker = ColorPicker(panel.SceneObject);
        controller.rootObjects = [panel.SceneObject];

        var row = new SceneObject("Parts", canvasObj);
        // The row is only one button in size because it serves as the centre the buttons are
        // placed around: AlignItems puts three of them, 84 wide and 12 apart, at x -96, 0 and 96.
        // The layout changes just the x of this position, so the -22 lasts.
        row.Add<UiRect>().Anchor(new Vector2(0.5f, 1), new Vector2(ButtonSize, ButtonSize), new Vector2(0, -22));
        var container = row.Add<BuilderPartButtonRow>();
        container.spacing = ButtonSpacing;
        // Belongs with tab.vertical in PartButtonTemplate: a tab that opens downwards needs no gap
        // in the row, while a sideways one does. Change both together.
        container.makeRoomForTab = false;
        container.itemTemplate = PartButtonTemplate();
        controller.btnContainer = container;

        // Without canvas or panel Layout returns early, and without camera or stage it leaves the
        // character where it stands. The row's width, from partButtons, counts only in windows at
        // least twice as wide as tall.
        var layout = controllerObj.Add<BuilderLayout>();
        layout.renderCamera = camera;
        layout.canvas = canvasObj.Get<Canvas>();
        layout.panel = panel.Transform.Rect;
        layout.stage = stage.Transform;
        layout.partRow = row.Get<UiRect>();
        layout.partButtons = container;

        var back = ArtKit.Image(canvasObj, "Back", "ui/btn_back", new Vector2(0, 1), new Vector2(96, 96), new Vector2(24, -16));
        back.SceneObject.Add<PressButton>().OnClick += controller.ToPrevScene;

        starter.sceneControllerObjects = [sounds.SceneObject, music.SceneObject, controllerObj];
    }

    static Template PartButtonTemplate() => new("PartButton", root =>
    {
        root.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(ButtonSize, ButtonSize), Vector2.Zero);
        var button = root.Add<BuilderPartButton>();
        root.Add<UiImage>().Color = Color.Clear; // the whole square takes the tap
        root.Add<PressButton>();
        button.colHighlighted = Sunflower;
        button.colUnhighlighted = Color.White;

        // The colour tab drops down below its button, so opening it moves no other button of the row.
        var tabObj = new SceneObject("Tab", root);
        // Stretched over the button, so the centre anchors of the pill and the circle below mean
        // the button's centre.
        tabObj.Add<UiRect>().Stretch();
        var tab = tabObj.Add<BuilderPartColorTab>();
        tab.vertical = true;
        var rectObj = new SceneObject("Rect", tabObj);
        var rect = rectObj.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // A pivot on the top edge keeps the pill's upper end at the button's centre while its
        // height grows. Init takes the height set below, 66, as the full length: at expansion 0.5
        // the pill is 33 long and the circle stands at -33, right at its end.
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(52f, TabDrop);
        var rectImage = rectObj.Add<UiImage>();
        rectImage.Sprite = root.Runtime.Resources.Load<Sprite>("builder/tab_rect_v");
        rectImage.PreserveAspect = false;
        rectImage.RaycastTarget = false;
        tab.baseRect = rectImage;
        var circle = ArtKit.Image(tabObj, "Circle", "builder/tab_circle", new Vector2(0.5f, 0.5f), new Vector2(TabCircle, TabCircle), Vector2.Zero);
        // This is the open position, which Init records and Apply multiplies by the expansion.
        // Left at zero, the circle would never leave the button's centre.
        circle.Transform.Rect!.AnchoredPosition = new Vector2(0, -TabDrop);
        // BuilderPartColorTab.Init looks for the press button on the circle itself; the pill and
        // the swatch are no raycast targets, so they don't take the tap from it.
        circle.SceneObject.Add<PressButton>();
        tab.baseCircle = circle;
        var swatch = ArtKit.Image(circle.SceneObject, "Swatch", "builder/swatch", new Vector2(0.5f, 0.5f), new Vector2(46, 46), Vector2.Zero);
        swatch.RaycastTarget = false;
        tab.imgColor = swatch;
        button.colorPart = tab;

        var baseImage = ArtKit.Image(root, "Base", "builder/part_btn", new Vector2(0.5f, 0.5f), new Vector2(ButtonSize, ButtonSize), Vector2.Zero);
        baseImage.RaycastTarget = false;
        button.imgBase = baseImage;
        var icon = ArtKit.Image(root, "Icon", null, new Vector2(0.5f, 0.5f), new Vector2(ButtonSize - 18, ButtonSize - 18), Vector2.Zero);
        icon.RaycastTarget = false;
        button.imgIcon = icon;
    });

    static BuilderPartPicker PartPicker(SceneObject panel)
    {
        var obj = new SceneObject("Drawings", panel);
        obj.Add<UiRect>().Stretch();
        var picker = obj.Add<BuilderPartPicker>();
        var grid = new SceneObject("Grid", obj);
        grid.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(0, 0));
        picker.parentItem = grid;
        picker.columns = 3;
        picker.cellSize = new Vector2(160, 170);
        picker.itemTemplate = new Template("Drawing", root =>
        {
            root.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(140, 140), Vector2.Zero);
            var item = root.Add<BuilderPartTile>();
            var image = root.Add<UiImage>();
            image.Sprite = root.Runtime.Resources.Load<Sprite>("builder/item_base");
            root.Add<PressButton>();
            item.imgBase = image;
            item.colSelected = Sunflower;
            // This size holds until SetData receives an icon: one of 185 by 100 is scaled by 92.5
            // / 185 = 0.5 to 92.5 by 50, while one of 60 by 40 keeps its own size.
            var content = ArtKit.Image(root, "Picture", null, new Vector2(0.5f, 0.5f), new Vector2(92, 92), new Vector2(0, 4));
            content.RaycastTarget = false;
            item.imgContent = content;
            var tick = ArtKit.Image(root, "Tick", "builder/tick", new Vector2(1, 1), new Vector2(46, 46), new Vector2(10, 10));
            tick.RaycastTarget = false;
            item.selectedMark = tick.SceneObject;
        });
        return picker;
    }

    static BuilderColorPicker ColorPicker(SceneObject panel)
    {
        var obj = new SceneObject("Colours", panel);
        obj.Add<UiRect>().Stretch();
        var picker = obj.Add<BuilderColorPicker>();
        var grid = new SceneObject("Swatches", obj);
        // Raised 52 units above the panel's centre, which leaves the lower part of the panel to
        // the shade slider.
        grid.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(0, 52));
        picker.parentItem = grid;
        picker.columns = 6;
        // Six cells of 82 come to 492 units, inside the panel's width of 560; a wider cell or
        // another column has to keep within that.
        picker.cellSize = new Vector2(82, 82);
        picker.itemTemplate = new Template("Swatch", root =>
        {
            root.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(72, 72), Vector2.Zero);
            var item = root.Add<BuilderColorSwatch>();
            var image = root.Add<UiImage>();
            image.Sprite = root.Runtime.Resources.Load<Sprite>("builder/swatch");
            root.Add<PressButton>();
            item.imgTarget = image;
            var check = new SceneObject("Check", root);
            check.Add<UiRect>().Stretch();
            ArtKit.Image(check, "Ring", "builder/swatch_ring", new Vector2(0.5f, 0.5f), new Vector2(86, 86), Vector2.Zero).RaycastTarget = false;
            ArtKit.Image(check, "Tick", "builder/tick", new Vector2(1, 1), new Vector2(34, 34), new Vector2(6, 6)).RaycastTarget = false;
            item.imgCheck = check;
        });

        var sliderObj = new SceneObject("Shade", obj);
        sliderObj.Add<UiRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(440, 48), new Vector2(0, 44));
        // The bar sits on the slider's own object and still takes presses, while the frame laid
        // over it is no raycast target and so does not block them.
        var bar = sliderObj.Add<UiImage>();
        bar.Sprite = obj.Runtime.Resources.Load<Sprite>("builder/slider_bar");
        bar.PreserveAspect = false;
        var slider = sliderObj.Add<BuilderShadeSlider>();
        var frame = ArtKit.Image(sliderObj, "Frame", "builder/slider_frame", new Vector2(0.5f, 0.5f), new Vector2(440, 48), Vector2.Zero);
        frame.PreserveAspect = false;
        frame.RaycastTarget = false;
        // The handle takes presses too (they reach the slider), so a finger on its overhanging half still drags.
        var knob = ArtKit.Image(sliderObj, "Knob", "builder/slider_knob", new Vector2(0.5f, 0.5f), new Vector2(72, 72), Vector2.Zero);
        slider.navigator = knob;
        picker.slider = slider;
        return picker;
    }
}
