using System.Numerics;
using Numbo.Game.Playground.Abilities;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.IceCream;

/// <summary>
/// The ice-cream maker as built: the machine standing on the lawn, a glass bowl on each shoulder (its back behind
/// the fruit, its front over it, so a fruit sits inside without any clipping), and the star that calls for a tap.
/// </summary>
public static class IceCreamMakerBuilder
{
    public const string Layer = PlaygroundTemplates.Layer;

    /// <summary>Where the machine's feet stand.</summary>
    public const float FeetY = -3.1f;

    /// <summary>The machine and the bowls are drawn larger than their files; fruit in a bowl keeps its own size.</summary>
    const float MachineScale = 1.4f, BowlScale = 1.3f;

    /// <summary>The bowls' rims, from the feet.</summary>
    static readonly Vector2 BowlAt = new(2.45f, 4.2f);

    public static IceCreamMaker Build(SceneObject world, float x)
    {
        var root = new SceneObject("IceCreamMaker", world);
        root.Transform.LocalPosition = new Vector3(x, FeetY, 0);
        var group = root.Add<SortingGroup>();
        group.SortingLayerName = Layer;
        var maker = root.Add<IceCreamMaker>();
        maker.dontSavePos = true;
        maker.machineSprite = ArtKit.Sprite(root, "Machine", "playground/icecream/machine", Vector2.Zero, Layer, 0, MachineScale);
        var spout = new SceneObject("Spout", root);
        spout.Transform.LocalPosition = new Vector3(0f, 5f, 0);
        maker.spout = spout.Transform;
        var middle = new SceneObject("Middle", root);
        middle.Transform.LocalPosition = new Vector3(0f, 2.9f, 0);
        maker.middle = middle.Transform;
        root.Add<LayerAbility>().boundsSprite = maker.machineSprite;
        maker.slots = [Bowl(root, "BowlL", -BowlAt.X), Bowl(root, "BowlR", BowlAt.X)];
        maker.readySprite = ArtKit.Sprite(root, "Ready", "playground/icecream/ready", new Vector2(0f, 6.4f), Layer, 6);
        maker.iceCreamTemplate = PlaygroundTemplates.IceCream();
        maker.combos = IceCreamRecipes.Combos();
        maker.creamResourcePath = IceCreamRecipes.CreamResourcePath;
        maker.defaultCreamId = IceCreamRecipes.DefaultCreamId;
        return maker;
    }

    static IceCreamBowl Bowl(SceneObject maker, string name, float x)
    {
        var o = new SceneObject(name, maker);
        o.Transform.LocalPosition = new Vector3(x, BowlAt.Y, 0);
        var slot = o.Add<IceCreamBowl>();
        ArtKit.Sprite(o, "Back", "playground/icecream/bowl_back", Vector2.Zero, Layer, 1, BowlScale);
        // The fruit sits low in the bowl: the front hides its bottom.
        var area = new SceneObject("Fruit", o);
        area.Transform.LocalPosition = new Vector3(0f, -0.5f, 0);
        slot.fruitArea = area.Transform;
        slot.slotSprite = ArtKit.Sprite(o, "Front", "playground/icecream/bowl_front", Vector2.Zero, Layer, 3, BowlScale);
        return slot;
    }
}
