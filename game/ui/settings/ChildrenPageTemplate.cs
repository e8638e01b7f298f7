using System.Numerics;
using Numbo.Game.State.Children;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Settings;

/// <summary>
/// The settings' page for the children who play here, over the whole panel: behind the grown-ups' gate, a chip
/// for each child (their number, their name if they have one, a minus to remove them) and a button to add one;
/// tapping a chip lets a grown-up type the child's name, "done" keeps it; removing asks once more.
/// <code>
/// ChildrenPage: Title, Back, Gate, Manage: List/ChildN (Name, Remove), Hint, Add, Done, Full; Confirm: Text, Yes, No
/// </code>
/// </summary>
public static class ChildrenPageTemplate
{
    public const string PageName = "ChildrenPage";
    static readonly Color Ink = Palette.Ink;

    /// <summary>A name's letters at their largest; a long name is drawn smaller to stay on its chip.</summary>
    public const float NameSize = 26;

    /// <summary>Chips in two columns of three.</summary>
    static readonly Vector2 ChipSize = new(260, 62);

    public static ChildrenPage Build(SceneObject panel)
    {
        var page = new SceneObject(PageName, panel);
        page.Add<UiRect>().Stretch();
        var back = page.Add<UiImage>();
        back.Sprite = ArtKit.Load("ui/panel");
        back.PreserveAspect = false;
        var view = page.Add<ChildrenPage>();
        SettingsViewTemplate.Label(page, "Title", "children", new Vector2(0.5f, 1f), new Vector2(400, 64), new Vector2(0, -34), 40);
        view.btnBack = SettingsViewTemplate.Image(page, "Back", "ui/btn_back", new Vector2(0f, 1f), new Vector2(84, 84), new Vector2(-22, 22)).Add<SettingsRoundButton>();
        view.gate = SettingsViewTemplate.GrownUpsGate(page, "Gate", "children_hold", new Vector2(500, 96), new Vector2(0, 200));

        var manage = new SceneObject("Manage", page);
        manage.Add<UiRect>().Stretch();
        view.manage = manage;
        var list = new SceneObject("List", manage);
        list.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(560, 220), new Vector2(0, 30));
        view.list = list;

        var hint = SettingsViewTemplate.Label(manage, "Hint", "children_rename", new Vector2(0.5f, 0f), new Vector2(540, 40), new Vector2(0, 130), 22);
        hint.Align = TextAlign.Center;
        var add = Pill(manage, "Add", "children_add", 24);
        SettingsViewTemplate.Image(add, "Plus", "ui/btn_add", new Vector2(0f, 0.5f), new Vector2(56, 56), new Vector2(34, 0));
        view.btnAdd = add.Add<SettingsRoundButton>();
        var done = Pill(manage, "Done", "children_done", 0);
        view.btnDone = done.Add<SettingsRoundButton>();
        done.SetActive(false);
        var full = SettingsViewTemplate.Label(manage, "Full", "children_full", new Vector2(0.5f, 0f), new Vector2(540, 70), new Vector2(0, 48), 22);
        full.Align = TextAlign.Center;
        view.fullNote = full.SceneObject;

        var confirm = new SceneObject("Confirm", page);
        confirm.Add<UiRect>().Stretch();
        var askObj = new SceneObject("Text", confirm);
        askObj.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(520, 120), new Vector2(0, 50));
        var ask = askObj.Add<TextLabel>();
        ask.FontSize = 30;
        ask.Color = Ink;
        ask.Align = TextAlign.Center;
        view.txtAsk = ask;
        var yes = new SceneObject("Yes", confirm);
        yes.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(240, 68), new Vector2(-80, -80));
        SettingsViewTemplate.Rimmed(yes, Palette.Cherry, 34);
        var yesText = SettingsViewTemplate.Label(yes, "Text", "children_remove_yes", new Vector2(0.5f, 0.5f), new Vector2(220, 56), Vector2.Zero, 28);
        yesText.Color = Color.White;
        yesText.OutlineColor = Ink;
        yesText.OutlineWidth = 2f;
        view.btnYes = yes.Add<SettingsRoundButton>();
        view.btnNo = SettingsViewTemplate.Image(confirm, "No", "ui/btn_close", new Vector2(0.5f, 0.5f), new Vector2(84, 84), new Vector2(110, -80)).Add<SettingsRoundButton>();
        view.confirm = confirm;
        return view;
    }

    /// <summary>A mint pill at the foot of the page, where adding a child and keeping a typed name take turns.</summary>
    static SceneObject Pill(SceneObject manage, string name, string key, float textShift)
    {
        var pill = new SceneObject(name, manage);
        pill.Add<UiRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(320, 68), new Vector2(0, 48));
        SettingsViewTemplate.Rimmed(pill, Palette.Mint, 34);
        SettingsViewTemplate.Label(pill, "Text", key, new Vector2(0.5f, 0.5f), new Vector2(220, 56), new Vector2(textShift, 0), 28);
        return pill;
    }

    /// <summary>What a chip hands the page: its name's label, the chip as a button that starts typing it, and its minus when removable.</summary>
    public sealed record ChipParts(ChildModel Child, SceneObject Chip, TextLabel Name, SettingsRoundButton Rename, SettingsRoundButton? Remove);

    /// <summary>One child's chip at <paramref name="index"/> of the list; the child playing now is on mint.</summary>
    public static ChipParts Chip(SceneObject list, ChildModel child, int index, bool playing, bool removable)
    {
        var column = index / 3;
        var at = new Vector2((column - 0.5f) * (ChipSize.X + 24), 72 - index % 3 * (ChipSize.Y + 12));
        var chip = new SceneObject($"Child{child.n}", list);
        chip.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), ChipSize, at);
        SettingsViewTemplate.Rimmed(chip, playing ? Palette.Mint : Color.White, ChipSize.Y / 2f);
        var badge = new SceneObject("Number", chip);
        // The number and the minus sit in the chip's round ends, leaving the middle to the name.
        badge.Add<UiRect>().Anchor(new Vector2(0f, 0.5f), new Vector2(48, 48), new Vector2(8, 0));
        SettingsViewTemplate.Rimmed(badge, Palette.Grape, 24);
        var number = ArtKit.UiLabel(badge, "Text", new Vector2(0.5f, 0.5f), new Vector2(44, 44), Vector2.Zero, 28);
        number.Text = child.n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var name = new SceneObject("Name", chip);
        name.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(136, 50), Vector2.Zero);
        var label = name.Add<TextLabel>();
        label.FontSize = NameSize;
        label.Color = Ink;
        label.Wrap = false;
        var rename = chip.Add<SettingsRoundButton>();
        if (!removable) return new ChipParts(child, chip, label, rename, null);
        var remove = SettingsViewTemplate.Image(chip, "Remove", "ui/btn_remove", new Vector2(1f, 0.5f), new Vector2(52, 52), new Vector2(-6, 0));
        return new ChipParts(child, chip, label, rename, remove.Add<SettingsRoundButton>());
    }
}
