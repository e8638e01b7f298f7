/*
 * Follows a garden bed from seed packet through timed growth to picked fruit, and on into later
 * visits. Tests prepare a save, either without plants or with beds at a chosen stage, start the
 * garden on it, and then carry packets, tap trees or step the clock. The bed's Record holds the
 * plant, its stage and whether it is done, and the sprites, badge, sounds and saved file are
 * checked along with it. Prepare or Ripen has to run before Start, and a visit ends with Home
 * before the next one opens the same folder.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Model;
using Numbo.Game.Playground.Objects;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>Planting by carrying a seed packet, the tree growing through its stages, and picking its fruit.</summary>
public sealed class GardenPlantingTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Starts from a save that lists no beds, which leaves the beds unplanted.
    /// </summary>
    GardenPlay Fresh()
    {
        GardenPlay.Prepare(_dir.Path, []);
        return GardenPlay.Start(_dir.Path);
    }

    /// <summary>
    /// Offsets are measured from the earth of bed 1. Straight down, 3.0 units still plants and 3.1
    /// does not. Halfway being 2.4 puts neighbouring beds 4.8 apart, so a packet below one bed
    /// cannot reach the next, while one held between two reaches both.
    /// </summary>
    [Theory]
    [InlineData(0f, -3.0f, new[] { 1 })]          // straight below the bed, just in reach
    [InlineData(0f, -3.1f, new int[0])]           // a little farther: nothing
    [InlineData(2.4f, 0f, new[] { 1, 2 })]        // halfway between two beds: both are planted
    public void A_seed_carried_over_the_beds_plants_every_empty_bed_in_reach(float dx, float dy, int[] planted)
    {
        var garden = Fresh();
        var bed = GardenPlay.At(garden.Soil(1).sr!.Transform);

        garden.CarrySeed("pear", bed + new Vector2(dx, dy));
        garden.Play.Run(30);

        for (var n = 1; n <= 3; n++)
        {
            var soil = garden.Soil(n);
            var isPlanted = planted.Contains(n);
            Assert.Equal(isPlanted ? "pear" : "", soil.Record.plantId);
            Assert.Equal(isPlanted, soil.timer!.IsShowing);
            // A hidden sprite counts as null, so an empty bed passes whatever drawing the sprite
            // holds, but fails if it is visible.
            Assert.Equal(isPlanted ? "playground/garden/pear_sprout" : null, soil.plantSprite!.IsVisible ? soil.plantSprite.Sprite!.Path : null);
        }
        // The sound is played once for each bed planted: twice for the halfway drop and not at all
        // out of reach.
        Assert.Equal(planted.Length, garden.Played("plant"));
        // The packet is not used up: it fell back onto the grass and can plant again.
        var seed = garden.Seed("pear");
        Assert.False(seed.SceneObject.IsDestroyed);
        Assert.True(seed.Pos.Y < PlaygroundScenery.GroundTop);
    }

    [Theory]
    [InlineData(0f, 0.2f)]    // let go right on the earth
    [InlineData(0f, 1.2f)]    // over the sprout
    [InlineData(1.1f, 0.6f)]  // off to one side of the bed
    public void A_packet_let_go_on_a_bed_comes_down_in_front_of_it_not_over_the_sprout(float dx, float dy)
    {
        var garden = Fresh();
        var soil = garden.Soil(2);
        var bed = GardenPlay.At(soil.sr!.Transform);

        garden.CarrySeed("apple", bed + new Vector2(dx, dy));
        garden.Play.Run(60);

        Assert.Equal("apple", soil.Record.plantId);
        // Compared as rectangles on the screen, so the drawn size of the packet counts and not
        // just the point where it rests.
        var packet = garden.Play.Host.ScreenRect(garden.Seed("apple").SceneObject.Path);
        foreach (var part in new[] { "Earth", "Plant" })
        {
            var drawn = garden.Play.Host.ScreenRect($"Play/World/Soil2/Bed/{part}");
            Assert.False(packet.Overlaps(drawn), $"the packet {packet} lies over the bed's {part} {drawn}");
        }
        // Being clear of the drawings is not enough, since a packet above the bed would be too; it
        // must also lie lower than the bed's bounds.
        Assert.True(garden.Seed("apple").Pos.Y < soil.LayerBounds.Y);
    }

    [Fact]
    public void A_planted_bed_refuses_a_second_seed_and_its_record_is_on_disk_when_the_child_goes_home()
    {
        var garden = Fresh();
        var bed = GardenPlay.At(garden.Soil(2).sr!.Transform);
        // One unit below bed 2 is within its reach of 3, while the neighbours, 4.8 to the side,
        // are out of range. The second packet goes to the same spot, so only the plant already
        // there can turn it away.
        garden.CarrySeed("plum", bed + new Vector2(0f, -1f));
        garden.Play.Run(30);
        garden.CarrySeed("apple", bed + new Vector2(0f, -1f));
        garden.Play.Run(30);

        Assert.Equal("plum", garden.Soil(2).Record.plantId);
        garden.Play.Home();
        var saved = garden.SavedBed("Soil2");
        Assert.Equal(("plum", 0, false), (saved.plantId, saved.stepIdx, saved.isDone));
        // The saved bed carries a time stamp; a bed that has been emptied holds 0 here instead.
        Assert.True(saved.lastSavedTicks > 0);
    }

    [Fact]
    public void An_orange_tree_grows_by_the_second_shows_the_time_left_and_ripens_with_its_bell_and_basket()
    {
        // Oranges take 30 s to come up, 90 s more as a sapling and 180 s in blossom.
        GardenPlay.Prepare(_dir.Path, [GardenPlay.Bed("Soil1", "orange")]);
        var garden = GardenPlay.Start(_dir.Path);
        var soil = garden.Soil(1);
        var steps = new List<(int Step, float At)>();
        var elapsed = 0f;
        // Steps the clock in tenths of a second and notes the time whenever the stage changes. The
        // first step notes the starting stage, so two changes give three entries. The small margin
        // in the loop keeps rounding in the running sum from adding a step at the end, and elapsed
        // carries on from one call to the next.
        void Watch(float seconds)
        {
            for (var t = 0f; t < seconds - 1e-4f; t += 0.1f)
            {
                garden.Play.Host.Step(0.1f);
                elapsed += 0.1f;
                if (steps.Count == 0 || steps[^1].Step != soil.Record.stepIdx) steps.Add((soil.Record.stepIdx, elapsed));
            }
        }

        Watch(75f);
        // The three stages add up to 300 s, so after 75 s there are 225 left, or 3m 45s, and the
        // bar stands at 1 - 75/300 = 0.75. As 75 lies between 30 and 120, the sapling is showing.
        Assert.Equal("3m 45s", soil.timer!.txtTime!.Text);
        Assert.Equal("20", soil.timer.txtCoins!.Text);
        Assert.Equal(1f - 75f / 300f, soil.timer.progressMask!.LocalScale.X, 0.02);
        Assert.Equal("playground/garden/orange_young", soil.plantSprite!.Sprite!.Path);
        // Stops at about 299.5 s. The half second left is shown as 1s, so the badge rounds up and
        // does not read zero while the tree is still unripe.
        Watch(225f - 0.5f);
        Assert.False(soil.CanHarvest);
        Assert.Equal("1s", soil.timer.txtTime.Text);
        Watch(1f);

        // The entries are the start, the change at 30 s and the one at 30 + 90 = 120 s. Ripening
        // at 300 s adds none: it sets isDone and leaves the stage index at 2.
        Assert.Equal(3, steps.Count);
        Assert.InRange(steps[1].At, 29.95f, 30.15f);
        Assert.InRange(steps[2].At, 119.95f, 120.15f);
        Assert.True(soil.CanHarvest);
        Assert.Equal("playground/garden/orange_ripe", soil.plantSprite.Sprite!.Path);
        Assert.True(soil.readySprite!.IsVisible);
        Assert.False(soil.timer.IsShowing);
        // Two sounds for the two changes of stage; ripening has its own sound and does not count
        // as a third.
        Assert.Equal(2, garden.Played("grow"));
        Assert.Equal(1, garden.Played("ripe"));
        Assert.Equal((true, 300), (soil.Record.isDone, soil.Record.lastDuration));
    }

    [Fact]
    public void A_growing_beds_badge_counts_down_as_drawn_without_making_anything_new()
    {
        // Plums take 32 minutes: the clocks run on through the whole watch.
        GardenPlay.Prepare(_dir.Path, [GardenPlay.Bed("Soil1", "plum"), GardenPlay.Bed("Soil2", "plum"), GardenPlay.Bed("Soil3", "plum")]);
        var garden = GardenPlay.Start(_dir.Path);
        var host = garden.Play.Host;
        var labels = Enumerable.Range(1, 3).Select(n => garden.Soil(n).timer!.txtTime!).ToArray();
        // Frames as the window runs them: each badge's text laid out before it is drawn.
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                host.Step();
                foreach (var label in labels) label.Layout(host.Runtime.TextMeasurer);
            }
        }

        // A warm-up, so that memory taken only in the first frames is not counted in the
        // measurement.
        Frames(300);
        var shown = labels[0].Text;
        // Counts allocations made on this thread only, so the frames must be stepped and laid out
        // here for the result to mean anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        // The limit is exactly zero: a single new string for a changed second would fail it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The badge must have changed during the measured frames; with a text standing still, zero
        // allocations would prove nothing about counting down.
        Assert.NotEqual(shown, labels[0].Text);
        Assert.Matches("^31m [0-9]+s$", labels[0].Text);
        // Joins the laid-out pieces back together and compares them with the label's text, which
        // would show a layout left over from an earlier second.
        Assert.All(labels, l => Assert.Equal(l.Text, string.Concat(l.Layout(host.Runtime.TextMeasurer).SelectMany(line => line.Runs).Select(r => r.Text))));
    }

    [Fact]
    public void Picked_fruit_comes_back_after_a_restart_no_higher_than_it_lay_and_drawn_in_front_of_its_bed()
    {
        // Stage 2 with done set is a ripe tree, and 1920 s is the plum's full 32 minutes.
        GardenPlay.Prepare(_dir.Path, [.. new[] { 1, 2, 3 }.Select(n => GardenPlay.Bed($"Soil{n}", "plum", step: 2, seconds: 1920, done: true))]);
        var garden = GardenPlay.Start(_dir.Path);
        var lay = new Dictionary<string, Vector2>();
        for (var n = 1; n <= 3; n++)
        {
            var soil = garden.Soil(n);
            garden.LookAt(soil.Transform.LocalPosition.X);
            garden.Play.Tap(GardenPlay.At(soil.plantSprite!.Transform) + new Vector2(0f, 1.5f));
            // Fruits from earlier turns are still in the garden, so the new one is found as the
            // only id not yet noted. Each turn must therefore add its fruit before the next tap.
            var fruit = garden.Play.Game.Objects.OfType<GardenFruit>().Single(f => !lay.ContainsKey(f.ObjectId));
            // The resting place is noted only after the hop has ended and the fruit has settled; a
            // position taken in mid-air would make the later height check too easy to pass.
            Assert.True(garden.Play.RunUntil(() => !fruit.IsHopping, 90));
            garden.Play.Run(20);
            lay[fruit.ObjectId] = new Vector2(fruit.Transform.LocalPosition.X, fruit.Transform.LocalPosition.Y);
        }
        garden.Play.Home();

        var again = GardenPlay.Start(_dir.Path);
        // Items are listed in drawing order, so a higher index means drawn later and therefore in
        // front.
        var drawn = again.Play.Host.Render.Items.Select(i => i.Source).ToList();
        foreach (var (id, at) in lay)
        {
            var fruit = again.Play.Fruit(id);
            // Saved positions are whole numbers, so the height may shift on reloading, but only
            // downwards: a fruit at -3.5 may return at -4, not at -3.
            Assert.True(fruit.Transform.LocalPosition.Y <= at.Y, $"{id} lay at {at} and came back at {fruit.Transform.LocalPosition}");
            // The save does not tell this test which bed a fruit came from, so the nearest one
            // sideways is taken.
            var bed = again.Play.Game.Objects.OfType<Numbo.Game.Playground.Garden.GardenBed>().OrderBy(b => MathF.Abs(b.sr!.Transform.Position.X - fruit.Transform.Position.X)).First();
            Assert.True(drawn.IndexOf(fruit.fruitSprite!.SceneObject) > drawn.IndexOf(bed.sr!.SceneObject), $"{id} is drawn behind {bed.ObjectId}");
        }
    }

    [Fact]
    public void A_second_seeded_run_on_the_same_save_names_its_new_fruit_afresh_and_keeps_both()
    {
        GardenPlay.Prepare(_dir.Path, []);
        var picked = new List<string>();
        for (var run = 0; run < 2; run++)
        {
            GardenPlay.Ripen(_dir.Path, "Soil1", "plum");
            // Both visits use the same seed, so the same random draws come round again. The second
            // fruit must still get an id that differs from the one already in the save.
            var garden = GardenPlay.Start(_dir.Path, seed: 5);
            var soil = garden.Soil(1);
            garden.LookAt(soil.Transform.LocalPosition.X);
            garden.Play.Tap(GardenPlay.At(soil.plantSprite!.Transform) + new Vector2(0f, 1.5f));
            var fruit = garden.Play.Game.Objects.OfType<GardenFruit>().Single(f => !picked.Contains(f.ObjectId));
            picked.Add(fruit.ObjectId);
            Assert.True(garden.Play.RunUntil(() => !fruit.IsHopping, 90));
            garden.Play.Home();
        }

        Assert.NotEqual(picked[0], picked[1]);
        var again = GardenPlay.Start(_dir.Path);
        // Looks both ids up in a third visit, which shows that the second fruit did not replace
        // the first.
        Assert.All(picked, id => Assert.IsType<GardenFruit>(again.Play.Game.GetActiveObject(id)));
        Assert.Equal(2, again.Play.Saved().play.objs.Count(o => o.facId == GardenFruit.Factory));
    }

    [Fact]
    public void Tapping_a_ripe_tree_picks_a_fruit_that_lands_on_the_grass_and_is_saved_with_the_emptied_bed()
    {
        GardenPlay.Prepare(_dir.Path, [GardenPlay.Bed("Soil3", "plum", step: 2, seconds: 1920, done: true)]);
        var garden = GardenPlay.Start(_dir.Path);
        var soil = garden.Soil(3);
        Assert.True(soil.CanHarvest);
        // A tree ripe since the last visit rings no bell.
        Assert.Equal(0, garden.Played("ripe"));
        var bed = GardenPlay.At(soil.sr!.Transform);

        garden.Play.Tap(GardenPlay.At(soil.plantSprite!.Transform) + new Vector2(0f, 1.5f));
        // Single also shows that one tap on a ripe tree gives one fruit.
        var fruit = garden.Play.Game.Objects.OfType<GardenFruit>().Single();
        Assert.True(garden.Play.RunUntil(() => !fruit.IsHopping, 90));
        garden.Play.Run(20);

        Assert.False(soil.HasPlant);
        Assert.False(soil.readySprite!.IsVisible);
        Assert.Equal(1, garden.Played("harvest"));
        Assert.Equal("playground/garden/plum_fruit", fruit.fruitSprite!.Sprite!.Path);
        // The fruit comes to rest about 1.5 units below the bed's earth, on the grass in front.
        Assert.InRange(GardenPlay.At(fruit.Transform).Y, bed.Y - 1.6f, bed.Y - 1.4f);
        Assert.NotNull(fruit.GetAbility<IEdible>());
        Assert.NotNull(fruit.GetAbility<IHoldable>());

        var saved = garden.Play.Saved();
        var record = PlaygroundGame.Record(saved, fruit.ObjectId)!;
        Assert.Equal("fruit", record.facId);
        // The record's "id" entry is the kind of fruit, "plum", and is separate from the object id
        // by which the record itself was found.
        Assert.Equal("plum", record.kv.Single(p => p.k == "id").v);
        Assert.Equal("playground/garden/plum_fruit", record.kv.Single(p => p.k == "spr").v);
        var savedBed = saved.plantProgress.Single(p => p.id == "Soil3");
        // Picking clears the plant, stage, duration, time stamp and done flag together. A value
        // left behind would give the next plant in this bed part of the old one's progress.
        Assert.Equal(("", 0, 0, 0L, false), (savedBed.plantId, savedBed.stepIdx, savedBed.lastDuration, savedBed.lastSavedTicks, savedBed.isDone));

        // The fruit is the child's to carry about like any other.
        garden.Carry(fruit.GetAbility<ICanDrag>()!, new Vector2(0f, -5f));
        garden.Play.Run(30);
        Assert.Equal(0f, GardenPlay.At(fruit.Transform).X, 0.2);
    }

    [Fact]
    public void Taps_on_a_growing_bed_are_taken_without_effect_and_taps_on_an_empty_bed_go_on()
    {
        // Ten seconds into its growth, the apple is neither an empty bed nor a ripe tree.
        GardenPlay.Prepare(_dir.Path, [GardenPlay.Bed("Soil1", "apple", seconds: 10)]);
        var garden = GardenPlay.Start(_dir.Path);
        var growing = garden.Soil(1);
        var empty = garden.Soil(2);

        // The result says whether the bed takes the tap: true for a growing bed, false for an
        // empty one, which lets the tap go on to something else. OnTap is called directly because
        // a tap through the game does not show this answer.
        Assert.True(growing.OnTap(GardenPlay.At(growing.sr!.Transform)));
        Assert.False(empty.OnTap(GardenPlay.At(empty.sr!.Transform)));
        // The same spot is now tapped through the game itself, to see that a tap which is taken
        // still picks nothing and leaves the plant in place.
        garden.Play.Tap(GardenPlay.At(growing.sr.Transform));
        garden.Play.Run(5);

        Assert.Equal("apple", growing.Record.plantId);
        Assert.Empty(garden.Play.Game.Objects.OfType<GardenFruit>());
    }
}
