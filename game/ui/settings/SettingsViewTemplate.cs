using System.Numerics;
using Numbo.Framework.Core.Locale;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Settings;

/// <summary>
/// The settings' screen pieces, kept with the settings system so they live as long as it does:
/// the round gear button in the top-right corner and the panel over a soft dimmer.
/// <code>
/// SettingsButton (Canvas) / Gear
/// SettingsPanel (Canvas, UiGroup): Dimmer, Panel: Title, Close, Sound, Music, Languages/..., Privacy, About
/// </code>
/// </summary>
public static class SettingsViewTemplate
{
    public const int ButtonSortOrder = 20;
    public const int PanelSortOrder = 900;
    public const string ButtonName = "SettingsButton";
    public const string PanelName = "SettingsPanel";

    /// <summary>The width of each of the three buttons along the panel's foot (privacy, children, grown-ups' corner), and their spacing.</summary>
    const float RowButton = 190f;
    const float RowStep = 200f;

    static readonly Color Ink = Palette.Ink;
    static readonly Color Cream = Palette.Cream;
    static readonly Color Chip = Color.FromBytes(0xff, 0xff, 0xff);
    static readonly Color Ocean = Palette.Ocean;

    /// <summary>The button that opens the panel; the settings show it on the menu only.</summary>
    public static (SceneObject Root, SettingsRoundButton Button) BuildButton(SceneObject parent)
    {
        var root = new SceneObject(ButtonName, parent);
        root.Add<Canvas>().SortOrder = ButtonSortOrder;
        var gear = new SceneObject("Gear", root);
        gear.Add<UiRect>().Anchor(new Vector2(1f, 1f), new Vector2(96, 96), new Vector2(-22, -18));
        gear.Add<UiImage>().Sprite = Load("ui/btn_settings");
        var button = gear.Add<SettingsRoundButton>();
        return (root, button);
    }

    public static SettingsView BuildPanel(SceneObject parent, IEnumerable<LangModel> languages)
    {
        var root = new SceneObject(PanelName, parent);
        root.Add<Canvas>().SortOrder = PanelSortOrder;
        var view = root.Add<SettingsView>();

        var dimmer = new SceneObject("Dimmer", root);
        dimmer.Add<UiRect>().Stretch();
        dimmer.Add<UiImage>().Color = Ink with { A = 0.45f };
        view.canvasGroup = dimmer.Add<UiGroup>();

        var panel = new SceneObject("Panel", dimmer);
        view.panel = panel.Add<UiRect>();
        view.panel.Anchor(new Vector2(0.5f, 0.5f), new Vector2(620, 510), SettingsView.ShownPos);
        var back = panel.Add<UiImage>();
        back.Sprite = Load("ui/panel");
        back.PreserveAspect = false;

        Label(panel, "Title", "settings", new Vector2(0.5f, 1f), new Vector2(400, 64), new Vector2(0, -34), 46);

        var close = Image(panel, "Close", "ui/btn_close", new Vector2(1f, 1f), new Vector2(84, 84), new Vector2(22, 22));
        view.btnClose = close.Add<SettingsRoundButton>();

        // Each row of languages past the first makes the panel taller: the switches rise with its top edge and the
        // buttons sink with its bottom edge, so every part keeps its distance from the next.
        var list = languages.ToList();
        var grid = LanguageGrid.For(list.Count);
        view.panel.SizeDelta += new Vector2(0, grid.ExtraHeight);
        var rise = grid.ExtraHeight / 2;
        view.btnSfx = Toggle(panel, "Sound", "ui/btn_sound_on", "ui/btn_sound_off", "sound", new Vector2(-120, 86 + rise));
        view.btnBgm = Toggle(panel, "Music", "ui/btn_music_on", "ui/btn_music_off", "music", new Vector2(120, 86 + rise));

        var row = new SceneObject("Languages", panel);
        row.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(LanguageGrid.Width, grid.Height), new Vector2(0, -56));
        for (var i = 0; i < list.Count; i++)
        {
            var chip = new SceneObject("Lang " + list[i].id, row);
            chip.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), grid.Chip, grid.Centre(i));
            var face = Rimmed(chip, Chip, grid.Chip.Y / 2);
            var name = new SceneObject("Name", chip);
            name.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), grid.Chip - new Vector2(16, 10), Vector2.Zero);
            var nameLabel = name.Add<TextLabel>();
            nameLabel.Text = list[i].title;
            nameLabel.FontSize = grid.FontSize;
            nameLabel.Color = Ink;
            nameLabel.Wrap = false;
            // The tick sits on the chip's corner like a sticker, so the whole chip is the language's name; it pokes out no
            // further than the gap to the next chip.
            var check = Image(chip, "Check", "menu/check", new Vector2(1f, 1f), new Vector2(44, 44), new Vector2(10, 10));
            var button = chip.Add<LanguageButton>();
            button.id = list[i].id;
            button.imgCheck = check.Get<UiImage>();
            button.imgFace = face;
        }

        var privacy = new SceneObject("Privacy", panel);
        privacy.Add<UiRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(RowButton, 64), new Vector2(-RowStep, 84));
        Rimmed(privacy, Ocean, 32);
        var privacyText = Label(privacy, "Text", "privacy", new Vector2(0.5f, 0.5f), new Vector2(RowButton - 16, 56), Vector2.Zero, 24);
        privacyText.Color = Color.White;
        privacyText.OutlineColor = Ink;
        privacyText.OutlineWidth = 2f;
        view.btnPrivacy = privacy.Add<SettingsRoundButton>();

        var children = new SceneObject("Children", panel);
        children.Add<UiRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(RowButton, 64), Vector2.Zero with { Y = 84 });
        Rimmed(children, Palette.Grape, 32);
        var childrenText = Label(children, "Text", "children", new Vector2(0.5f, 0.5f), new Vector2(RowButton - 16, 56), Vector2.Zero, 24);
        childrenText.Color = Color.White;
        childrenText.OutlineColor = Ink;
        childrenText.OutlineWidth = 2f;
        view.btnChildren = children.Add<SettingsRoundButton>();
        view.cornerGate = GrownUpsGate(panel, "GrownUps", "grownup_hold", new Vector2(RowButton, 64), new Vector2(RowStep, 84));

        var about = new SceneObject("About", panel);
        about.Add<UiRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(560, 30), new Vector2(0, 30));
        var aboutLabel = about.Add<TextLabel>();
        aboutLabel.FontSize = 20;
        aboutLabel.Color = Ink;
        about.Add<SettingsAboutLine>().id = SettingsAboutLine.Key;
        PrivacyPage(view, panel);
        view.childrenPage = ChildrenPageTemplate.Build(panel);
        // The close button sits on the panel's corner, whole, over the privacy page as well.
        close.Transform.SetAsLastSibling();
        return view;
    }

    /// <summary>The privacy text over the whole panel: what the game keeps, that it sends nothing; a back arrow; and,
    /// when there is a web page, a hold-to-open button for a grown-up.</summary>
    static void PrivacyPage(SettingsView view, SceneObject panel)
    {
        var page = new SceneObject("PrivacyPage", panel);
        page.Add<UiRect>().Stretch();
        var back = page.Add<UiImage>();
        back.Sprite = Load("ui/panel");
        back.PreserveAspect = false;
        Label(page, "Title", "privacy", new Vector2(0.5f, 1f), new Vector2(400, 64), new Vector2(0, -34), 40);
        var text = Label(page, "Text", "privacy_text", new Vector2(0.5f, 0.5f), new Vector2(540, 280), new Vector2(0, 16), 31);
        text.Align = TextAlign.Center;
        var close = Image(page, "Back", "ui/btn_back", new Vector2(0f, 1f), new Vector2(84, 84), new Vector2(-22, 22));
        view.btnPrivacyBack = close.Add<SettingsRoundButton>();

        view.privacyWebGate = GrownUpsGate(page, "WebGate", "privacy_hold", new Vector2(400, 68), new Vector2(0, 36));
        view.privacyPage = page;
    }

    /// <summary>
    /// The grown-ups' gate: what stands between a child and anything only a grown-up may do (open a web page,
    /// add or remove a child). Every such place is built here, so a stronger gate needs changing in one place.
    /// </summary>
    internal static GrownUpGate GrownUpsGate(SceneObject page, string name, string hintKey, Vector2 size, Vector2 offset)
    {
        var gate = new SceneObject(name, page);
        gate.Add<UiRect>().Anchor(new Vector2(0.5f, 0f), size, offset);
        var radius = size.Y / 2f;
        Rimmed(gate, Ocean, radius);
        var fill = new SceneObject("Hold", gate);
        var fillRect = fill.Add<UiRect>();
        fillRect.AnchorMin = new Vector2(0f, 0.5f);
        fillRect.AnchorMax = new Vector2(0f, 0.5f);
        fillRect.Pivot = new Vector2(0f, 0.5f);
        fillRect.SizeDelta = size - new Vector2(10, 10);
        fillRect.AnchoredPosition = new Vector2(5, 0);
        var fillImage = fill.Add<UiImage>();
        fillImage.Color = Palette.Mint;
        fillImage.CornerRadius = radius - 5;
        fillImage.RaycastTarget = false;
        // The bar shows only while held.
        fill.SetActive(false);
        var hint = Label(gate, "Text", hintKey, new Vector2(0.5f, 0.5f), size - new Vector2(20, 12), Vector2.Zero, size.X < 300 ? 22 : 24);
        hint.Color = Color.White;
        hint.OutlineColor = Ink;
        hint.OutlineWidth = 2f;
        var check = gate.Add<GrownUpGate>();
        check.fill = fillRect;
        return check;
    }

    static SettingsToggle Toggle(SceneObject panel, string name, string on, string off, string labelKey, Vector2 at)
    {
        var obj = Image(panel, name, on, new Vector2(0.5f, 0.5f), new Vector2(120, 120), at);
        var toggle = obj.Add<SettingsToggle>();
        toggle.sprOn = Load(on);
        toggle.sprOff = Load(off);
        Label(obj, "Label", labelKey, new Vector2(0.5f, 0f), new Vector2(200, 44), new Vector2(0, -30), 30);
        return toggle;
    }

    /// <summary>A plain rounded shape wearing the dark rim every drawn thing has: the shape is the rim, its first child the fill.</summary>
    internal static UiImage Rimmed(SceneObject shape, Color fill, float radius)
    {
        var rim = shape.Add<UiImage>();
        rim.Color = Ink;
        rim.CornerRadius = radius;
        var inner = new SceneObject("Fill", shape);
        inner.Add<UiRect>().Stretch().SizeDelta = new Vector2(-10, -10);
        var image = inner.Add<UiImage>();
        image.Color = fill;
        image.CornerRadius = radius - 5;
        image.RaycastTarget = false;
        return image;
    }

    internal static SceneObject Image(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var obj = new SceneObject(name, parent);
        obj.Add<UiRect>().Anchor(anchor, size, offset);
        obj.Add<UiImage>().Sprite = Load(sprite);
        return obj;
    }

    internal static TextLabel Label(SceneObject parent, string name, string key, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize)
    {
        var obj = new SceneObject(name, parent);
        obj.Add<UiRect>().Anchor(anchor, size, offset);
        var label = obj.Add<TextLabel>();
        label.FontSize = fontSize;
        label.Color = Ink;
        obj.Add<LocalizedLabel>().id = key;
        return label;
    }

    internal static Sprite? Load(string path) => Runtime.Current.Resources.Load<Sprite>(path);
}
