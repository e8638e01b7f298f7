/*
 * Plays three of the games in their real scenes and checks which voice clips were started. The
 * headless audio device keeps a history of what was played; Said reduces it to clip names of one
 * language, and the tests compare these with the keys VoiceClipNames makes from the same words or
 * numbers. Each game must first reach its waiting point (cards, question or signs) before a tap or
 * a look at the history means anything.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.Tests.Arithmetic;
using Numbo.Game.Tests.Compare;
using Numbo.Game.Tests.Ordinal;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Voice;

/// <summary>The games say their numbers and questions aloud, each through the one voice, in the real scenes.</summary>
public sealed class GamesSpeakTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Keeps the playing order and leaves out other sounds and languages: "audio/voice/en/num_1"
    /// becomes "num_1".
    /// </summary>
    static List<string> Said(HeadlessHost host, string lang) =>
        [.. host.Audio.History.Where(h => h.Path.StartsWith($"audio/voice/{lang}/", StringComparison.Ordinal)).Select(h => h.Path[(h.Path.LastIndexOf('/') + 1)..])];

    [Fact]
    public void The_counting_game_says_its_title_counts_each_friend_once_and_says_the_card_tapped()
    {
        var play = ArithGame.Start(_dir.Path);
        play.WaitForCards();
        var title = play.Game.title!.Get<TextLabel>()!.PlainText;
        Assert.Contains(VoiceClipNames.SentenceKey(VoiceClipNames.SpokenText(new[] { title })), Said(play.Host, "en"));

        // Counted once the question has been said (a tap never cuts it).
        Assert.True(play.RunUntil(() => GameEngine.Instance!.GetSystem<VoicePlayer>(true)!.IsSpeaking == false, 900));
        var friends = play.Game.Characters.Take(3).ToList();
        // The title is already in the history, so the count from here lets Skip leave only what
        // the taps add.
        var before = Said(play.Host, "en").Count;
        foreach (var friend in friends) play.Tap(friend);
        // A friend already counted must add nothing: a fourth clip would break the exact list
        // below.
        play.Tap(friends[0]);
        Assert.Equal(["num_1", "num_2", "num_3"], Said(play.Host, "en").Skip(before));

        var card = play.WrongCards.First();
        play.Tap(card);
        Assert.Equal(VoiceClipNames.NumberKey(card.Answer), Said(play.Host, "en")[^1]);
    }

    [Fact]
    public void The_ordinal_game_asks_its_question_aloud_in_the_childs_language()
    {
        var play = OrdinalGame.Start(_dir.Path, lang: "de");
        var answer = play.WaitForQuestion();
        var question = OrdinalWords.SpokenQuestion(answer.Place, answer.OrdinalType,
            GameEngine.Instance!.GetSystem<LocaleSystem>(true)!.GetText);
        Assert.Equal(VoiceClipNames.SentenceKey(question), Said(play.Host, "de")[^1]);
        // The expected question comes from the game's own texts, so the fixed German words prove
        // that the language was really applied.
        Assert.StartsWith("Wer steht an ", question);
    }

    [Fact]
    public void A_tap_on_a_friends_balloon_in_the_compare_game_says_its_number()
    {
        var play = CompareGame.Start(_dir.Path);
        play.WaitForSigns();
        var balloon = play.Host.Get("Game/Left/Friend/Rig/Number");
        var number = balloon.Get<NumberBalloon>()!.Number;
        var view = balloon.GetInChildren<SpriteView>()!;
        // Taps the middle of the balloon's drawing, turned from world to screen coordinates.
        play.Host.Tap(play.Host.ScreenPoint(new System.Numerics.Vector3(view.WorldBounds.Center, 0)));
        play.Host.Step();
        Assert.Equal(VoiceClipNames.NumberKey(number), Said(play.Host, "en")[^1]);
    }
}
