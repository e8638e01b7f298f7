using System.Numerics;
using Numbo.Framework.Tween.Motion;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Widgets;
using Numbo.Platform.Core;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>The pieces every game's frame clones: round marks, the coin counter and its flying coin, the arrow and the effects.</summary>
public static class GameFrameTemplates
{
    public const string FxLayer = "Fx";

    public static Template<RoundMark> Mark() => new("Mark", o =>
    {
        o.Add<UiRect>().SizeDelta = new Vector2(46, 46);
        var img = o.Add<UiImage>();
        img.Sprite = ArtKit.Load("ui/progress_dot_empty");
        img.RaycastTarget = false;
        var item = o.Add<RoundMark>();
        item.img = img;
        item.sprComplete = ArtKit.Load("ui/progress_dot_done");
        item.sprIncomplete = ArtKit.Load("ui/progress_dot_missed");
    });

    // The world counter's size: its whole scale, and the pill's own inside it.
    const float CounterScale = 2.35f;
    const float PillScale = 1.45f;

    /// <summary>The counter's pill in world units at rest, for placing it by its edges.</summary>
    public static Vector2 CoinCounterSize() => (ArtKit.Load(CoinCounterArt.Pill)?.Size ?? Vector2.Zero) * CounterScale * PillScale;

    public static Template<CoinCounter> CoinCounter() => new("Coins", o =>
    {
        var coins = o.Add<CoinCounter>();
        var group = o.Add<SortingGroup>();
        group.SortingLayerName = FxLayer;
        group.SortingOrder = 40;
        // The same pill, coin and numerals as the counter on every other screen, drawn in the world so the
        // prize's coins can fly into it.
        o.Transform.LocalScale = new Vector3(CounterScale, CounterScale, 1);
        var back = new SceneObject("Back", o);
        back.Transform.LocalScale = new Vector3(PillScale, PillScale, 1);
        ArtKit.Sprite(back, CoinCounterArt.Pill, FxLayer, 0);
        var coin = new SceneObject("Coin", o);
        coin.Transform.LocalPosition = new Vector3(-0.84f, 0.04f, 0);
        coin.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        ArtKit.Sprite(coin, "ui/coin", FxLayer, 1);
        var text = new SceneObject("Text", o);
        text.Transform.LocalPosition = new Vector3(0.45f, 0.05f, 0);
        var label = ArtKit.Label(text, 0.55f, FxLayer, 2);
        var counting = text.Add<CountingLabel>();
        counting.duration = 0.6f;
        coins.txt = counting;
        coins.coinFxTemplate = FlyingCoin();
    });

    public static Template<CurveFlight> FlyingCoin() => new("FlyingCoin", o =>
    {
        ArtKit.Sprite(o, "ui/coin", FxLayer, 60);
        o.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        var fx = o.Add<CurveFlight>();
        fx.fxTemplate = new Template("Trail", t =>
        {
            var e = t.Add<ParticleEmitter>();
            e.Loop = true;
            e.Burst = 0;
            e.EmissionRate = 40f;
            e.Lifetime = new ParticleRange(0.3f, 0.6f);
            e.Speed = new ParticleRange(0.3f, 1.2f);
            e.StartSize = new ParticleRange(0.15f, 0.35f);
            e.EndSizeScale = 0.2f;
            e.StartColor = Color.FromBytes(0xff, 0xe0, 0x8a);
            e.EndColor = Color.FromBytes(0xff, 0xff, 0xff, 0);
            e.MaxParticles = 48;
            e.PlayOnEnable = true;
        });
    });

    /// <summary>Confetti in the accent colours, burst where a box was.</summary>
    public static Template Confetti() => new("Confetti", o =>
    {
        Color[] colours = [Palette.Sunflower, Palette.Cherry, Palette.Ocean, Palette.Mint, Palette.Grape];
        Burst(o, colours[0], 0);
        for (var i = 1; i < colours.Length; i++) Burst(new SceneObject($"Colour{i}", o), colours[i], i);
    });

    static void Burst(SceneObject o, Color colour, int seed)
    {
        var e = o.Add<ParticleEmitter>();
        e.Burst = 14;
        e.Duration = 0.1f;
        e.Speed = new ParticleRange(4f, 10f);
        e.Lifetime = new ParticleRange(0.6f, 1.1f);
        e.Gravity = new Vector2(0f, -12f);
        e.StartSize = new ParticleRange(0.25f, 0.45f);
        e.EndSizeScale = 0.5f;
        e.StartColor = colour;
        e.EndColor = colour.WithAlpha(0f);
        e.MaxParticles = 20;
        e.Seed = 17 + seed;
    }

    /// <summary>Soft sparkles rising slowly behind something the child should admire.</summary>
    public static Template Shine() => new("Shine", o =>
    {
        var e = o.Add<ParticleEmitter>();
        e.Loop = true;
        e.Burst = 6;
        e.EmissionRate = 10f;
        e.Radius = 2f;
        e.Speed = new ParticleRange(0.3f, 1f);
        e.Lifetime = new ParticleRange(1f, 1.8f);
        e.StartSize = new ParticleRange(0.2f, 0.45f);
        e.EndSizeScale = 0.2f;
        e.StartColor = Palette.Glow;
        e.EndColor = Color.FromBytes(0xff, 0xff, 0xff, 0);
        e.MaxParticles = 40;
        e.PlayOnEnable = true;
        e.SortingOrder = -1;
    });
}
