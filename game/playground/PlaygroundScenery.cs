using System.Numerics;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground;

/// <summary>
/// The playground's picture, in the scrolling world: far hills drifting slower than the rest, trees and bushes
/// behind a white picket fence, and the lawn in front where everything stands. It reaches past both ends of the
/// scroll by more than half the widest window, so no edge of the world ever shows.
/// </summary>
public static class PlaygroundScenery
{
    const string Back = "Background";
    const string Lawn = "Default";

    /// <summary>The top of the lawn, where the fence stands; things come to rest a little below it.</summary>
    public const float GroundTop = -1.6f;

    /// <summary>The world's drawn extent in its own units: half the widest view past both ends of the scroll.</summary>
    public const float Left = -PlaygroundScene.WidestView / 2f - 2f, Right = PlaygroundScene.ScrollLength + PlaygroundScene.WidestView / 2f + 2f;

    const float FenceY = -1.5f;
    const float UnderLawnTop = -6f, UnderLawnBottom = -20f;
    const float TreeLine = -1.15f;

    public static void Build(SceneObject world)
    {
        var far = new SceneObject("FarHills", world);
        far.Add<Parallax>().world = world.Transform;
        for (var x = Left; x <= Right; x += 32f) ArtKit.Sprite(far, "Hills", "backgrounds/hills_far", new Vector2(x, -4.2f), Back, 3);

        var trees = new SceneObject("Trees", world);
        var rnd = new Random(5);
        var x0 = Left + 2f;
        var k = 0;
        while (x0 < Right)
        {
            var kind = (k % 3) switch { 0 => "playground/tree_round", 1 => "playground/tree_pine", _ => "playground/bush" };
            var scale = kind.EndsWith("bush") ? 1f : 0.85f + 0.3f * (float)rnd.NextDouble();
            var back = k % 2 == 0;
            ArtKit.Sprite(trees, "Tree" + k, kind, new Vector2(x0, TreeLine + (back ? 0.35f : 0f)), Back, back ? 5 : 6, scale);
            x0 += 3.2f + 2.6f * (float)rnd.NextDouble();
            k++;
        }

        var fence = new SceneObject("Fence", world);
        for (var x = Left; x < Right + 8f; x += 8f) ArtKit.Sprite(fence, "Fence", "playground/fence", new Vector2(x, FenceY), Back, 8);

        var lawn = new SceneObject("Lawn", world);
        for (var x = Left + 8f; x < Right + 16f; x += 16f) ArtKit.Sprite(lawn, "Grass", "playground/ground", new Vector2(x, GroundTop + 0.4f), Lawn, 0);
        // Under the grass's drawn edge the lawn goes on in its own green, for when the open tray lifts the world.
        var under = new SceneObject("UnderLawn", lawn);
        under.Transform.LocalPosition = new Vector3((Left + Right) / 2f, UnderLawnBottom, 0);
        under.Transform.LocalScale = new Vector3(Right - Left, UnderLawnTop - UnderLawnBottom, 1);
        // The band's green darkened to the grass's own at its lower edge, under its two shaded strips.
        ArtKit.Sprite(under, "playground/band", Lawn, -1).Color = new Color(100f / 126f, 199f / 217f, 71f / 87f);

        // A few things on the grass, clear of the places the garden and the rides will take.
        var decor = new SceneObject("Decor", lawn);
        ArtKit.Sprite(decor, "Bench", "playground/bench", new Vector2(-11.5f, -2.1f), Lawn, 1);
        ArtKit.Sprite(decor, "BushA", "playground/bush", new Vector2(-14.5f, -2.0f), Lawn, 1, 0.9f);
        ArtKit.Sprite(decor, "BushB", "playground/bush", new Vector2(64f, -2.0f), Lawn, 1, 0.9f);
        ArtKit.Sprite(decor, "Bench2", "playground/bench", new Vector2(67.5f, -2.1f), Lawn, 1);
    }
}
