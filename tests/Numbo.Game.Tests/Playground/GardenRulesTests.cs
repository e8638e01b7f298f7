using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground.Garden;
using Numbo.Game.Playground.IceCream;
using Numbo.Game.Playground.Objects;
using Numbo.Game.State.Models;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>The garden's and the maker's rules on their own: time away as growth, and which pair a recipe takes.</summary>
public sealed class GardenRulesTests
{
    static readonly DateTime Now = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);

    [Theory]
    // counted, stamped seconds ago, still needed -> counted after, the clock's reading
    [InlineData(50, 1800.9, 1210, 1260, 1800L)]          // whole seconds, and no more than the plant needs
    [InlineData(50, 40.7, 1210, 90, 40L)]
    [InlineData(50, -3600, 1210, 50, -3600L)]            // the clock set back adds nothing
    [InlineData(50, 6.3e9, 1210, 1260, 6300000000L)]     // two hundred years ahead: no overflow
    [InlineData(int.MaxValue, 10, 0, int.MaxValue, 10L)] // nothing left to grow
    public void Time_away_counts_in_whole_seconds_within_what_the_plant_still_needs(int counted, double away, int remaining, int after, long reading)
    {
        var record = new PlantProgressModel { plantId = "apple", lastDuration = counted, lastSavedTicks = Now.AddSeconds(-away).Ticks };

        var seconds = record.AddTimeAway(Now, remaining);

        Assert.Equal(reading, seconds);
        Assert.Equal(after, record.lastDuration);
        Assert.Equal(0L, record.lastSavedTicks);
    }

    [Theory]
    [InlineData("", 100L)]      // an empty bed has nothing to grow
    [InlineData("apple", 0L)]   // nothing stamped
    public void Nothing_is_counted_without_a_plant_and_a_stamp(string plant, long ticks)
    {
        var record = new PlantProgressModel { plantId = plant, lastDuration = 5, lastSavedTicks = ticks };

        Assert.Null(record.AddTimeAway(Now, 100));
        Assert.Equal((5, ticks), (record.lastDuration, record.lastSavedTicks));
    }

    [Fact]
    public void A_stamp_waiting_to_be_counted_is_kept_when_the_app_goes_away_again()
    {
        var record = new PlantProgressModel { plantId = "apple" };
        record.StampAway(Now, keepPending: true);
        record.StampAway(Now.AddMinutes(5), keepPending: true);
        Assert.Equal(Now.Ticks, record.lastSavedTicks);

        record.StampAway(Now.AddMinutes(9), keepPending: false);
        Assert.Equal(Now.AddMinutes(9).Ticks, record.lastSavedTicks);
    }

    [Theory]
    [InlineData(new[] { "apple", "orange" }, "apple", "orange", true)]
    [InlineData(new[] { "apple", "orange" }, "orange", "apple", true)]
    [InlineData(new[] { "apple", "orange" }, "apple", "apple", true)]   // any mix of its fruits
    [InlineData(new[] { "apple", "orange" }, "apple", "pear", false)]
    [InlineData(new[] { "apple", "orange" }, "apple", null, false)]     // a bowl still empty
    [InlineData(new[] { "apple", "orange" }, "Apple", "orange", false)] // ids match exactly
    [InlineData(new[] { "apple" }, "apple", "apple", false)]            // as many fruits as ingredients
    public void A_recipe_takes_as_many_fruits_as_it_has_ingredients_each_one_of_them(string[] ingreds, string? left, string? right, bool makes)
    {
        var combo = new IceCreamMaker.Combo("cream_x", "X", ingreds);

        Assert.Equal(makes, combo.CanMake([left, right]));
    }

    [Fact]
    public void Every_cream_a_recipe_makes_is_a_drawing_a_saved_ice_cream_may_wear_and_every_pair_makes_one()
    {
        var plants = GardenPlants.Ids.ToList();
        var combos = IceCreamRecipes.Combos();
        Assert.All(combos, c => Assert.True(PlaygroundDrawings.IsCreamDrawing(IceCreamRecipes.CreamPath(c.id)), c.id));
        Assert.All(combos.SelectMany(c => c.ingreds), id => Assert.Contains(id, plants));
        // Two of a kind always make that fruit's own cream, whatever mixed recipe also takes them.
        foreach (var plant in plants)
            Assert.Equal("cream_" + plant, combos.First(c => c.CanMake([plant, plant])).id);
    }
}
