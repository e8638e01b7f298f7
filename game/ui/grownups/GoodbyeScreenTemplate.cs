using System.Numerics;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Grownups;

/// <summary>
/// The goodbye screen: an evening sky over the whole window, a round cream card with the sleeping owl and its words,
/// and a small hold button for grown-ups at the bottom.
/// <code>
/// Goodbye (Canvas): Sky, Card: Owl/Eyes/Mouth, Title, Words; Gate: Hold, Text
/// </code>
/// </summary>
public static class GoodbyeScreenTemplate
{
    public const int SortOrder = 940;
    public const string Name = "Goodbye";
    const float OwlScale = 1.2f;

    public static GoodbyeScreen Build(SceneObject parent)
    {
        var root = new SceneObject(Name, parent);
        root.Add<Canvas>().SortOrder = SortOrder;
        var screen = root.Add<GoodbyeScreen>();

        var sky = new SceneObject("Sky", root);
        sky.Add<UiRect>().Stretch();
        sky.Add<UiImage>().Color = Palette.Sky;
        // Two soft hills along the bottom, as the game's own skies have, so the evening is a place and not a colour.
        Hill(root, "Hill far", Palette.Grass, new Vector2(0.2f, 0f), new Vector2(1000, 340), new Vector2(0, -110));
        Hill(root, "Hill near", Palette.GrassDark, new Vector2(0.85f, 0f), new Vector2(1100, 300), new Vector2(0, -150));

        var card = new SceneObject("Card", root);
        card.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(760, 400), new Vector2(0, 40));
        SettingsViewTemplate.Rimmed(card, Palette.Cream, 80);

        var owl = SettingsViewTemplate.Image(card, "Owl", "ui/tutor_body", new Vector2(0f, 0.5f), new Vector2(194, 245) * OwlScale, new Vector2(50, -10));
        owl.Get<UiImage>()!.RaycastTarget = false;
        // Where the owl's eyes and beak sit on its body, as the tutor wears them, in the body's own pixels.
        SettingsViewTemplate.Image(owl, "Eyes", "ui/tutor_eyes_closed", new Vector2(0.5f, 0.5f), new Vector2(102, 17) * OwlScale, new Vector2(0, 39) * OwlScale);
        SettingsViewTemplate.Image(owl, "Mouth", "ui/tutor_mouth_closed", new Vector2(0.5f, 0.5f), new Vector2(34, 29) * OwlScale, new Vector2(0, 19) * OwlScale);

        SettingsViewTemplate.Label(card, "Title", "goodbye_title", new Vector2(0.5f, 1f), new Vector2(440, 80), new Vector2(120, -90), 50);
        var words = new SceneObject("Words", card);
        words.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(440, 170), new Vector2(120, -60));
        screen.words = words.Add<TextLabel>();
        screen.words.FontSize = 32;
        screen.words.Color = Palette.Ink;

        screen.gate = SettingsViewTemplate.GrownUpsGate(root, "Gate", "goodbye_hold", new Vector2(440, 68), new Vector2(0, 56));
        return screen;
    }

    static void Hill(SceneObject parent, string name, Platform.Rendering.Color color, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var hill = new SceneObject(name, parent);
        hill.Add<UiRect>().Anchor(anchor, size, offset);
        var image = hill.Add<UiImage>();
        image.Color = color;
        image.CornerRadius = size.Y / 2;
        image.RaycastTarget = false;
    }
}
