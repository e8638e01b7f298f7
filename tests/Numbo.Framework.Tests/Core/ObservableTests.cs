/*
 * Covers three small state holders: ObservableValue, which calls its observers on each Next or
 * Broadcast; ChangeWatcher, which compares a row of observables with new values; and CapacityData,
 * a bounded counter. Each test builds its own objects and needs no host or scene.
 */
using Numbo.Framework.Core;
using Numbo.Framework.Core.Generic;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Core;

public sealed class ObservableTests
{
    [Fact]
    public void Next_notifies_even_when_the_value_is_unchanged_in_subscription_order()
    {
        var calls = new List<string>();
        var o = new ObservableValue<int>(1);
        o.Subscribe(v => calls.Add($"a{v}"));
        o.Subscribe(v => calls.Add($"b{v}"));
        // The value is already 1, yet both observers are called. The expected list also shows that
        // Subscribe itself sends nothing.
        o.Next(1);
        o.Next(2);
        Assert.Equal(["a1", "b1", "a2", "b2"], calls);
    }

    [Fact]
    public void An_observer_subscribed_twice_is_called_twice_and_one_unsubscribe_leaves_one()
    {
        var calls = 0;
        Action<int> observer = _ => calls++;
        var o = new ObservableValue<int>(0);
        o.Subscribe(observer);
        o.Subscribe(observer);
        o.Broadcast();
        o.Unsubscribe(observer);
        o.Broadcast();
        o.Unsubscribe(observer);
        // One more Unsubscribe than there were subscriptions is harmless. The three broadcasts
        // reach 2, 1 and 0 observers, 3 calls in total.
        o.Unsubscribe(observer);
        o.Broadcast();
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_conditional_updates_only_the_first_difference_per_check()
    {
        var a = new ObservableValue<int>(1);
        var b = new ObservableValue<int>(2);
        var cond = new ChangeWatcher<int>([a, b]);
        var changes = 0;
        cond.OnChange += () => changes++;

        cond.Check(1);                    // wrong count: nothing
        // Both values differ, but the check stops after changing a from 1 to 5. It takes a second,
        // identical check to bring b from 2 to 6, and a third finds nothing to do.
        cond.Check(5, 6);
        Assert.Equal((5, 2, 1), (a.Value, b.Value, changes));
        cond.Check(5, 6);
        Assert.Equal((5, 6, 2), (a.Value, b.Value, changes));
        cond.Check(5, 6);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_capacity_counts_between_zero_and_its_maximum()
    {
        var c = new CapacityData(3);
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => c.Add()));
        Assert.True(c.IsFull);
        var empty = new CapacityData(3);
        Assert.False(empty.Remove());
        Assert.Equal(0, empty.Cur);
        // A maximum of zero must give 0, not the NaN of dividing zero by zero.
        Assert.Equal(0f, new CapacityData(0).DecimalPercentage);
        var seeded = new CapacityData(5, 2);
        seeded.Add();
        seeded.Reset();
        // Reset goes back to the starting count of 2, not to zero, after Add had raised it to 3.
        Assert.Equal(2, seeded.Cur);
    }
}
