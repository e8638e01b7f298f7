/*
 * Assembles the character builder's scene in code and joins its components through their public
 * fields. Build makes the stage, then the controller, then the canvas, and hands the same camera,
 * panel and stage to the parts that share them. PartPicker and ColorPicker return finished views
 * for the controller, and PartButtonTemplate gives the row the pattern for its buttons. The views
 * look up some components on their own object with Get, so what is added to which object matters
 * as much as the fields.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Vexo.Core;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>
/// The builder as built: the character large on its podium at the left, the row of part buttons across the top,
/// and on the right a panel with the drawings of the chosen part or its colours and shade slider; the layout
/// follows the window's shape.
/// </summary>
public static class ZNBuilderScene
{
    public const string Id = "CharacterBuilder";
    public const string MusicPath = "audio/bgm/builder";

    /// <summary>
    /// Starting values: ZNBuilderLayout.Layout works out the stage's x, y and scale from the window
    /// and keeps just its z.
    /// </summary>
    static readonly Vector2 CharacterFeet = new(-8.4f, -6f);
    const float CharacterScale = 2.5f;

    /// <summary>Part buttons and the gap between them, in canvas units.</summary>
    const float ButtonSize = 84f;
    /// <summary>
    /// Neighbouring buttons stand 84 + 12 = 96 units apart, centre to centre; AlignItems puts three
    /// of them at x -96, 0 and 96.
    /// </summary>
    const float ButtonSpacing = 12f;

    /// <summary>How far below its button's centre the colour tab's round swatch hangs, and its size, in canvas units.</summary>
    public const float TabDrop = 66f;
    /// <summary>
    /// Hanging 66 below the centre with a radius of 32, the open swatch spans 34 to 98 units down,
    /// so it overlaps the button's lower edge (at 42) by 8.
    /// </summary>
    const float TabCircle = 64f;

    static readonly Color Sunflower = ZNPalette.Sunflower;
    static readonly Color Mint = ZNPalette.Mint;

    public static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        // The controller and the layout use this camera too. The layout turns screen points into
        // world points with it to find the stage's room, so it has to be the one that shows the
        // stage.
        var camera = ZNCharacterScenery.Camera();
        // The sun stands under the back button, by the left edge at every window shape.
        ZNBackdrop.Build(ZNBackdrop.Characters(sunFromTopLeft: new Vector2(2.6f, 4.6f)), camera: camera);
        var config = ZNCharacterScenery.BuilderConfig(runtime);

        var starter = new SceneObject("SceneStarter").Add<SceneStarter>();
        var music = new SceneObject("Music").Add<ZNBgmManager>();
        music.resourcePath = MusicPath;
        var sounds = new SceneObject("Sounds").Add<ZaruSceneSfxManager>();

        // Podium, shadow and character are all children of the stage, so the layout can move and
        // scale them as one figure standing at the stage's origin.
        var stage = new SceneObject("Stage");
        stage.Transform.LocalPosition = new Vector3(CharacterFeet, 0);
        stage.Transform.LocalScale = new Vector3(CharacterScale, CharacterScale, 1);
        ZNArt.Sprite(stage, "Podium", "characters/podium", Vector2.Zero, "Default", 0);
        ZNArt.Sprite(stage, "Shadow", "characters/shadow", new Vector2(0, 0.02f), "Default", 1, 0.9f);
        var character = ZNCharacterTemplate.Create(CharacterLayout.Load(runtime.Resources, runtime.Log)).Instantiate(stage, "Character");

        var controllerObj = new SceneObject("Builder");
        var controller = controllerObj.Add<ZChBuilderController>();
        controller.renderCamera = camera;
        controller.config = config;
        controller.character = character;
        controller.prevSceneId = Constants.SceneSelectCharacter;

        var canvasObj = new SceneObject("Canvas");
        canvasObj.Add<Canvas>();
        // Layout overwrites this size and position with its own panelSize and margin. To resize
        // the panel, change ZNBuilderLayout.panelSize as well, which holds the same 560 by 470.
        var panel = ZNArt.Image(canvasObj, "Panel", "ui/panel", new Vector2(1, 0.5f), new Vector2(560, 470), new Vector2(-30, -58));
        panel.PreserveAspect = false;
        controller.partPicker = PartPicker(panel.SceneObject);
        controller.colorPicker = ColorPicker(panel.SceneObject);
        controller.rootObjects = [panel.SceneObject];

        var row = new SceneObject("Parts", canvasObj);
        row.Add<UiRect>().Anchor(new Vector2(0.5f, 1), new Vector2(ButtonSize, ButtonSize), new Vector2(0, -22));
        var container = row.Add<ZChBuilderUIPartBtnContainer>();
        container.spacing = ButtonSpacing;
        // Goes together with tab.vertical in PartButtonTemplate: with tabs that open downwards,
        // HandleTapItem leaves the other buttons where they are. A sideways tab would need both
        // flags turned round.
        container.makeRoomForTab = false;
        container.itemTemplate = PartButtonTemplate();
        controller.btnContainer = container;

        // Layout stops early without a canvas or panel, and leaves the stage alone without a
        // camera or stage, so all four are set here.
        var layout = controllerObj.Add<ZNBuilderLayout>();
        layout.renderCamera = camera;
        layout.canvas = canvasObj.Get<Canvas>();
        layout.panel = panel.Transform.Rect;
        layout.stage = stage.Transform;

        var back = ZNArt.Image(canvasObj, "Back", "ui/btn_back", new Vector2(0, 1), new Vector2(96, 96), new Vector2(24, -16));
        back.SceneObject.Add<ZChPressButton>().OnClick += controller.ToPrevScene;

        starter.m_sceneControllerObjs = [sounds.SceneObject, music.SceneObject, controllerObj];
    }

    /// <summary>
    /// The container calls InitItem on each button it makes from this. InitItem looks up the UiRect
    /// and ZChPressButton on the root and measures the tab, so those must be in place by the end of
    /// the lambda.
    /// </summary>
    static Template PartButtonTemplate() => new("PartButton", root =>
    {
        root.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(ButtonSize, ButtonSize), Vector2.Zero);
        var button = root.Add<ZChBuilderUIPartBtn>();
        root.Add<UiImage>().Color = Color.Clear; // the whole square takes the tap
        root.Add<ZChPressButton>();
        button.colHighlighted = Sunflower;
        button.colUnhighlighted = Color.White;

        // The colour tab drops down below its button, so opening it moves no other button of the row.
        var tabObj = new SceneObject("Tab", root);
        tabObj.Add<UiRect>().Stretch();
        var tab = tabObj.Add<ZChBuilderUIPartBtnColor>();
        tab.vertical = true;
        var rectObj = new SceneObject("Rect", tabObj);
        var rect = rectObj.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot at its top edge on the button's centre, the pill grows downwards only
        // when Apply changes its height.
        rect.Pivot = new Vector2(0.5f, 1f);
        // The height is TabDrop so that the pill's end keeps to the swatch's centre: half open,
        // the pill is 33 high and the swatch 33 down. Init reads this height as the full length.
        rect.SizeDelta = new Vector2(52f, TabDrop);
        var rectImage = rectObj.Add<UiImage>();
        rectImage.Sprite = root.Runtime.Resources.Load<Sprite>("builder/tab_rect_v");
        rectImage.PreserveAspect = false;
        rectImage.RaycastTarget = false;
        tab.baseRect = rectImage;
        var circle = ZNArt.Image(tabObj, "Circle", "builder/tab_circle", new Vector2(0.5f, 0.5f), new Vector2(TabCircle, TabCircle), Vector2.Zero);
        // This is the fully open position. Init records it before folding the tab, and Apply then
        // scales it by the expansion.
        circle.Transform.Rect!.AnchoredPosition = new Vector2(0, -TabDrop);
        circle.SceneObject.Add<ZChPressButton>();
        tab.baseCircle = circle;
        var swatch = ZNArt.Image(circle.SceneObject, "Swatch", "builder/swatch", new Vector2(0.5f, 0.5f), new Vector2(46, 46), Vector2.Zero);
        swatch.RaycastTarget = false;
        tab.imgColor = swatch;
        button.colorPart = tab;

        var baseImage = ZNArt.Image(root, "Base", "builder/part_btn", new Vector2(0.5f, 0.5f), new Vector2(ButtonSize, ButtonSize), Vector2.Zero);
        // Badge and icon let taps through to the clear image on the root, which shares its object
        // with the button's ZChPressButton.
        baseImage.RaycastTarget = false;
        button.imgBase = baseImage;
        // The sprite stays empty here because InitItem sets it for each part.
        var icon = ZNArt.Image(root, "Icon", null, new Vector2(0.5f, 0.5f), new Vector2(ButtonSize - 18, ButtonSize - 18), Vector2.Zero);
        icon.RaycastTarget = false;
        button.imgIcon = icon;
    });

    static ZChBuilderUIPartPicker PartPicker(SceneObject panel)
    {
        var obj = new SceneObject("Drawings", panel);
        obj.Add<UiRect>().Stretch();
        var picker = obj.Add<ZChBuilderUIPartPicker>();
        var grid = new SceneObject("Grid", obj);
        // The small size does not limit the tiles: ZChGrid places them as offsets from this
        // object's centre, so it acts as the middle point of the grid.
        grid.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(0, 0));
        picker.parentItem = grid;
        picker.columns = 3;
        // Tiles of 140 leave gaps of 20 across and 30 down; three columns span 2 * 160 + 140 = 460
        // of the panel's 560.
        picker.cellSize = new Vector2(160, 170);
        picker.itemTemplate = new Template("Drawing", root =>
        {
            root.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(140, 140), Vector2.Zero);
            var item = root.Add<ZChBuilderUIPartPickerItem>();
            var image = root.Add<UiImage>();
            image.Sprite = root.Runtime.Resources.Load<Sprite>("builder/item_base");
            root.Add<ZChPressButton>();
            item.imgBase = image;
            item.colSelected = Sunflower;
            // SetData replaces this size once there is a picture, shrinking it to MaxIconSide at
            // most: 185 by 100 becomes 92.5 by 50.
            var content = ZNArt.Image(root, "Picture", null, new Vector2(0.5f, 0.5f), new Vector2(92, 92), new Vector2(0, 4));
            content.RaycastTarget = false;
            item.imgContent = content;
            var tick = ZNArt.Image(root, "Tick", "builder/tick", new Vector2(1, 1), new Vector2(46, 46), new Vector2(10, 10));
            tick.RaycastTarget = false;
            item.selectedMark = tick.SceneObject;
        });
        return picker;
    }

    static ZChBuilderUIColorPicker ColorPicker(SceneObject panel)
    {
        var obj = new SceneObject("Colours", panel);
        obj.Add<UiRect>().Stretch();
        var picker = obj.Add<ZChBuilderUIColorPicker>();
        var grid = new SceneObject("Swatches", obj);
        // Raised by 52 to leave the lower part of the panel to the shade slider.
        grid.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(0, 52));
        picker.parentItem = grid;
        picker.columns = 6;
        // Six swatches of 72 span 5 * 82 + 72 = 482 units, within the panel's 560.
        picker.cellSize = new Vector2(82, 82);
        picker.itemTemplate = new Template("Swatch", root =>
        {
            root.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(72, 72), Vector2.Zero);
            var item = root.Add<ZChBuilderUIColorPickerItem>();
            var image = root.Add<UiImage>();
            image.Sprite = root.Runtime.Resources.Load<Sprite>("builder/swatch");
            root.Add<ZChPressButton>();
            item.imgTarget = image;
            var check = new SceneObject("Check", root);
            check.Add<UiRect>().Stretch();
            ZNArt.Image(check, "Ring", "builder/swatch_ring", new Vector2(0.5f, 0.5f), new Vector2(86, 86), Vector2.Zero).RaycastTarget = false;
            ZNArt.Image(check, "Tick", "builder/tick", new Vector2(1, 1), new Vector2(34, 34), new Vector2(6, 6)).RaycastTarget = false;
            // Ring and tick hang under one object, so SetSelected shows or hides both with a
            // single call.
            item.imgCheck = check;
        });

        var sliderObj = new SceneObject("Shade", obj);
        sliderObj.Add<UiRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(440, 48), new Vector2(0, 44));
        // The bar's image must sit on the slider's own object: InitSlider finds it with Get and
        // gives it a material of its own for the range's two end colours.
        var bar = sliderObj.Add<UiImage>();
        bar.Sprite = obj.Runtime.Resources.Load<Sprite>("builder/slider_bar");
        bar.PreserveAspect = false;
        var slider = sliderObj.Add<ZChBuilderUIColorSlider>();
        var frame = ZNArt.Image(sliderObj, "Frame", "builder/slider_frame", new Vector2(0.5f, 0.5f), new Vector2(440, 48), Vector2.Zero);
        frame.PreserveAspect = false;
        frame.RaycastTarget = false;
        // The handle takes presses too (they reach the slider), so a finger on its overhanging half still drags.
        var knob = ZNArt.Image(sliderObj, "Knob", "builder/slider_knob", new Vector2(0.5f, 0.5f), new Vector2(72, 72), Vector2.Zero);
        // The slider sets the knob's offset from the bar's centre, hence the middle anchor: on
        // this bar of 440, a value of 0.25 puts it at 2 * 220 * 0.25 - 220 = -110.
        slider.navigator = knob;
        picker.slider = slider;
        return picker;
    }
}
