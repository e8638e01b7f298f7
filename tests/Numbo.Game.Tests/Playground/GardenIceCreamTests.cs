/*
 * Plays the ice-cream maker as a child would: fruits are carried into the two bowls, a tap starts
 * the making, and a cone takes the place of the fruits in the scene and in the save. WithFruits
 * writes a save, starts the garden on it and turns the view to the maker; IntoBowl then fills a
 * bowl. Slot 0 is the left bowl, recorded under "lSlotFr", and slot 1 the right, under "rSlotFr".
 * The tests compare live objects, played sounds and saved records.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Model;
using Numbo.Game.Playground.Objects;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>The ice-cream maker: fruit into its bowls by hand, the cream a pair makes, and bowls kept across visits.</summary>
public sealed class GardenIceCreamTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so cases do not
    /// share a save, while a second start within one test finds the same folder.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    const float MakerX = PlaygroundScene.IceCreamMakerX;

    /// <summary>Two fruits lying on the grass either side of the maker, and the view on it.</summary>
    GardenPlay WithFruits(string left, string right, params PlayObjectSaveModel[] more)
    {
        // The save has to be written before Start reads it. Saved positions are whole numbers,
        // hence the casts; six units to either side leaves both fruits outside the bowls' reach.
        GardenPlay.Prepare(_dir.Path, [], null,
            [PlaygroundGame.Fruit("Fruit1", (int)MakerX - 6, -5, left), PlaygroundGame.Fruit("Fruit2", (int)MakerX + 6, -5, right), .. more]);
        var garden = GardenPlay.Start(_dir.Path);
        garden.LookAt(MakerX);
        return garden;
    }

    static GardenFruit Fruit(GardenPlay garden, string id) => garden.Play.Fruit(id);

    void IntoBowl(GardenPlay garden, string fruit, int bowl)
    {
        // Let go 0.3 above the bowl, well inside the reach of nearly 2 units that a test below
        // pins down.
        garden.Carry(Fruit(garden, fruit).GetAbility<ICanDrag>()!, garden.Maker.slots[bowl].Pos + new Vector2(0f, 0.3f));
        garden.Play.Run(20);
    }

    static PlayObjectSaveModel? MakerRecord(ProgressSystem.ProgressModel saved) => PlaygroundGame.Record(saved, "IceCreamMaker");

    [Theory]
    [InlineData("apple", "orange", "cream_sunset")]     // a recipe of its own
    [InlineData("pear", "apple", "cream_strawberry")]   // either bowl, either way round
    [InlineData("plum", "plum", "cream_plum")]          // two of a kind make that fruit's cream
    [InlineData("orange", "pear", "cream_vanilla")]     // no recipe: the default cream
    public void Two_fruits_and_a_tap_make_the_ice_cream_of_the_pair_and_the_fruits_are_gone(string left, string right, string cream)
    {
        var garden = WithFruits(left, right);
        var maker = garden.Maker;
        IntoBowl(garden, "Fruit1", 0);
        // One fruit is not enough to light the star; it shows only once the second bowl is filled
        // too.
        Assert.False(maker.readySprite!.IsVisible);
        IntoBowl(garden, "Fruit2", 1);
        Assert.True(maker.readySprite.IsVisible);
        Assert.Equal(2, garden.Played("slot"));
        // This is the maker's own record, read before the test looks at the save: the fruit ids
        // are entered when the fruits go in.
        var record = maker.SaveModel;
        Assert.Equal(("Fruit1", "Fruit2"), (record.PeekValue("lSlotFr"), record.PeekValue("rSlotFr")));

        garden.Play.Tap(maker.machineSprite!.WorldBounds.Center);
        Assert.True(maker.IsMaking.Value);
        Assert.True(garden.Play.RunUntil(() => !maker.IsMaking.Value, 120));
        // The cone may still be on its way when the making ends, so its landing place is measured
        // only after this run.
        garden.Play.Run(60);

        var ice = garden.Play.Game.Objects.OfType<IceCreamCone>().Single();
        Assert.Equal("playground/icecream/" + cream, ice.creamSprite!.Sprite!.Path);
        Assert.False(maker.readySprite.IsVisible);
        Assert.Equal((1, 1), (garden.Played("make"), garden.Played("done")));
        // It landed on the grass beside the maker, ready to be carried off, held or eaten.
        Assert.InRange(Math.Abs(ice.Transform.LocalPosition.X - MakerX), 3f, 5f);
        Assert.NotNull(ice.GetAbility<IEdible>());

        // The fruits must have left the save as well as the scene, or the next visit would bring
        // them back beside the ice cream made from them.
        var saved = garden.Play.Saved();
        Assert.Null(PlaygroundGame.Record(saved, "Fruit1"));
        Assert.Null(PlaygroundGame.Record(saved, "Fruit2"));
        var iceRecord = PlaygroundGame.Record(saved, ice.ObjectId)!;
        // The cone's record keeps its cream as the full drawing path under "spr", the same path
        // the live sprite shows.
        Assert.Equal(("icecream", "playground/icecream/" + cream), (iceRecord.facId, iceRecord.kv.Single(p => p.k == "spr").v));
        Assert.Null(MakerRecord(saved)!.PeekValue("lSlotFr"));
    }

    [Fact]
    public void A_tap_on_a_maker_with_an_empty_bowl_makes_nothing()
    {
        var garden = WithFruits("apple", "pear");
        IntoBowl(garden, "Fruit1", 0);

        garden.Play.Tap(garden.Maker.machineSprite!.WorldBounds.Center);
        garden.Play.Run(30);

        Assert.False(garden.Maker.IsMaking.Value);
        Assert.Empty(garden.Play.Game.Objects.OfType<IceCreamCone>());
        // A refused tap leaves the fruit where it was: the very same object is still in the bowl,
        // neither used up nor pushed out.
        Assert.Same(Fruit(garden, "Fruit1"), garden.Maker.slots[0].Fruit);
    }

    [Fact]
    public void A_fruit_taken_back_out_of_the_left_bowl_leaves_it_and_its_record_and_puts_the_star_out()
    {
        var garden = WithFruits("apple", "pear");
        IntoBowl(garden, "Fruit1", 0);
        IntoBowl(garden, "Fruit2", 1);
        Assert.True(garden.Maker.readySprite!.IsVisible);

        // Seven units left of the maker and two below it, far enough away that the bowl does not
        // take the fruit straight back.
        var aside = GardenPlay.At(garden.Maker.Transform) + new Vector2(-7f, -2f);
        garden.Carry(Fruit(garden, "Fruit1").GetAbility<ICanDrag>()!, aside);
        garden.Play.Run(30);

        Assert.True(garden.Maker.slots[0].IsAvailable);
        Assert.False(garden.Maker.readySprite.IsVisible);
        // Only the entry of the emptied bowl is cleared; the right one still names its fruit.
        Assert.Null(garden.Maker.SaveModel.PeekValue("lSlotFr"));
        Assert.Equal("Fruit2", garden.Maker.SaveModel.PeekValue("rSlotFr"));
        // Only X is compared, because a fruit let go in the air can still fall.
        Assert.Equal(aside.X, GardenPlay.At(Fruit(garden, "Fruit1").Transform).X, 0.2);
    }

    /// <summary>
    /// The reach ends between these rows: 1.9 units to the side of the bowl is taken, while 2.0 is
    /// already outside.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.0f, false)]
    public void A_fruit_let_go_near_a_free_bowl_drops_into_it_and_one_farther_off_falls_to_the_grass(float away, bool taken)
    {
        var garden = WithFruits("apple", "pear");
        var bowl = garden.Maker.slots[1];

        garden.Carry(Fruit(garden, "Fruit1").GetAbility<ICanDrag>()!, bowl.Pos + new Vector2(away, 0f));
        garden.Play.Run(30);

        Assert.Equal(taken, bowl.Fruit == Fruit(garden, "Fruit1"));
        // Height settles where the fruit ended up, whichever bowl is meant: in a bowl it is above
        // the top of the ground, on the grass it is not.
        Assert.Equal(taken, GardenPlay.At(Fruit(garden, "Fruit1").Transform).Y > PlaygroundScenery.GroundTop);
    }

    [Fact]
    public void A_fruit_left_in_the_right_bowl_is_back_in_it_at_the_next_visit_and_a_bowl_naming_nothing_is_emptied()
    {
        var garden = WithFruits("apple", "plum");
        IntoBowl(garden, "Fruit2", 1);
        // Going home leaves the finished save on disk. The edit below must come after it and
        // before the next start.
        garden.Play.Home();
        // Someone edited the file: the left bowl now names a fruit that does not exist.
        var progress = garden.Play.System.ProgressPath;
        // Splits one entry in two: {"k":"rSlotFr","v":"Fruit2"} becomes
        // {"k":"lSlotFr","v":"Ghost"},{"k":"rSlotFr","v":"Fruit2"}. This relies on "k" being
        // written before "v"; with the order reversed in the save, the values would land on the
        // wrong keys.
        File.WriteAllText(progress, File.ReadAllText(progress).Replace("\"rSlotFr\"", "\"lSlotFr\",\"v\":\"Ghost\"},{\"k\":\"rSlotFr\""));

        var again = GardenPlay.Start(_dir.Path);
        var maker = again.Maker;

        Assert.True(maker.slots[0].IsAvailable);
        Assert.Same(again.Play.Fruit("Fruit2"), maker.slots[1].Fruit);
        // Restoring must rebuild the parent link too, not just the slot's reference, so that the
        // fruit hangs under the bowl's fruit area.
        Assert.Same(maker.slots[1].fruitArea!.SceneObject, again.Play.Fruit("Fruit2").SceneObject.Parent);
        Assert.Contains(again.Play.Warnings, w => w.Contains("Ghost", StringComparison.Ordinal));
        // The unknown name is also removed from the record, so it is not carried into later saves.
        Assert.Null(maker.SaveModel.PeekValue("lSlotFr"));
        // The restored fruit sits inside the bowl: behind its front.
        again.Play.Run(20);
        // A lower sorting order is drawn earlier, which puts the fruit behind the front of the
        // bowl.
        Assert.True(again.Play.Fruit("Fruit2").Layerable!.SortGroup!.SortingOrder < maker.slots[1].slotSprite!.SortingOrder);
    }

    [Fact]
    public void Minimised_while_the_maker_shakes_the_save_holds_the_fruits_and_after_it_the_ice_cream_never_both()
    {
        var garden = WithFruits("apple", "orange");
        IntoBowl(garden, "Fruit1", 0);
        IntoBowl(garden, "Fruit2", 1);
        var host = garden.Play.Host;

        garden.Play.Tap(garden.Maker.machineSprite!.WorldBounds.Center);
        garden.Play.Run(30);
        Assert.True(garden.Maker.IsMaking.Value);
        // Paused with the making half done, the point at which the old fruits and the new cone
        // could both be saved, or neither.
        host.Runtime.SetPaused(true);
        var during = garden.Play.Saved().play.objs;
        host.Runtime.SetPaused(false);
        Assert.True(garden.Play.RunUntil(() => !garden.Maker.IsMaking.Value, 120));
        var after = garden.Play.Saved().play.objs;

        // The pairs count fruits and cones. During the making the save still has (2, 0), so
        // closing the game there loses nothing; afterwards it has (0, 1).
        Assert.Equal((2, 0), (during.Count(o => o.facId == "fruit"), during.Count(o => o.facId == "icecream")));
        Assert.Equal((0, 1), (after.Count(o => o.facId == "fruit"), after.Count(o => o.facId == "icecream")));
    }

    [Fact]
    public void A_saved_fruit_or_ice_cream_wearing_a_drawing_the_game_does_not_have_wears_one_of_its_own()
    {
        // The cone's record has only its drawing to tell the flavour. With a path that is not one
        // of the creams nothing else is left to go by, so it gets the default, vanilla.
        var ice = new PlayObjectSaveModel
        {
            id = "ICabc", facId = "icecream", pos = new PlayPositionModel { x = (int)MakerX + 4, y = -4 },
            kv = [new PlayKeyValueModel { k = "spr", v = "../../../etc/passwd" }],
        };
        var garden = WithFruits("plum", "apple", PlaygroundGame.Fruit("Fruit3", (int)MakerX, -6, "pear", "characters/parts/body_a"), ice);

        // A fruit's record also names its kind, so the replacement is the drawing of that kind,
        // pear, and not a general default.
        Assert.Equal("playground/garden/pear_fruit", garden.Play.Fruit("Fruit3").fruitSprite!.Sprite!.Path);
        var cream = (IceCreamCone)garden.Play.Game.GetActiveObject("ICabc")!;
        Assert.Equal("playground/icecream/cream_vanilla", cream.creamSprite!.Sprite!.Path);
        Assert.Contains(garden.Play.Warnings, w => w.Contains("Fruit3", StringComparison.Ordinal));
        Assert.Contains(garden.Play.Warnings, w => w.Contains("ICabc", StringComparison.Ordinal));
    }
}
