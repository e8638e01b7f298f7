/*
 * Runs three kinds of purchase (a character, a ride and a plant speed-up) through the same checks.
 * Kinds gives each one its price, the call that buys it and a test on a saved record that tells
 * whether it was bought. Open prepares a folder with an exact balance and a serializer that counts
 * writes. The tests then buy with enough coins, with one coin too few, and with a recording step
 * that throws.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

/// <summary>
/// Every purchase takes the coins and records what was bought in one write, so the file (and the backup the next
/// write rotates away) never holds a payment without its purchase, or a purchase without its payment.
/// </summary>
public class PurchaseTests : IDisposable
{
    readonly TempDir _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>What each purchase costs, how it is made, and how to tell from a saved record that it was made.</summary>
    static readonly Dictionary<string, (int Cost, Func<ProgressStore, bool> Buy, Func<ProgressSystem.ProgressModel, bool> Bought)> Kinds = new()
    {
        ["character"] = (30,
            s => s.Purchase(30, () => s.UnlockedCharacters.Add(new CharacterModel { id = "Char_new" })),
            p => p.ch.Exists(c => c.id == "Char_new")),
        ["ride"] = (40, s => s.TryUnlockPlayObj("ferris"), p => p.unlPlayObjs.Contains("ferris")),
        ["speed-up"] = (ProgressStore.PlantSpeedUpCost,
            s => s.TrySpeedUpPlant("soil1", bed =>
            {
                // Emptying the bed and adding the fruit are two halves of one purchase; the check
                // below accepts the record only when both are there.
                bed.plantId = "";
                s.PlayableSaveModel.objs.Add(new PlayObjectSaveModel { id = "Fruit_new", facId = "fruit" });
            }),
            p => p.plantProgress[0].plantId == "" && p.play.objs.Exists(o => o.id == "Fruit_new")),
    };

    /// <summary>
    /// Only the names are passed as test data and the delegates are looked up in the test, because
    /// xUnit can't serialize delegates to list each case separately.
    /// </summary>
    public static TheoryData<string> Purchases => [.. Kinds.Keys];

    (ProgressStore Store, JsonDataSerializer Serializer) Open(int coins)
    {
        _folder.Put("zn-good.json", "zn.json");
        var setup = StoreFactory.Progress(_folder.Path);
        // Adds or takes the difference, so the balance becomes exactly the number asked for,
        // whatever the fixture holds.
        setup.ChangeCoins(coins - setup.Coins);
        var serializer = SaveSerializer.Create();
        // A second store with its own serializer is opened after the setup, so the setup's write
        // is not in the WriteCount that the tests read.
        var store = StoreFactory.Progress(_folder.Path, serializer: serializer);
        store.PlayLockModels = [new("ferris", 40)];
        return (store, serializer);
    }

    static ProgressSystem.ProgressModel Read(string path) => SaveSerializer.Create().Load<ProgressSystem.ProgressModel>(path)!;

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_is_written_once_with_the_payment_and_what_was_bought(string kind)
    {
        var (cost, buy, bought) = Kinds[kind];
        // Seven coins are left over, so a balance of 7 shows that exactly the price was taken.
        var (store, serializer) = Open(cost + 7);
        var before = File.ReadAllText(store.ProgressPath);
        var heard = new List<(int Delta, int CoinsOnDisk, bool BoughtOnDisk)>();
        // The listener reads the file itself, so the entry records what a crash at that moment
        // would have left behind.
        store.OnCoinsChanged += delta =>
        {
            var disk = Read(store.ProgressPath);
            heard.Add((delta, StoreFactory.Cipher().DecryptInt(disk.c), bought(disk)));
        };

        Assert.True(buy(store));

        Assert.Equal(7, store.Coins);
        Assert.Equal(1, serializer.WriteCount);
        Assert.Equal([(-cost, 7, true)], heard); // told after both are on disk
        Assert.Equal(before, File.ReadAllText(store.ProgressPath + ".bak")); // the one write rotated the pre-purchase file away
        Assert.True(bought(Read(store.ProgressPath)));
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_the_child_cannot_afford_changes_and_writes_nothing(string kind)
    {
        var (cost, buy, bought) = Kinds[kind];
        // One coin short, the nearest balance that must be refused.
        var (store, serializer) = Open(cost - 1);
        var before = File.ReadAllText(store.ProgressPath);
        var told = 0;
        store.OnCoinsChanged += _ => told++;

        Assert.False(buy(store));

        Assert.Equal(cost - 1, store.Coins);
        // Looks at the record in memory: a purchase left there would go out with the next save.
        Assert.False(bought(store.ProgressModel));
        Assert.Equal((0, 0), (serializer.WriteCount, told));
        Assert.Equal(before, File.ReadAllText(store.ProgressPath));
    }

    [Fact]
    public void A_purchase_whose_recording_fails_keeps_the_coins()
    {
        var (store, serializer) = Open(100);
        var before = store.ProgressModel.c;

        // The exception reaches the caller, and both the balance and its encrypted field must be
        // as they were, with no write made.
        Assert.Throws<InvalidOperationException>(() => store.Purchase(30, () => throw new InvalidOperationException("no room")));

        Assert.Equal((100, before, 0), (store.Coins, store.ProgressModel.c, serializer.WriteCount));
    }
}
