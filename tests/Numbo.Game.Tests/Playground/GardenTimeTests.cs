/*
 * Checks that plant growth follows the platform clock across going home, pausing, quitting and
 * crashing, and covers the coin speed-up and the repair of damaged bed records. A test writes a
 * bed record into a temporary save folder, starts the headless playground on it, then reads the
 * live bed or the save file. PlantAndGrow gives a run with ten seconds of growth, and
 * GrowthAtNextVisit opens a second run on the same folder at a chosen time. That second run knows
 * only what the first one wrote to disk.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Easings;
using Numbo.Game.State.Models;
using Numbo.Game.State.Serialization;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>
/// Growth by the clock: time away counted as growth, the speed-up bought with coins, restarts after every way of
/// leaving, and clocks and records that cannot be trusted.
/// </summary>
public sealed class GardenTimeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row starts from its own
    /// folder and no coins or beds carry over.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static readonly DateTime Morning = GardenPlay.Morning;

    // Pears come up in 60 s, grow 300 s as a sapling and 600 s in blossom: 960 s in all.
    const int PearSeconds = 960;

    [Fact]
    public void Half_an_hour_away_ripens_an_apple_at_once_without_reporting_the_stages_on_the_way()
    {
        // Apples take 60 + 600 + 600 = 1260 s; 50 s were counted and the child left 30 minutes ago.
        GardenPlay.Prepare(_dir.Path, [GardenPlay.Bed("Soil1", "apple", step: 0, seconds: 50, ticks: Morning.AddMinutes(-30).Ticks)]);
        var garden = GardenPlay.Start(_dir.Path, Morning);
        var soil = garden.Soil(1);

        Assert.True(soil.CanHarvest);
        // The bed is ripe yet still carries stage 0, so after time away ripeness cannot be judged
        // from the index alone.
        Assert.Equal(0, soil.Record.stepIdx);
        // The time away counts only as far as the plant needed it.
        Assert.Equal(1260, soil.Record.lastDuration);
        Assert.Equal(0L, soil.Record.lastSavedTicks);
        Assert.Equal(0, garden.Played("grow"));
        Assert.Equal(1, garden.Played("ripe"));
        Assert.Equal("playground/garden/apple_ripe", soil.plantSprite!.Sprite!.Path);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_speed_up_costs_twenty_coins_and_is_written_with_the_picked_fruit_in_one_save(int coins, bool bought)
    {
        // The bed has no stamp, so the start adds no time away and about 950 s of growth remain;
        // only the speed-up can ripen the pear within the 40 frames below.
        GardenPlay.Prepare(_dir.Path, [GardenPlay.Bed("Soil2", "pear", seconds: 10)], coins);
        var garden = GardenPlay.Start(_dir.Path);
        var soil = garden.Soil(2);
        var progress = garden.Play.System.ProgressPath;
        var before = File.ReadAllText(progress);

        garden.Play.Tap(GardenPlay.SpeedUpButton(soil));
        garden.Play.Run(40);

        Assert.Equal(bought ? 0 : coins, garden.Coins);
        Assert.Equal(bought ? 0 : coins, garden.SavedCoins());
        Assert.Equal(bought ? "" : "pear", garden.SavedBed("Soil2").plantId);
        var fruits = garden.Play.Saved().play.objs.Where(o => o.facId == "fruit").ToList();
        Assert.Equal(bought ? 1 : 0, fruits.Count);
        // Even a bought pear makes no ripe sound: the tap leads straight to the harvest sound and
        // a fruit.
        Assert.Equal(0, garden.Played("ripe"));
        Assert.Equal(bought ? 1 : 0, garden.Played("harvest"));
        Assert.Equal(bought ? 0 : 1, garden.Played("locked"));
        if (bought)
        {
            Assert.Equal("pear", fruits[0].kv.Single(p => p.k == "id").v);
            Assert.False(soil.HasPlant);
            // One save took the coins, the emptied bed and the fruit together: the file before it is the backup.
            Assert.Equal(before, File.ReadAllText(AtomicFile.BackupPath(progress)));
        }
        else
        {
            Assert.Equal(before, File.ReadAllText(progress));
            Assert.True(soil.timer!.IsShowing);
        }
    }

    /// <summary>Plants a pear in bed 1 and lets it grow 10 s in the playground.</summary>
    GardenPlay PlantAndGrow(DateTime clock)
    {
        GardenPlay.Prepare(_dir.Path, [GardenPlay.Bed("Soil1", "pear")]);
        var garden = GardenPlay.Start(_dir.Path, clock);
        garden.RunSeconds(10f);
        return garden;
    }

    /// <summary>
    /// The bed is read as soon as the run has opened, so the value is saved growth plus time away,
    /// and callers allow a little slack for the opening frames.
    /// </summary>
    static int GrowthAtNextVisit(string dir, DateTime clock) => GardenPlay.Start(dir, clock).Soil(1).Record.lastDuration;

    [Fact]
    public void Time_until_the_next_visit_counts_when_the_child_went_home()
    {
        var garden = PlantAndGrow(Morning);
        garden.Play.Home();
        garden.Play.Host.Clock.Advance(TimeSpan.FromMinutes(5));

        Assert.InRange(GrowthAtNextVisit(_dir.Path, garden.Play.Host.Clock.Now), 310, 311);
    }

    [Fact]
    public void A_bed_left_empty_when_the_child_went_home_counts_only_from_its_planting()
    {
        GardenPlay.Prepare(_dir.Path, []);
        var first = GardenPlay.Start(_dir.Path, Morning);
        first.Play.Home();

        var garden = GardenPlay.Start(_dir.Path, Morning.AddHours(2));
        garden.CarrySeed("pear", GardenPlay.At(garden.Soil(1).sr!.Transform) + new System.Numerics.Vector2(0f, -1f));
        garden.RunSeconds(5f);
        garden.Play.Host.Runtime.Quit();

        // About 5 s of play and a minute away give 60 to 70. Had the two hours with an empty bed
        // counted, 7200 s would have hit the cap and read 960.
        Assert.InRange(GrowthAtNextVisit(_dir.Path, Morning.AddHours(2).AddSeconds(65)), 60, 70);
    }

    [Fact]
    public void A_minimised_playground_counts_the_time_away_when_it_comes_back_and_only_once()
    {
        var garden = PlantAndGrow(Morning);
        var host = garden.Play.Host;
        host.Runtime.SetPaused(true);
        // The stamp must reach the disk on pausing, because a run closed while minimised never
        // gets to resume.
        Assert.Equal(host.Clock.Now.Ticks, garden.SavedBed("Soil1").lastSavedTicks);
        host.Clock.Advance(TimeSpan.FromSeconds(60));
        host.Runtime.SetPaused(false);
        garden.Play.Run(2);

        var soil = garden.Soil(1);
        Assert.InRange(soil.Record.lastDuration, 70, 71);
        // 10 + 60 = 70 s passes the 60 s at which the first stage ends, but not the 360 s of the
        // next.
        Assert.Equal(1, soil.Record.stepIdx);
        // Back again, nothing waits to be counted a second time; the growth is already on disk.
        var saved = garden.SavedBed("Soil1");
        Assert.Equal(0L, saved.lastSavedTicks);
        Assert.InRange(saved.lastDuration, 70, 71);
    }

    [Fact]
    public void Closed_while_minimised_the_time_counts_from_the_moment_it_was_minimised()
    {
        var garden = PlantAndGrow(Morning);
        var host = garden.Play.Host;
        host.Runtime.SetPaused(true);
        host.Clock.Advance(TimeSpan.FromMinutes(2));
        // Quitting while paused must keep the earlier stamp: 10 s grown, 120 s minimised and 180 s
        // closed make 310. A fresh stamp here would lose the 120 s and give 190.
        host.Runtime.Quit();

        Assert.InRange(GrowthAtNextVisit(_dir.Path, host.Clock.Now.AddMinutes(3)), 310, 311);
    }

    [Fact]
    public void Closing_the_window_counts_the_time_until_the_next_start()
    {
        var garden = PlantAndGrow(Morning);
        garden.Play.Host.Runtime.Quit();

        Assert.InRange(GrowthAtNextVisit(_dir.Path, garden.Play.Host.Clock.Now.AddSeconds(90)), 100, 101);
    }

    [Fact]
    public void After_a_crash_growth_goes_on_from_the_last_save_without_the_time_the_game_was_gone()
    {
        var garden = PlantAndGrow(Morning);
        var host = garden.Play.Host;
        // Pausing and resuming leaves 70 s on disk with the stamp cleared. The 5 s played
        // afterwards are not saved, and without a stamp the hour cannot count, so the next run
        // reads 70, not 75 or the 960 s cap.
        host.Runtime.SetPaused(true);
        host.Clock.Advance(TimeSpan.FromSeconds(60));
        host.Runtime.SetPaused(false);
        garden.RunSeconds(5f);
        // The process dies here: no pause, no quit, nothing written.

        Assert.InRange(GrowthAtNextVisit(_dir.Path, host.Clock.Now.AddHours(1)), 70, 71);
    }

    /// <summary>
    /// Rows must use Soil1, the bed the test reads and looks for in the log. A future or negative
    /// stamp adds nothing, so 100 s stay 100, while one 200 years old is ordinary time away, capped
    /// at 960 without a warning. Stages are brought into 0 to 2 and durations into 0 to 960; an
    /// unknown plant id empties the bed.
    /// </summary>
    public static TheoryData<string, PlantProgressModel, string, int, bool, int, bool> DamagedBeds() => new()
    {
        // what is wrong, the record, the plant kept, the stage, ripe, the growth counted after the start, said in the log
        { "the clock was set back", GardenPlay.Bed("Soil1", "pear", 1, 100, Morning.AddDays(1).Ticks), "pear", 1, false, 100, true },
        { "the clock jumped 200 years", GardenPlay.Bed("Soil1", "pear", 0, 100, Morning.AddYears(-200).Ticks), "pear", 0, true, PearSeconds, false },
        { "negative ticks", GardenPlay.Bed("Soil1", "pear", 1, 100, -5), "pear", 1, false, 100, true },
        { "an unknown plant", GardenPlay.Bed("Soil1", "banana", 1, 100), "", 0, false, 0, true },
        { "a plant id reaching outside", GardenPlay.Bed("Soil1", "../../pear", 1, 100), "", 0, false, 0, true },
        { "a stage past the last", GardenPlay.Bed("Soil1", "pear", 9, 400), "pear", 2, false, 400, true },
        { "a negative stage", GardenPlay.Bed("Soil1", "pear", -3, 20), "pear", 0, false, 20, true },
        { "a huge duration", GardenPlay.Bed("Soil1", "pear", 2, int.MaxValue), "pear", 2, true, PearSeconds, true },
        { "a negative duration", GardenPlay.Bed("Soil1", "pear", 0, -50), "pear", 0, false, 0, true },
    };

    [Theory]
    [MemberData(nameof(DamagedBeds))]
    public void A_bed_record_that_cannot_be_trusted_starts_the_scene_repaired_and_says_so(
        string what, PlantProgressModel record, string plant, int step, bool ripe, int seconds, bool warned)
    {
        GardenPlay.Prepare(_dir.Path, [record]);
        var garden = GardenPlay.Start(_dir.Path, Morning);
        var soil = garden.Soil(1);

        // The row's description is passed as the message so that a failure names the kind of
        // damage.
        Assert.True(plant == soil.Record.plantId, what);
        Assert.Equal(step, soil.Record.stepIdx);
        Assert.Equal(ripe, soil.CanHarvest);
        Assert.InRange(soil.Record.lastDuration, seconds, seconds + 1);
        Assert.Equal(plant.Length > 0, soil.plantSprite!.IsVisible);
        Assert.Equal(warned, garden.Play.Warnings.Any(w => w.Contains("Soil1", StringComparison.Ordinal)));
        // Soil2 has no record in the save, and repairing its neighbour must leave it empty.
        Assert.Equal("", garden.Soil(2).Record.plantId);
    }
}
