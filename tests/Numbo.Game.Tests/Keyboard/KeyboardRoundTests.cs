using Numbo.Game.Minigames.Compare;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Arithmetic;
using Numbo.Game.Tests.Ordinal;
using Numbo.Platform.Core;
using Numbo.Game.State;
using Numbo.Game.Tests.Compare;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Keyboard;

/// <summary>
/// A whole game answered with the keyboard, as a child who presses Enter once too often plays it: the ring goes
/// on to the next round's answers, never home, and Esc on the ending goes where the ending's back button goes.
/// </summary>
public sealed class KeyboardRoundTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static void Press(HeadlessHost host, Key key) => KeyboardSteps.Press(host, key, 0.15f);

    /// <summary>Answers every round by Tab and Enter, pressing Enter twice each time; the first round wrong (which ends it) when asked.</summary>
    static void PlayOutByKeys(CompareGame play, bool missFirst)
    {
        var host = play.Host;
        for (var round = 0; round < play.Game.MaxRound; round++)
        {
            play.WaitForSigns();
            var answer = missFirst && round == 0 ? play.Game.answerGroup!.Offered.First(t => t != play.Game.CurAnswer) : play.Game.CurAnswer;
            var sign = play.Sign(answer).SceneObject;
            for (var i = 0; i < 12 && host.Runtime.Focus.Focused != sign; i++) Press(host, Key.Next);
            Assert.Same(sign, host.Runtime.Focus.Focused);
            Press(host, Key.Activate);
            // The answered sign goes away; a second Enter at once must not take the child home.
            Press(host, Key.Activate);
            Assert.Equal(CompareScene.Id, host.Scene);
            Assert.NotEqual("Home", host.Runtime.Focus.Focused?.Name);
            play.WaitForNextRound(round);
        }
        Assert.True(play.Game.IsGameOver.Value);
    }

    /// <summary>A game answered by tapping a button: how to wait for its answers, and the right one.</summary>
    sealed record ButtonGame(HeadlessHost Host, MinigameController Game, Action WaitForAnswers, Func<SceneObject> RightAnswer, Func<IEnumerable<SceneObject>> Answers);

    static ButtonGame Open(string game, string dir)
    {
        switch (game)
        {
            case "compare":
                var compare = CompareGame.Start(dir);
                return new ButtonGame(compare.Host, compare.Game, compare.WaitForSigns, () => compare.Sign(compare.Game.CurAnswer).SceneObject,
                    () => compare.Game.answerGroup!.Answers.Select(a => a.SceneObject));
            case "counting":
                var counting = ArithGame.Start(dir);
                return new ButtonGame(counting.Host, counting.Game, counting.WaitForCards, () => counting.RightCard.SceneObject,
                    () => counting.Cards.Select(c => c.SceneObject));
            default:
                var ordinal = OrdinalGame.Start(dir);
                return new ButtonGame(ordinal.Host, ordinal.Game, () => ordinal.WaitForQuestion(), () => ordinal.RightTag.SceneObject,
                    () => ordinal.Question.Buttons.Select(b => b.SceneObject));
        }
    }

    [Theory]
    [InlineData("compare")]
    [InlineData("counting")]
    [InlineData("ordinal")]
    public void Enter_pressed_twice_after_each_round_stays_in_the_game_and_the_ring_waits_on_the_next_rounds_answers(string name)
    {
        var play = Open(name, _dir.Path);
        var host = play.Host;
        var scene = host.Scene;
        for (var round = 0; round < play.Game.MaxRound; round++)
        {
            play.WaitForAnswers();
            if (round > 0)
                Assert.True(play.Answers().Contains(host.Runtime.Focus.Focused!), $"round {round}: the ring waits on {host.Runtime.Focus.Focused?.Path}");
            var right = play.RightAnswer();
            for (var i = 0; i < 12 && host.Runtime.Focus.Focused != right; i++) Press(host, Key.Next);
            Assert.Same(right, host.Runtime.Focus.Focused);
            Press(host, Key.Activate);
            // The answer is taken; the second Enter comes once the ring has found its next place.
            host.RunSeconds(0.5f);
            Press(host, Key.Activate);
            host.RunSeconds(0.5f);
            Assert.Equal(scene, host.Scene);
            Assert.False(play.Game.IsLeaving, $"round {round}: the second Enter went home");
            Assert.True(host.RunUntil(() => play.Game.CurRound > round || play.Game.IsGameOver.Value, 3600), $"round {round} never ended");
        }
        Assert.True(play.Game.IsGameOver.Value);
    }

    [Theory]
    [InlineData(false)]  // every round right: the prize wheel, Esc before its spin
    [InlineData(true)]   // one round missed: the star screen
    public void Esc_on_the_ending_goes_where_its_back_button_goes(bool missFirst)
    {
        var play = CompareGame.Start(_dir.Path);
        var coins = play.CoinsOnDisk;
        PlayOutByKeys(play, missFirst);
        Assert.True(play.RunUntil(() => missFirst ? play.Ending.Ending is not null : play.Ending.LuckySpin is { IsMoving: false, btn.CanTap: true }));
        play.Host.RunSeconds(0.5f);

        Press(play.Host, Key.Back);
        Assert.True(play.RunUntil(() => play.Host.Scene == Constants.SceneMenu, 600), $"Esc left {play.Host.Scene} for nowhere");
        // No prize came from a wheel that never turned.
        Assert.Equal(coins, play.CoinsOnDisk);
    }
}
