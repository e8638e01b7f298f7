using System.Numerics;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Grownups;

/// <summary>
/// The grown-ups' question over everything: a dimmer that closes it when tapped, and a calm card with the written
/// instruction, the digits typed so far and ten round keys in two rows.
/// <code>
/// GrownUpQuestion (Canvas): Dimmer, Card: Title, Instruction, Typed, Keys/Key 0..9, Close
/// </code>
/// </summary>
public static class GrownUpQuestionTemplate
{
    public const int SortOrder = 960;
    public const string Name = "GrownUpQuestion";
    const float KeySize = 84f;
    const float KeyStep = 100f;

    public static GrownUpQuestion Build(SceneObject parent)
    {
        var root = new SceneObject(Name, parent);
        root.Add<Canvas>().SortOrder = SortOrder;
        var question = root.Add<GrownUpQuestion>();

        var dimmer = new SceneObject("Dimmer", root);
        dimmer.Add<UiRect>().Stretch();
        dimmer.Add<UiImage>().Color = Palette.Ink with { A = 0.55f };
        question.backdrop = dimmer.Add<SettingsRoundButton>();

        // The card is the dimmer's sibling, so a tap on the card between the keys closes nothing.
        var card = new SceneObject("Card", root);
        card.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(640, 480), Vector2.Zero);
        var back = card.Add<UiImage>();
        back.Sprite = SettingsViewTemplate.Load("ui/panel");
        back.PreserveAspect = false;

        SettingsViewTemplate.Label(card, "Title", "grownup_title", new Vector2(0.5f, 1f), new Vector2(480, 56), new Vector2(0, -44), 36);
        question.instruction = Text(card, "Instruction", new Vector2(0, 116), new Vector2(560, 90), 30);
        question.typed = Text(card, "Typed", new Vector2(0, 40), new Vector2(300, 60), 48);

        var keys = new SceneObject("Keys", card);
        keys.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(5 * KeyStep, 2 * KeyStep), new Vector2(0, -100));
        for (var i = 0; i < 10; i++)
        {
            var at = new Vector2((i % 5 - 2) * KeyStep, i < 5 ? KeyStep / 2 : -KeyStep / 2);
            var key = new SceneObject("Key" + i, keys);
            key.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(KeySize, KeySize), at);
            SettingsViewTemplate.Rimmed(key, Palette.Ocean, KeySize / 2);
            var label = Text(key, "Digit", Vector2.Zero, new Vector2(KeySize, KeySize), 44);
            label.Color = Color.White;
            label.OutlineColor = Palette.Ink;
            label.OutlineWidth = 2f;
            question.keys.Add(key.Add<SettingsRoundButton>());
            question.keyLabels.Add(label);
        }

        var close = SettingsViewTemplate.Image(card, "Close", "ui/btn_close", new Vector2(1f, 1f), new Vector2(84, 84), new Vector2(22, 22));
        question.btnClose = close.Add<SettingsRoundButton>();
        return question;
    }

    static TextLabel Text(SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize)
    {
        var obj = new SceneObject(name, parent);
        obj.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), size, at);
        var label = obj.Add<TextLabel>();
        label.FontSize = fontSize;
        label.Color = Palette.Ink;
        return label;
    }
}
