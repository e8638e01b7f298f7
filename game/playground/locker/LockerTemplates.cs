using System.Numerics;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Locker;

/// <summary>The toy locker's price badge and the fireworks over a ride the child has just bought.</summary>
public static class LockerTemplates
{
    public const string Layer = "Front";
    const string Folder = "playground/rides/";

    /// <summary>The badge's tap box, centred 0.35 above its origin; a ride keeps it within reach of its own place.</summary>
    public const float TapWidth = 3.1f, TapHeight = 2.5f;

    /// <summary>
    /// A padlock over a sunflower pill with a coin and the price.
    /// <code>
    /// Badge (PriceBadge)
    ///   Body        breathes and shakes: Lock, Pill, Coin, Fee
    ///   TapArea     an unseen box a little larger than the drawing
    /// </code>
    /// </summary>
    public static Template<PriceBadge> Badge() => new("Badge", root =>
    {
        var hud = root.Add<PriceBadge>();
        var body = new SceneObject("Body", root);
        hud.body = body.Transform;
        ArtKit.Sprite(body, "Lock", Folder + "padlock", new Vector2(0f, 0.95f), Layer, 10, 0.95f);
        ArtKit.Sprite(body, "Pill", Folder + "badge", new Vector2(0f, -0.2f), Layer, 11, 1.15f);
        ArtKit.Sprite(body, "Coin", "ui/coin", new Vector2(-0.78f, -0.22f), Layer, 12, 0.85f);
        var fee = new SceneObject("Fee", body);
        fee.Transform.LocalPosition = new Vector3(0.36f, -0.2f, 0);
        hud.txtFee = ArtKit.Label(fee, 0.95f, Layer, 13);
        hud.txtFee.BoxSize = new Vector2(1.7f, 1.1f);

        var area = new SceneObject("TapArea", root);
        // The square's pivot is its bottom edge: the box runs from below the pill to above the padlock.
        area.Transform.LocalPosition = new Vector3(0f, 0.35f - TapHeight / 2f, 0);
        area.Transform.LocalScale = new Vector3(TapWidth, TapHeight, 1);
        hud.boundsSprite = ArtKit.Sprite(area, "playground/band", Layer, 0);
        hud.boundsSprite.Color = Color.White.WithAlpha(0f);
    });

    /// <summary>Sparkles rising from the ride and bursts of sparks in the accent colours high over it.</summary>
    public static Template Firework() => new("Firework", root =>
    {
        // The root's own sparkles last longest, so the effect hides itself once every spark is gone.
        var glow = root.Add<ParticleEmitter>();
        glow.Burst = 24;
        glow.Duration = 0.05f;
        glow.Radius = 1.6f;
        glow.Direction = 90f;
        glow.Spread = 70f;
        glow.Speed = new ParticleRange(1.5f, 3.5f);
        glow.Lifetime = new ParticleRange(1.2f, 1.6f);
        glow.StartSize = new ParticleRange(0.15f, 0.3f);
        glow.EndSizeScale = 0.2f;
        glow.StartColor = Palette.Glow;
        glow.EndColor = Color.White.WithAlpha(0f);
        glow.MaxParticles = 24;
        glow.Seed = 40;

        (Vector2 At, Color Colour)[] bursts =
        [
            (new Vector2(-1.8f, 4.4f), Palette.Cherry),
            (new Vector2(1.7f, 5.3f), Palette.Sunflower),
            (new Vector2(0f, 6.5f), Palette.Ocean),
            (new Vector2(-0.4f, 3.6f), Palette.Mint),
        ];
        for (var i = 0; i < bursts.Length; i++)
        {
            var o = new SceneObject("Burst" + i, root);
            o.Transform.LocalPosition = new Vector3(bursts[i].At, 0);
            var e = o.Add<ParticleEmitter>();
            e.Burst = 26;
            e.Duration = 0.05f;
            e.Speed = new ParticleRange(2.5f, 4.5f);
            e.Lifetime = new ParticleRange(0.8f, 1.2f);
            e.Gravity = new Vector2(0f, -3f);
            e.StartSize = new ParticleRange(0.2f, 0.38f);
            e.EndSizeScale = 0.3f;
            e.StartColor = bursts[i].Colour;
            e.EndColor = Palette.Glow.WithAlpha(0f);
            e.MaxParticles = 30;
            e.Seed = 41 + i;
        }
    });
}
