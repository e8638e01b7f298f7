using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Widgets;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Art;

/// <summary>
/// The outdoor picture every screen stands in: a soft sky, the sun, clouds drifting at their own pace, a far
/// row of paler hills and a near row of grass with flowers. The games' sky follows their camera; the menu and
/// the character screens lay theirs out once, with the ground where their places and podiums stand.
/// </summary>
public static class Backdrop
{
    public const string Layer = "Background";

    /// <summary>One hill drawing is this many world units across; rows repeat it side by side.</summary>
    public const float HillTile = 32f;

    const int SkyOrder = 0, SunOrder = 1, CloudOrder = 2, FarOrder = 3, NearOrder = 4;

    /// <summary>Where a fixed picture puts its sun, its clouds and its hills.</summary>
    public sealed record Layout
    {
        public Vector2 SkyScale { get; init; } = new(1.1f, 1f);
        public Vector2 SunAt { get; init; } = new(-8.5f, 6.2f);
        public float SunBob { get; init; }
        /// <summary>
        /// When set, the sun keeps this distance (world units, right and down) from the view's top-left corner
        /// whatever the window's shape, so it never slips under a corner button or off the edge.
        /// </summary>
        public Vector2? SunFromTopLeft { get; init; }
        public (string Sprite, Vector2 At, float Scale, float Speed, float HalfSpan)[] Clouds { get; init; } = [];
        public required Action<SceneObject> Hills { get; init; }
    }

    /// <summary>A fixed picture, laid out once; with <paramref name="camera"/>, a sun kept by its corner follows the window.</summary>
    public static SceneObject Build(Layout layout, string name = "Scenery", Camera2D? camera = null)
    {
        var root = new SceneObject(name);
        ArtKit.Sprite(root, "Sky", "backgrounds/sky", Vector2.Zero, Layer, SkyOrder).Transform.LocalScale = new Vector3(layout.SkyScale, 1);
        var sun = ArtKit.Sprite(root, "Sun", "backgrounds/sun", layout.SunAt, Layer, SunOrder);
        if (layout.SunBob > 0f) sun.SceneObject.Add<GentleBob>().height = layout.SunBob;
        if (layout.SunFromTopLeft is { } corner && camera is not null)
        {
            var anchor = sun.SceneObject.Add<AnchorSpriteToCamera>();
            anchor.renderCamera = camera;
            anchor.screenAnchor = new Vector2(0f, 1f);
            anchor.offset = corner with { Y = -corner.Y };
            anchor.Align();
        }
        var i = 0;
        foreach (var (sprite, at, scale, speed, halfSpan) in layout.Clouds)
        {
            var cloud = ArtKit.Sprite(root, "Cloud" + i++, sprite, at, Layer, CloudOrder, scale);
            var drift = cloud.SceneObject.Add<CloudDrift>();
            drift.speed = speed;
            if (halfSpan > 0f) drift.halfSpan = halfSpan;
        }
        layout.Hills(root);
        return root;
    }

    /// <summary>The menu's meadow: wide enough for a window twice as wide as tall; a tall one sees the grass go on below.</summary>
    public static readonly Layout Menu = new()
    {
        SkyScale = new(1.4f, 1.4f),
        SunAt = new(12.6f, 6.4f),
        SunBob = 0.12f,
        Clouds =
        [
            ("backgrounds/cloud_a", new(-11f, 6.3f), 1.1f, 0.22f, 24f),
            ("backgrounds/cloud_b", new(1.5f, 7.3f), 0.9f, 0.32f, 24f),
            ("backgrounds/cloud_c", new(11.5f, 5.6f), 1f, 0.18f, 24f),
            ("backgrounds/cloud_b", new(-3.5f, 4.6f), 0.6f, 0.4f, 24f),
        ],
        Hills = root =>
        {
            var half = MenuScenery.WorldHalfHeight;
            Stretched(root, "HillsFar", "backgrounds/hills_far", new Vector2(0, -7.8f), FarOrder);
            // Below the near hills the meadow goes on, in the colour of their foot, as far as a tall window looks;
            // its top edge hides behind the hills, so no seam shows.
            var groundTop = -half + 0.4f;
            var ground = ArtKit.Sprite(root, "GrassBelow", "backgrounds/ground", new Vector2(0, groundTop), Layer, NearOrder);
            ground.Transform.LocalScale = new Vector3(GroundScale.X, GroundScale.Y, 1);
            ScatterFlowers(root, groundTop, ground.Sprite?.Size * GroundScale ?? Vector2.Zero);
            Stretched(root, "HillsNear", "backgrounds/hills_near", new Vector2(0, -half - 0.2f), NearOrder);
        },
    };

    /// <summary>
    /// The character screens' picture, with the hills' foot on the bottom of a view of <paramref name="halfHeight"/>;
    /// the far ridge can be lifted (the near hills still cover its foot) so things can stand on it.
    /// </summary>
    public static Layout Characters(float halfHeight = 9f, Vector2? sunFromTopLeft = null, float farLift = 0.4f) => new()
    {
        SunFromTopLeft = sunFromTopLeft ?? new Vector2(7.5f, 2.8f),
        Clouds =
        [
            ("backgrounds/cloud_a", new(-10.5f, 6.9f), 1f, 0.25f, 0f),
            ("backgrounds/cloud_b", new(3.5f, 7.6f), 1f, 0.18f, 0f),
            ("backgrounds/cloud_c", new(-2.5f, 5.2f), 1f, 0.12f, 0f),
        ],
        Hills = root =>
        {
            for (var i = -1; i <= 1; i++)
            {
                ArtKit.Sprite(root, "Hills far " + i, "backgrounds/hills_far", new Vector2(HillTile * i, -halfHeight + farLift), Layer, FarOrder);
                ArtKit.Sprite(root, "Hills near " + i, "backgrounds/hills_near", new Vector2(HillTile * i + 9f, -halfHeight), Layer, NearOrder);
            }
        },
    };

    static readonly Vector2 GroundScale = new(1.5f, 2f);

    static readonly string[] Flowers = ["backgrounds/flower_white", "backgrounds/flower_pink", "backgrounds/flower_lilac"];

    /// <summary>
    /// Flowers dotted over the meadow below the near hills, always in the same places: the grass itself is one
    /// plain colour (drawn without a texture), so a tall window sees flowers and a wide one pays for none of the
    /// grass it never sees.
    /// </summary>
    static void ScatterFlowers(SceneObject root, float top, Vector2 size)
    {
        var place = new Random(4);
        var count = (int)(size.X * size.Y / 22f);
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2((place.NextSingle() - 0.5f) * (size.X - 1f), top - 0.9f - place.NextSingle() * (size.Y - 1.5f));
            ArtKit.Sprite(root, "Flower" + i, Flowers[place.Next(Flowers.Length)], at, Layer, NearOrder, 1.5f);
        }
    }

    static void Stretched(SceneObject root, string name, string sprite, Vector2 at, int order) =>
        ArtKit.Sprite(root, name, sprite, at, Layer, order).Transform.LocalScale = new Vector3(1.5f, 1.05f, 1);

    /// <summary>
    /// A game's landscape, kept to its camera whatever the window's shape: the sky fills the view, the sun stays
    /// clear of the home button, clouds drift slowly left round and round, and both hill rows sit on its bottom.
    /// </summary>
    public static SceneObject ForGame(Camera2D camera)
    {
        var root = new SceneObject("Background");

        var sky = new SceneObject("Sky", root);
        var skyView = ArtKit.Sprite(sky, "backgrounds/sky", Layer, SkyOrder);
        sky.Add<FitSpriteToCamera>().renderCamera = camera;
        var picker = sky.Add<RandomGameBackground>();
        picker.targetSprite = skyView;
        picker.ids = ["sky"];

        var sun = new SceneObject("Sun", root);
        ArtKit.Sprite(sun, "backgrounds/sun", Layer, SunOrder);
        var sunAnchor = sun.Add<AnchorSpriteToCamera>();
        sunAnchor.renderCamera = camera;
        sunAnchor.screenAnchor = new Vector2(0.24f, 1f);
        sunAnchor.sizeAnchor = new Vector2(0f, -0.75f);
        // A squarer window fits its title line between the home button and the round marks, over the sun's place:
        // the sun goes a little lower there, where such a window has sky to spare.
        sunAnchor.squareSizeAnchor = new Vector2(0f, -1.3f);

        var clouds = new SceneObject("Clouds", root);
        string[] kinds = ["backgrounds/cloud_a", "backgrounds/cloud_b", "backgrounds/cloud_c", "backgrounds/cloud_b"];
        float[] heights = [6.6f, 4.8f, 7.3f, 5.6f];
        const float first = -17f, gap = 3.2f;
        var drifts = new List<(CloudDrift Drift, float Width)>();
        var x = first;
        for (var i = 0; i < kinds.Length * 2; i++)
        {
            // Each cloud follows the one before it at its own height, one gap after the end of its drawing.
            var view = ArtKit.Sprite(clouds, $"Cloud{i}", kinds[i % kinds.Length], new Vector2(x, heights[i % heights.Length]), Layer, CloudOrder);
            var drift = view.SceneObject.Add<CloudDrift>();
            drift.renderCamera = camera;
            drift.speed = -0.35f;
            drifts.Add((drift, view.Size.X));
            x += view.Size.X + gap;
        }
        // One round of the sky is the whole row, so every cloud comes back at the same distance from its neighbours.
        var round = x - first;
        foreach (var (drift, width) in drifts) drift.halfSpan = (round - width) / 2f;

        HillsOnCamera(root, camera, "FarHills", "backgrounds/hills_far", FarOrder, 0.6f);
        HillsOnCamera(root, camera, "NearHills", "backgrounds/hills_near", NearOrder, 0f);
        return root;
    }

    static void HillsOnCamera(SceneObject root, Camera2D camera, string name, string sprite, int order, float raise)
    {
        var hills = new SceneObject(name, root);
        var anchor = hills.Add<AnchorSpriteToCamera>();
        anchor.renderCamera = camera;
        anchor.screenAnchor = new Vector2(0.5f, 0f);
        for (var i = -1; i <= 1; i++)
        {
            var tile = new SceneObject($"Tile{i + 1}", hills);
            tile.Transform.LocalPosition = new Vector3(i * HillTile, raise, 0);
            ArtKit.Sprite(tile, sprite, Layer, order);
        }
    }
}
