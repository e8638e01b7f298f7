/*
 * Buys characters on the select screen by tapping its add button, then compares three things: the
 * progress in memory, the progress file on disk and what the screen shows. OpenWith first writes a
 * save with a chosen purse and number of characters, then starts the game from it, so every test
 * begins from loaded progress. The purchase is checked right after the tap, while the select
 * screen is still up, and only then is the builder awaited.
 */
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Select;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Select;

/// <summary>Buying a new character with coins on the select screen.</summary>
public sealed class BuyCharacterTests : IDisposable
{
    /// <summary>
    /// A constant, so the attributes below can build their cases from it; the cases follow the
    /// price if it changes.
    /// </summary>
    const int Fee = SelectScreenScene.AddCharacterFee;
    const string AddButton = "Row/Placeholder/Placeholder/Add";

    readonly CharacterScreens _game = new();

    public void Dispose() => _game.Dispose();

    void OpenWith(int coins, int owned)
    {
        _game.Prepare(system =>
        {
            CharacterScreens.Owning(owned)(system);
            // ChangeCoins takes a difference, not a total. With 30 coins in the store and 100
            // wanted, it adds 70.
            system.ChangeCoins(coins - system.Coins);
        }).Boot(Constants.SceneSelectCharacter);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(Fee, 3)]      // exactly the price leaves nothing
    [InlineData(Fee + 1, 1)]
    public void With_enough_coins_one_character_is_added_the_price_is_taken_and_both_are_on_disk_before_the_builder_opens(int coins, int owned)
    {
        OpenWith(coins, owned);
        // The file's text before the purchase, which must end up in the backup. If payment and
        // character were written one after the other, the backup would hold the half-finished
        // state instead.
        var before = _game.SavedProgress;

        _game.Tap(AddButton);

        Assert.Equal(owned + 1, _game.System.UnlockedCharacters.Count);
        Assert.Equal(coins - Fee, _game.System.Coins);
        var bought = _game.System.UnlockedCharacters[^1];
        Assert.Same(bought, _game.System.SelectedCharacter);
        // The new character has one part for each part model in the configuration, in the same
        // order.
        Assert.Equal(_game.System.CharacterConfig.partModels.Select(p => p.id), bought.parts.Select(p => p.id));

        // Saved together at once: an app closed now keeps both the payment and the character.
        var saved = _game.ReadProgress();
        Assert.Equal(owned + 1, saved.ch.Count);
        Assert.Equal(bought.id, saved.ch[^1].id);
        Assert.Equal(before, File.ReadAllText(_game.ProgressPath + ".bak")); // one write: no saved state ever had the one without the other
        Assert.Equal(Constants.SceneSelectCharacter, _game.Host.Scene);

        Assert.True(_game.WaitFor(BuilderScene.Id));
        Assert.Same(bought, _game.Builder.Model);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Fee - 1)]
    public void With_too_few_coins_nothing_changes_and_the_child_hears_and_sees_why(int coins)
    {
        OpenWith(coins, 2);
        var before = _game.SavedProgress;
        var locked = _game.Played("locked");

        _game.Tap(AddButton);
        // Ten frames let the refusal begin, yet are few enough that both shakes are still playing
        // when they are checked.
        _game.Host.Run(10);

        Assert.Equal(2, _game.System.UnlockedCharacters.Count);
        Assert.Equal(coins, _game.System.Coins);
        Assert.Equal(before, _game.SavedProgress);
        Assert.Equal(locked + 1, _game.Played("locked"));
        Assert.True(_game.Host.Get("Row/Placeholder").Get<PodiumShake>()!.IsPlaying);
        Assert.True(_game.Host.Get("Canvas/Coins").Get<PodiumShake>()!.IsPlaying);
        Assert.False(_game.Select.IsTapped);

        // Still the select screen, and it still answers: an owned character opens the builder.
        _game.Host.RunSeconds(2f);
        // A chosen character opens the builder after about one second, so two seconds would reveal
        // a scene change started by mistake.
        Assert.Equal(Constants.SceneSelectCharacter, _game.Host.Scene);
        _game.Tap("Row/Podium_1");
        Assert.True(_game.WaitFor(BuilderScene.Id));
    }

    /// <summary>
    /// The third case could pay twice: 2 * Fee + 5 coins must still leave Fee + 5. There the first
    /// purchase itself has to block the rest, not an empty purse.
    /// </summary>
    [Theory]
    [InlineData(100, 100 - Fee)]
    [InlineData(Fee, 0)]
    [InlineData(2 * Fee + 5, Fee + 5)]
    public void A_storm_of_taps_on_the_add_button_buys_exactly_once_and_never_below_zero(int coins, int left)
    {
        OpenWith(coins, 1);
        var at = _game.Host.PointOf(AddButton);

        for (var i = 0; i < 30; i++) _game.QuickTap(at);
        // Two fingers at once, too.
        _game.Host.PointerDown(at, 1);
        // Both fingers go down before the next step, so the screen meets the two presses in the
        // same frame.
        _game.Host.PointerDown(at, 2);
        _game.Host.Step();
        _game.Host.PointerUp(at, 1);
        _game.Host.PointerUp(at, 2);
        _game.Host.Step();

        Assert.Equal(2, _game.System.UnlockedCharacters.Count);
        Assert.Equal(left, _game.System.Coins);
        Assert.Equal(2, _game.ReadProgress().ch.Count);
        Assert.True(_game.WaitFor(BuilderScene.Id));
        // Read again once the builder is open, to catch a second payment that arrives late.
        Assert.Equal(left, _game.System.Coins);
    }

    [Fact]
    public void The_coin_count_on_screen_follows_the_payment()
    {
        OpenWith(100, 0);
        var badge = _game.Host.Get("Canvas/Coins").Get<CoinCounter>()!;
        Assert.Equal("100", _game.Host.Text("Canvas/Coins/Count"));
        _game.Tap(AddButton);
        // Gives the counter time to reach the new sum, but ends before the builder replaces this
        // screen. The counter's value and the drawn text are checked separately.
        _game.Host.RunSeconds(0.6f);
        Assert.Equal(100 - Fee, badge.Shown);
        Assert.Equal((100 - Fee).ToString(), _game.Host.Text("Canvas/Coins/Count"));
    }
}
