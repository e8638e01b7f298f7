/*
 * Builds the backdrop under one root object, all on one layer, where the order numbers stack it
 * from back to front: sky 0, sun 1, clouds 2, far hills 3, near hills 4. Sky, sun and hills are
 * tied to the given camera by fitting or anchoring components, while the clouds are handed to
 * ZNGameMovingSky as a chain of groups.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru.Numbo;

/// <summary>The games' landscape: a sky, the sun, clouds drifting slowly left, far hills and near hills with flowers.</summary>
public static class ZNGameBackground
{
    const string Layer = "Background";
    /// <summary>
    /// The step between hill tiles in world units; it has to match the width of the hill drawings,
    /// or gaps or overlaps appear.
    /// </summary>
    const float HillTile = 32f;

    public static void Build(Camera2D camera)
    {
        var root = new SceneObject("Background");

        var sky = new SceneObject("Sky", root);
        var skyView = ZNGameArt.Sprite(sky, "backgrounds/sky", Layer, 0);
        sky.Add<ZaruSRFitToCamera>().renderCamera = camera;
        var picker = sky.Add<ZTGameBG>();
        picker.srTarget = skyView;
        picker.ids = ["sky"];

        var sun = new SceneObject("Sun", root);
        ZNGameArt.Sprite(sun, "backgrounds/sun", Layer, 1);
        var sunAnchor = sun.Add<ZaruSRAnchorToCamera>();
        sunAnchor.renderCamera = camera;
        // Clear of the home button in the top-left corner.
        sunAnchor.screenAnchor = new Vector2(0.24f, 1f);
        sunAnchor.sizeAnchor = new Vector2(0f, -0.75f);

        var clouds = new SceneObject("Clouds", root);
        var sky2 = clouds.Add<ZNGameMovingSky>();
        sky2.renderCamera = camera;
        // Negative moves the clouds left.
        sky2.moveSpeed = -0.35f;
        string[] kinds = ["backgrounds/cloud_a", "backgrounds/cloud_b", "backgrounds/cloud_c", "backgrounds/cloud_b"];
        // Paired with kinds by index, so keep both the same length: cloud_b appears twice, at 4.8
        // and at 5.6.
        float[] heights = [6.6f, 4.8f, 7.3f, 5.6f];
        // Two rounds of the four kinds make eight clouds.
        for (var i = 0; i < kinds.Length * 2; i++)
        {
            var group = new SceneObject($"Cloud{i}", clouds);
            var view = ZNGameArt.Sprite(group, kinds[i % kinds.Length], Layer, 2);
            var g = group.Add<ZaruMovableGroup>();
            g.rendererBounds = [view];
            // Each cloud follows the one before it: a gap, and a step up or down to its own height.
            var height = heights[i % heights.Length];
            var before = i == 0 ? 0f : heights[(i - 1) % heights.Length];
            // The first cloud starts at x -17 and takes its full height, 6.6. The second steps by
            // 4.8 - 6.6 = -1.8, and the fifth, back at the first height, by 6.6 - 5.6 = 1.
            g.offset = new Vector2(i == 0 ? -17f : 3.2f, height - before);
            sky2.cloudGroups.Add(g);
        }

        // The far row is raised 0.6 so that it shows above the near one drawn over it.
        Hills(root, camera, "FarHills", "backgrounds/hills_far", 3, 0.6f);
        Hills(root, camera, "NearHills", "backgrounds/hills_near", 4, 0f);
    }

    static void Hills(SceneObject root, Camera2D camera, string name, string sprite, int order, float raise)
    {
        var hills = new SceneObject(name, root);
        var anchor = hills.Add<ZaruSRAnchorToCamera>();
        anchor.renderCamera = camera;
        anchor.screenAnchor = new Vector2(0.5f, 0f);
        // Three tiles at -32, 0 and 32 around the bottom centre of the view, so the row runs on
        // past both sides of the middle tile.
        for (var i = -1; i <= 1; i++)
        {
            var tile = new SceneObject($"Tile{i + 1}", hills);
            tile.Transform.LocalPosition = new Vector3(i * HillTile, raise, 0);
            ZNGameArt.Sprite(tile, sprite, Layer, order);
        }
    }
}
