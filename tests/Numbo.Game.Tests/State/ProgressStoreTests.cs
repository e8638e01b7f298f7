/*
 * Checks ProgressStore against real files in a temporary folder, with no engine running. A test
 * opens a store, changes it, then opens a second store on the same folder to play the part of a
 * restarted game. The two share nothing but zn.json and tutor.json, so whatever the second one
 * reports must have been written by the first. The tests cover the first run, the coin balance and
 * its limits, unlocks, plant beds, the rating prompt and what happens when one of the two files is
 * deleted. Expected numbers start from the 100 coins of a new game.
 */
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.State;

public class ProgressStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own empty
    /// folder, removed again by Dispose.
    /// </summary>
    readonly TempDir _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The first call in a test meets an empty folder and starts a new game; a later call reads
    /// what the earlier store left on disk.
    /// </summary>
    ProgressStore Start() => StoreFactory.Progress(_folder.Path);

    [Fact]
    public void A_fresh_folder_starts_a_new_game_and_writes_both_files()
    {
        var store = Start();

        Assert.True(store.IsFirstRun);
        Assert.Equal(Constants.InitCoins, store.Coins);
        Assert.Empty(store.UnlockedCharacters);
        Assert.Null(store.SelectedCharacter);
        Assert.Equal(0, store.PlayCounter);
        // The exact text is compared, so renaming or reordering a saved field fails here, as it
        // would change the format of existing saves.
        Assert.Equal(
            "{\"menu\":{\"curIdx\":0,\"isComplete\":false},\"gameBlocks\":{\"isComplete\":false},\"selectChar\":{\"isComplete\":false},\"playground\":{\"isComplete\":false}}",
            File.ReadAllText(_folder.File("tutor.json")));
        // Coins are stored encrypted. The expected text is made by encrypting 100 again, which
        // works only while the same number gives the same text each time.
        Assert.Equal(
            "{\"c\":\"" + StoreFactory.Cipher().Encrypt(100) + "\",\"ch\":[],\"plantProgress\":[],\"unlPlayObjs\":[],\"play\":{\"objs\":[]}}",
            File.ReadAllText(_folder.File("zn.json")));
    }

    [Fact]
    public void Everything_the_child_made_comes_back_after_a_restart()
    {
        var store = Start();
        // 100 + 23 - 50 for the cannon leaves the 73 coins expected after the restart.
        store.ChangeCoins(23);
        var character = Constants.DefaultCharModel();
        store.UnlockedCharacters.Add(character);
        store.UnlockedCharacters.Add(Constants.EmptyCharModel());
        // Saved as Soil2 and looked up as soil2 after the restart, so the id must still match in
        // another case.
        var bed = store.GetPlantProgress("Soil2");
        bed.plantId = "carrot";
        bed.stepIdx = 1;
        bed.lastDuration = 17;
        bed.lastSavedTicks = new DateTime(2024, 5, 1).Ticks;
        store.PlayLockModels = [new("cannon", 50)];
        Assert.True(store.TryUnlockPlayObj("cannon"));
        store.PlayableSaveModel.objs.Add(new PlayObjectSaveModel
        {
            id = "Fruit_3", facId = "fruit", pos = new PlayPositionModel { x = 3, y = -1 },
            kv = [new PlayKeyValueModel { k = "id", v = "carrot" }, new PlayKeyValueModel { k = "spr", v = "plants/carrot_fruit" }],
        });
        store.TutorProgress.menu.curIdx = 2;
        store.TutorProgress.gameBlocks.isComplete = true;
        // The counter goes to 1 here but is expected to be 0 in the second store: it belongs to
        // one run and is not saved.
        store.IncrementPlayCounter(null, null);
        // The edits made directly on the models since the last write exist only in memory until
        // this call.
        store.SaveProgress();
        var zn = File.ReadAllText(store.ProgressPath);
        var tutor = File.ReadAllText(store.TutorPath);

        var again = Start();

        Assert.False(again.IsFirstRun);
        Assert.Equal(73, again.Coins);
        Assert.Equal(0, again.PlayCounter);
        // Nothing here picks a character, so the selected one is the first in the unlocked list,
        // not the one added last.
        Assert.Equal(character.id, again.SelectedCharacter!.id);
        Assert.Equal(["body", "hair", "mouth", "eyes", "hand", "foot"], again.SelectedCharacter.parts.Select(p => p.id));
        Assert.Equal("dark_blue", again.SelectedCharacter.parts[1].color!.id);
        Assert.Equal(2, again.UnlockedCharacters.Count);
        Assert.True(again.IsPlayObjUnlocked("cannon"));
        Assert.Equal((1, 17, new DateTime(2024, 5, 1).Ticks), (again.GetPlantProgress("soil2").stepIdx, again.GetPlantProgress("soil2").lastDuration, again.GetPlantProgress("soil2").lastSavedTicks));
        Assert.Equal("plants/carrot_fruit", again.PlayableSaveModel.objs.Single().kv[1].v);
        Assert.True(again.TutorProgress.gameBlocks.isComplete);
        Assert.Equal(2, again.TutorProgress.menu.curIdx);
        // Saving what was just loaded must give the same text as before. A field lost or altered
        // while reading would show up as a difference.
        again.SaveProgress();
        Assert.Equal(zn, File.ReadAllText(again.ProgressPath));
        Assert.Equal(tutor, File.ReadAllText(again.TutorPath));
    }

    [Theory]
    [InlineData(100, true, 0)]      // exactly the balance: allowed, leaves 0
    [InlineData(101, false, 100)]   // one more than the balance: refused, nothing spent
    [InlineData(0, true, 100)]
    public void Spending_is_refused_beyond_the_balance(int cost, bool spent, int left)
    {
        var store = Start();
        var changes = new List<int>();
        store.OnCoinsChanged += changes.Add;
        var znBefore = File.ReadAllText(store.ProgressPath);
        // An old write time is stamped on the file so that a rewrite shows even when it would put
        // back identical text.
        File.SetLastWriteTimeUtc(store.ProgressPath, new DateTime(2001, 1, 1));

        Assert.Equal(spent, store.ConsumeCoins(cost));

        Assert.Equal(left, store.Coins);
        // Opening this second store comes before the file checks below, so loading a good save
        // must not rewrite it either.
        Assert.Equal(left, Start().Coins);
        // Listeners hear the negative cost. A cost of 0 is accepted and still announces a change
        // of 0, though nothing is written.
        Assert.Equal(spent ? [-cost] : [], changes);
        if (!spent || cost == 0)
        {
            Assert.Equal(znBefore, File.ReadAllText(store.ProgressPath));
            Assert.Equal(new DateTime(2001, 1, 1), File.GetLastWriteTimeUtc(store.ProgressPath)); // not even rewritten
        }
    }

    [Fact]
    public void A_coin_change_saves_and_tells_each_listener_once()
    {
        var store = Start();
        var told = new List<int>();
        store.OnCoinsChanged += told.Add;
        store.ChangeCoins(-5);
        Assert.Equal([-5], told);
        // No SaveProgress call is made: the 95 can reach the second store only if ChangeCoins
        // wrote it itself.
        Assert.Equal(95, Start().Coins);
    }

    [Theory]
    [InlineData(-500, 0, -100)]                          // never below zero
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue - 100)] // never wraps round to a negative balance
    [InlineData(int.MinValue, 0, -100)]
    public void The_balance_stays_between_zero_and_the_largest_number(int delta, int coins, int told)
    {
        var store = Start();
        var changes = new List<int>();
        store.OnCoinsChanged += changes.Add;
        store.ChangeCoins(delta);
        Assert.Equal(coins, store.Coins);
        Assert.Equal(coins, Start().Coins);
        // Listeners are told the change that took effect, not the one asked for. Asking for -500
        // from 100 stops at 0 and tells -100; adding int.MaxValue stops at int.MaxValue and tells
        // 100 less than was asked.
        Assert.Equal([told], changes);
    }

    [Fact]
    public void The_balance_is_saved_before_listeners_hear_of_it()
    {
        var store = Start();
        // The -1 can't be a real balance, so it would remain if the listener were not called at
        // all.
        var onDisk = -1;
        // The listener opens its own store during the event, so it sees what is on disk at that
        // very moment: 100 + 7.
        store.OnCoinsChanged += _ => onDisk = StoreFactory.Progress(_folder.Path).Coins;
        store.ChangeCoins(7);
        Assert.Equal(107, onDisk);
    }

    [Fact]
    public void Unlock_ids_stay_unique_and_match_however_they_are_written()
    {
        var store = Start();
        store.PlayLockModels = [new("trampoline", 10), new("Ferris", 30)];

        Assert.True(store.TryUnlockPlayObj("trampoline"));
        Assert.True(store.TryUnlockPlayObj(" Trampoline "));     // charged again, but listed once
        // Two charges of 10 take the balance from 100 to 80, while the list below still holds one
        // entry.
        Assert.Equal(80, store.Coins);
        Assert.Equal(["trampoline"], store.UnlockedPlayObjects);
        Assert.True(store.IsPlayObjUnlocked("TRAMPOLINE "));
        // Spaces and case are ignored for prices too: " ferris" finds the model entered as Ferris.
        Assert.Equal(30, store.GetPlayObjCost(" ferris"));
        Assert.Equal(["trampoline"], Start().UnlockedPlayObjects);
    }

    [Fact]
    public void An_unlock_the_child_cannot_afford_changes_nothing()
    {
        var store = Start();
        // One coin more than the starting 100, the smallest price that must be refused.
        store.PlayLockModels = [new("cannon", 101)];
        Assert.False(store.TryUnlockPlayObj("cannon"));
        Assert.False(store.IsPlayObjUnlocked("cannon"));
        Assert.Equal(100, store.Coins);
    }

    [Fact]
    public void A_ride_without_a_price_is_free_and_unlocks_at_once()
    {
        var store = Start();
        // PlayLockModels is left unset in this test, so no price is found and the cost comes out
        // as 0.
        Assert.Equal(0, store.GetPlayObjCost("rockingtoy"));
        Assert.True(store.TryUnlockPlayObj("rockingtoy"));
        Assert.True(store.IsPlayObjUnlocked("rockingtoy"));
        Assert.Equal(100, store.Coins);
    }

    [Fact]
    public void A_plant_bed_is_found_however_its_id_is_written_and_a_new_one_is_saved_at_once()
    {
        var store = Start();
        // Asking for an unknown bed creates it, with the id kept as written. The second store
        // below finds it without any explicit save.
        var bed = store.GetPlantProgress("Soil1");
        Assert.Equal(("Soil1", "", 0, 0, 0L, false), (bed.id, bed.plantId, bed.stepIdx, bed.lastDuration, bed.lastSavedTicks, bed.isDone));
        Assert.Single(Start().PlantProgress);

        // The same object comes back, not a copy, so a change made through one reference is seen
        // through the other.
        Assert.Same(bed, store.GetPlantProgress("  soil1 "));
        Assert.Single(store.PlantProgress);
        Assert.Equal(ProgressStore.PlantSpeedUpCost, store.GetPlantCost("Soil1"));
    }

    [Fact]
    public void The_rating_prompt_comes_at_plays_40_and_80_when_no_advert_shows()
    {
        var store = Start();
        var asked = new List<int>();
        // The first callback says whether an advert was shown, and the second asks for a rating.
        // The counter has already gone up when the second runs, which is why it reads 40 and 80;
        // the next prompt would come at 120.
        for (var play = 1; play <= 100; play++)
            store.IncrementPlayCounter(() => false, () => asked.Add(store.PlayCounter));
        Assert.Equal([40, 80], asked);
    }

    [Fact]
    public void An_advert_that_shows_takes_the_place_of_the_rating_prompt()
    {
        var store = Start();
        var asked = 0;
        for (var play = 1; play <= 100; play++) store.IncrementPlayCounter(() => true, () => asked++);
        Assert.Equal(0, asked);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_zero_or_negative_play_interval_never_prompts_and_never_fails(int interval)
    {
        var store = Start();
        // An integer remainder or division by 0 throws in C#, so an interval of 0 must not reach
        // one.
        store.PlayTimeToShowStore = interval;
        var asked = 0;
        for (var play = 1; play <= 100; play++) store.IncrementPlayCounter(() => false, () => asked++);
        Assert.Equal(0, asked);
    }

    [Fact]
    public void Without_advert_or_rating_systems_plays_are_still_counted()
    {
        var store = Start();
        // The loop runs up to 40, the play at which the prompt falls due, so the missing callbacks
        // are met at the point where they would be used.
        for (var play = 1; play <= 40; play++) Assert.Equal(play, store.IncrementPlayCounter(null, null));
    }

    [Fact]
    public void Deleting_only_the_progress_file_starts_a_new_game_with_the_tour_again()
    {
        var store = Start();
        store.ChangeCoins(50);
        store.UnlockedCharacters.Add(Constants.DefaultCharModel());
        store.TutorProgress.menu.curIdx = 2;
        store.SaveProgress();
        // tutor.json stays behind with curIdx 2, yet the tour must restart: a missing progress
        // file means a new game for both. The backup left by the earlier saves is not brought back
        // either.
        File.Delete(store.ProgressPath);

        var again = Start();
        Assert.Equal(100, again.Coins);
        Assert.Empty(again.UnlockedCharacters);
        Assert.Equal(0, again.TutorProgress.menu.curIdx);
    }

    [Fact]
    public void Deleting_only_the_tutorial_file_starts_the_tour_again_and_keeps_the_rest()
    {
        var store = Start();
        store.ChangeCoins(50);
        store.UnlockedCharacters.Add(Constants.DefaultCharModel());
        store.TutorProgress.playground.isComplete = true;
        store.SaveProgress();
        // The reverse does not hold: without tutor.json only the tour is reset, and the 150 coins
        // and the character stay.
        File.Delete(store.TutorPath);

        var again = Start();
        Assert.Equal(150, again.Coins);
        Assert.Single(again.UnlockedCharacters);
        Assert.False(again.TutorProgress.playground.isComplete);
        Assert.True(File.Exists(again.TutorPath));
    }

    [Fact]
    public void Default_characters_are_independent_records()
    {
        var a = Constants.DefaultCharModel();
        var b = Constants.DefaultCharModel();
        Assert.NotEqual(a.id, b.id);
        // Changing the colour in one record must leave the other blue, which fails if the two
        // share a part or colour object.
        a.parts[0].color!.id = "red";
        Assert.Equal("blue", b.parts[0].color!.id);
        Assert.StartsWith(CharacterModel.IdPrefix, a.id);
        Assert.DoesNotContain('/', a.id);
        Assert.Empty(Constants.EmptyCharModel().parts);
    }
}
