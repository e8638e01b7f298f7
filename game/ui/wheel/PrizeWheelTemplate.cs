/*
 * Builds the prize wheel's object tree in code. Create wraps Build in a template; Build adds the
 * PrizeWheel component to the root, then makes the parts and hands those the wheel needs to its
 * fields: slots, item template, lights, button and ad badge. Draw order within the layer comes
 * from the number given to each sprite or label, from 1 for the wheel disc up to 9 for the badge.
 */
using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Wheel;

/// <summary>The prize wheel: eight prizes on coloured slices, lights round the rim, the pointer on top and the big button below.</summary>
public static class PrizeWheelTemplate
{
    const string Layer = GameFrameTemplates.FxLayer;
    /// <summary>
    /// Build makes this many slots and Prizes lists as many entries; change the two together.
    /// </summary>
    const int Slots = 8;
    const int Lights = 16;
    const float ItemRadius = 3.35f;
    const float LightRadius = 5.2f;
    // Large enough for a small finger on the smallest window: about 75 px tall at 1136 x 640.
    const float ButtonScale = 1.6f;

    /// <summary>The prizes, slot by slot clockwise from the top: small ones often, the big one rarely.</summary>
    public static List<PrizeModel> Prizes() =>
    [
        Prize(10, 6), Prize(20, 4), Prize(5, 8), Prize(30, 2),
        Prize(10, 6), Prize(50, 1), Prize(5, 8), Prize(20, 4),
    ];

    /// <summary>
    /// The id comes from the amount alone, so equal prizes share one: both 10-coin entries are
    /// "coins10".
    /// </summary>
    static PrizeModel Prize(int coins, int weight) =>
        new() { id = "coins" + coins, resourceId = "coin", desc = coins.ToString(System.Globalization.CultureInfo.InvariantCulture), value = coins, weight = weight };

    public static Template<PrizeWheel> Create() => new("LuckySpin", Build);

    static void Build(SceneObject root)
    {
        var spin = root.Add<PrizeWheel>();
        var group = root.Add<SortingGroup>();
        group.SortingLayerName = Layer;
        group.SortingOrder = 10;
        spin.resourcePath = "ui";
        spin.initModels = Prizes();
        spin.randomGlowColors = [Palette.Sunflower, Palette.Mint, Color.FromBytes(0x8c, 0xc4, 0xff), Color.White];
        spin.sfxAppear = "appear";
        spin.spinIcon = "ui/luckyspin/glyph_spin";
        spin.backIcon = "ui/luckyspin/glyph_back";

        spin.rimSprite = ArtKit.Sprite(new SceneObject("Ring", root), "ui/luckyspin/ring", Layer, 3);

        var wheel = new SceneObject("Wheel", root);
        spin.wheelSprite = ArtKit.Sprite(wheel, "ui/luckyspin/wheel", Layer, 1);
        for (var i = 0; i < Slots; i++)
        {
            var slot = new SceneObject($"Slot{i}", wheel);
            // Each slot turns 45 degrees further, negative for clockwise: slot 2 is at -90, on the
            // right.
            slot.Transform.LocalRotation = -i * 360f / Slots;
            spin.slots.Add(slot.Transform);
        }
        spin.itemTemplate = new Template<PrizeWheelSlot>("Item", o =>
        {
            var item = o.Add<PrizeWheelSlot>();
            var coin = new SceneObject("Coin", o);
            // Offsets run along the item's own Y: the coin at 3.35 + 0.55 = 3.9, the text at 3.35
            // - 0.75 = 2.6, nearer the item's origin.
            coin.Transform.LocalPosition = new Vector3(0, ItemRadius + 0.55f, 0);
            coin.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1);
            item.itemSprite = ArtKit.Sprite(coin, "ui/coin", Layer, 2);
            var text = new SceneObject("Text", o);
            text.Transform.LocalPosition = new Vector3(0, ItemRadius - 0.75f, 0);
            item.txtDesc = ArtKit.Label(text, 1.05f, Layer, 3);
            text.Add<KeepUpright>();
        });

        var sockets = new SceneObject("Sockets", root);
        // Lights have a parent apart from their sockets, so their sibling indexes run from 0 to
        // 15. PrizeWheelLight derives its delay from that index; another child put among them
        // would shift the blinking.
        var lights = new SceneObject("Lights", root);
        for (var i = 0; i < Lights; i++)
        {
            var a = i * MathF.Tau / Lights;
            // Sine for X and cosine for Y start at the top and go clockwise: light 4 has a = pi/2
            // and lands at (5.2, 0).
            var at = new Vector3(MathF.Sin(a) * LightRadius, MathF.Cos(a) * LightRadius, 0);
            var socket = new SceneObject($"Socket{i}", sockets);
            socket.Transform.LocalPosition = at;
            ArtKit.Sprite(socket, "ui/luckyspin/socket", Layer, 4);
            var light = new SceneObject($"Light{i}", lights);
            light.Transform.LocalPosition = at;
            // Starts invisible over its socket; the blink later changes only the alpha, so the
            // colour set here stays until SetColor.
            ArtKit.Sprite(light, "ui/luckyspin/light", Layer, 5).Color = Palette.Glow.WithAlpha(0f);
            light.Add<PrizeWheelLight>();
        }
        spin.glowGroup = lights;

        var pointer = new SceneObject("Pointer", root);
        pointer.Transform.LocalPosition = new Vector3(0, 4.75f, 0);
        ArtKit.Sprite(pointer, "ui/luckyspin/pointer", Layer, 6);

        var button = new SceneObject("Button", root);
        button.Transform.LocalScale = new Vector3(ButtonScale, ButtonScale, 1);
        var btn = button.Add<PrizeWheelButton>();
        btn.tapRenderers = [ArtKit.Sprite(button, "ui/luckyspin/button", Layer, 7)];
        // The picture on the left of the pill, the word in the room to its right.
        btn.iconSprite = ArtKit.Sprite(button, "Icon", "ui/luckyspin/glyph_spin", new Vector2(-1.6f, 0.08f), Layer, 8, 1.12f);
        var text2 = new SceneObject("Text", button);
        text2.Transform.LocalPosition = new Vector3(0.7f, 0.08f, 0);
        btn.txt = ArtKit.Label(text2, 0.9f, Layer, 8);
        btn.textWidth = 2.9f;
        spin.btn = btn;

        var badge = new SceneObject("WatchAd", button);
        // A child of the scaled button, so its offset grows by 1.6: 4.08 right and 0.96 up from
        // the button's origin.
        badge.Transform.LocalPosition = new Vector3(2.55f, 0.6f, 0);
        spin.watchAdsSprite = ArtKit.Sprite(badge, "ui/luckyspin/badge_video", Layer, 9);
    }
}
