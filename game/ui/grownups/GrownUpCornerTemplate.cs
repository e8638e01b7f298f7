/*
 * Builds the scene objects of the grown-ups' corner in one pass and hands each piece that must be
 * reached later to the GrownUpCorner component on the root. Build makes the dimmer and the card,
 * then fills the card with headers, one row per game, the chart, the limit chips, the child chips
 * and the reset gate. ResetAsk, AskButton and Chip build the repeated or nested parts. The lists
 * on the component are filled in creation order, and creation order also sets the order of
 * siblings under the card, which Build changes once, at its end, for the close button.
 */
using System.Numerics;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Children;
using Numbo.Game.State.Learning;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Grownups;

/// <summary>
/// The grown-ups' corner over the settings: a calm cream card on a dimmer, filling the window.
/// <code>
/// GrownUpCorner (Canvas): Dimmer, Card: Title, Close, Header/..., Row &lt;game id&gt;/Name,Level,Keep,Games,Right; Chart; Limit, Limit &lt;minutes&gt;
/// </code>
/// </summary>
public static class GrownUpCornerTemplate
{
    /// <summary>
    /// Lower than GrownUpQuestionTemplate.SortOrder (960), so the grown-ups' question sorts above
    /// this corner when both are open.
    /// </summary>
    public const int SortOrder = 930;
    public const string Name = "GrownUpCorner";
    /// <summary>
    /// The order matters: Build adds the headers in this order, which is also the order of a row's
    /// name, level, keep, games and right, and the first key alone is aligned left, like the names
    /// below it.
    /// </summary>
    static readonly string[] HeaderKeys = ["corner_game", "corner_level", "corner_keep", "corner_games", "corner_right"];

    /// <summary>
    /// When games is null the rows come from GameList.All; an empty list is kept as it is and gives
    /// a card without rows.
    /// </summary>
    public static GrownUpCorner Build(SceneObject parent, IReadOnlyList<GameInfo>? games = null)
    {
        var root = new SceneObject(Name, parent);
        root.Add<Canvas>().SortOrder = SortOrder;
        var corner = root.Add<GrownUpCorner>();

        var dimmer = new SceneObject("Dimmer", root);
        dimmer.Add<UiRect>().Stretch();
        dimmer.Add<UiImage>().Color = Palette.Ink with { A = 0.45f };

        var card = new SceneObject("Card", root);
        corner.card = card.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(1000, 600), Vector2.Zero);
        SettingsViewTemplate.Rimmed(card, Palette.Cream, 40);

        var title = UiPlace.Text(card, "Title", 34);
        title.SceneObject.Add<Framework.Core.Locale.LocalizedLabel>().id = "corner_title";
        corner.title = title;

        var close = SettingsViewTemplate.Image(card, "Close", "ui/btn_close", new Vector2(1f, 1f), new Vector2(72, 72), Vector2.Zero);
        UiPlace.TopLeft(close);
        corner.btnClose = close.Add<SettingsRoundButton>();

        foreach (var key in HeaderKeys)
        {
            var header = UiPlace.Text(card, "Header " + key, 20, key == HeaderKeys[0] ? TextAlign.Left : TextAlign.Center);
            header.Wrap = true;
            header.SceneObject.Add<Framework.Core.Locale.LocalizedLabel>().id = key;
            corner.headers.Add(header);
        }
        // Flips after each row, so rows run white, cream, white by position in the list, whatever
        // the game is.
        var shade = true;
        foreach (var game in games ?? GameList.All)
        {
            var line = UiPlace.Shape(card, "Row " + game.Id, shade ? Color.White : Palette.Cream, 18);
            shade = !shade;
            var obj = line.SceneObject;
            // The row holds its game beside its labels. Its Keep chip gets value 0 in each row, so
            // the chip's value can't tell rows apart; the game does.
            corner.rows.Add(new GrownUpCorner.Row
            {
                game = game,
                line = obj.Get<UiRect>()!,
                name = UiPlace.Text(obj, "Name", 24),
                level = UiPlace.Text(obj, "Level", 24, TextAlign.Center),
                keep = Chip(obj, "Keep", 0, 20),
                games = UiPlace.Text(obj, "Games", 24, TextAlign.Center),
                right = UiPlace.Text(obj, "Right", 24, TextAlign.Center),
            });
        }
        corner.chart = PlayChart.Build(card);
        corner.limitLabel = UiPlace.Text(card, "Limit", 24);
        // Here the chip's value is the number of minutes itself, not its place among the choices.
        foreach (var minutes in DailyPlay.Choices) corner.limits.Add(Chip(card, "Limit " + minutes, minutes, 24));
        // One chip for each possible child, however many exist now; the value is the index, from 0
        // to MaxChildren - 1.
        for (var i = 0; i < ChildRoster.MaxChildren; i++) corner.children.Add(Chip(card, "Child" + i, i, 20));
        corner.resetGate = SettingsViewTemplate.GrownUpsGate(card, "Reset", "corner_reset", new Vector2(190, 60), Vector2.Zero);
        UiPlace.TopLeft(corner.resetGate.SceneObject);
        ResetAsk(corner, card);
        // The close button was made before the rows and the reset question; moving it last puts it
        // after all of them among the card's children. Anything added to the card below this line
        // would come after it again.
        close.Transform.SetAsLastSibling();
        return corner;
    }

    /// <summary>The second question before a reset: over the whole card, the words and two buttons.</summary>
    static void ResetAsk(GrownUpCorner corner, SceneObject card)
    {
        var ask = new SceneObject("ResetAsk", card);
        UiPlace.TopLeft(ask);
        var shade = ask.Add<UiImage>();
        shade.Color = Palette.Ink with { A = 0.45f };
        shade.CornerRadius = 40;
        var box = new SceneObject("Box", ask);
        box.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(600, 300), Vector2.Zero);
        SettingsViewTemplate.Rimmed(box, Palette.Cream, 40);
        var text = new SceneObject("Text", box);
        text.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(540, 150), new Vector2(0, 50));
        // Unlike the two buttons, this label gets no locale key here, so its words have to be set
        // through corner.resetText.
        corner.resetText = text.Add<TextLabel>();
        corner.resetText.FontSize = 28;
        corner.resetText.Color = Palette.Ink;
        // The two centres are 280 apart and each button is 240 wide, which leaves a gap of 40
        // between them.
        corner.btnResetYes = AskButton(box, "Yes", "corner_reset_yes", Palette.Cherry, new Vector2(-140, -80));
        corner.btnResetNo = AskButton(box, "No", "corner_reset_no", Color.White, new Vector2(140, -80));
        corner.resetAsk = ask;
    }

    /// <summary>
    /// The colour also picks the lettering: any colour but white gets white letters with an ink
    /// outline, so Yes on cherry is outlined, while No on white keeps the label's own look.
    /// </summary>
    static SettingsRoundButton AskButton(SceneObject box, string name, string key, Color color, Vector2 at)
    {
        var obj = new SceneObject(name, box);
        obj.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(240, 72), at);
        SettingsViewTemplate.Rimmed(obj, color, 36);
        var label = SettingsViewTemplate.Label(obj, "Text", key, new Vector2(0.5f, 0.5f), new Vector2(220, 60), Vector2.Zero, 28);
        if (color != Color.White)
        {
            label.Color = Color.White;
            label.OutlineColor = Palette.Ink;
            label.OutlineWidth = 2f;
        }
        return obj.Add<SettingsRoundButton>();
    }

    static GrownUpCorner.Chip Chip(SceneObject parent, string name, int value, float fontSize)
    {
        var obj = new SceneObject(name, parent);
        UiPlace.TopLeft(obj);
        var face = SettingsViewTemplate.Rimmed(obj, Color.White, 22);
        var label = UiPlace.Text(obj, "Text", fontSize, TextAlign.Center);
        // Stretching ties the label to the chip, so its centred text follows whatever size the
        // chip is given.
        label.SceneObject.Get<UiRect>()!.Stretch();
        return new GrownUpCorner.Chip { button = obj.Add<SettingsRoundButton>(), face = face, label = label, value = value };
    }
}
