using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Generic;
using Numbo.Game.Characters.Config;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Compare;

/// <summary>
/// The compare game: two friends walk in from either side, each carrying a number; the child taps the sign
/// that belongs between them. One tap decides the round: a right sign flies up between the numbers and
/// blinks green while the friends cheer, a wrong one blinks red. Then the friends walk off, the signs drop
/// away, and the next two come. After the last round the shared ending follows; leaving counts no play.
/// </summary>
public sealed class CompareGameController : MinigameController
{
    /// <summary>Scene data.</summary>
    public SignButtonRow? answerGroup;
    public CompareSide? leftCharGroup;
    public CompareSide? rightCharGroup;
    public string sfxTap = Constants.SfxTap;
    public string sfxCorrect = Constants.SfxCorrect;
    public string sfxWrong = "wrong";
    public string sfxAnswerAppear = "pop";

    readonly List<CompareSide> _charGroups = [];
    BuilderConfig _charConfig = new();

    /// <summary>True while a sign may be tapped: from the moment every sign has risen to the first tap.</summary>
    public ObservableValue<bool> CanTapAnswer { get; } = new(false);

    public CompareGameQuestions.QuestionModel CurQuestion { get; private set; } = CompareGameQuestions.BuiltIn();
    public CompareRound Round { get; private set; }
    public Comparison CurAnswer => Round.Answer;

    /// <summary>Where the numbers come from; tests give a seeded one.</summary>
    public RoundRandom Random { get; set; } = new();

    /// <summary>The round's pair, when a test sets it before the round starts; drawn otherwise.</summary>
    public CompareRound? NextPair { get; set; }

    /// <summary>Raised when a round's signs have all risen and the child may tap.</summary>
    public event Action<int>? OnRoundReady;

    /// <summary>Raised with each verdict, as the round's mark is set.</summary>
    public event Action<bool>? OnVerdict;

    protected override bool InitGame(ISceneStarter sceneStarter)
    {
        CurQuestion = System?.RecordInForce<CompareGameQuestions.QuestionModel>(CompareGameInfo.Id) ?? CompareGameQuestions.BuiltIn();
        _charConfig = System?.CharacterConfig ?? BuilderConfigReader.LoadShipped(Runtime.Resources, Runtime.Log);
        _charGroups.Clear();
        foreach (var side in new[] { leftCharGroup, rightCharGroup })
        {
            if (side is null) continue;
            side.Init(this);
            _charGroups.Add(side);
        }
        answerGroup?.Init(this, CurQuestion.comparisons);
        return false;
    }

    protected override int RoundCount() => CurQuestion.maxRound;

    protected override void StartRound(int round)
    {
        CanTapAnswer.Next(false);
        var offered = answerGroup?.Offered ?? CurQuestion.comparisons;
        Round = NextPair ?? CompareRound.Draw(CurQuestion, offered, Random);
        NextPair = null;

        var (leftModel, rightModel) = PickFriends();
        var arrived = 0;
        void Arrived()
        {
            if (++arrived < _charGroups.Count) return;
            answerGroup?.Show(() =>
            {
                CanTapAnswer.Next(true);
                OnRoundReady?.Invoke(round);
            });
        }
        leftCharGroup?.Set(Round.Left, leftModel, _charConfig, Arrived);
        rightCharGroup?.Set(Round.Right, rightModel, _charConfig, Arrived);
        if (_charGroups.Count == 0) Arrived();
    }

    /// <summary>Two of the child's own friends, different ones when the child has more than one.</summary>
    (CharacterModel, CharacterModel) PickFriends()
    {
        var owned = System?.UnlockedCharacters;
        if (owned is null || owned.Count == 0) return (Constants.DefaultCharModel(), Constants.DefaultCharModel());
        var a = Random.Index(owned.Count);
        var b = owned.Count > 1 ? (a + 1 + Random.Index(owned.Count - 1)) % owned.Count : a;
        return (owned[a] ?? Constants.DefaultCharModel(), owned[b] ?? Constants.DefaultCharModel());
    }

    /// <summary>The first tap of a round: no other counts until the next round's signs have risen.</summary>
    public bool CheckAnswer(Comparison answer)
    {
        CanTapAnswer.Next(false);
        Sfx?.Play(sfxTap);
        return answer == CurAnswer;
    }

    public void OnAnswered(bool isCorrect)
    {
        if (IsGameOver.Value) return;
        MarkRound(isCorrect);
        OnVerdict?.Invoke(isCorrect);
        Sfx?.Play(isCorrect ? sfxCorrect : sfxWrong);
        var gone = 0;
        foreach (var side in _charGroups)
            side.OnAnswered(isCorrect, () =>
            {
                if (++gone < _charGroups.Count) return;
                if (answerGroup is null) NextRound();
                else answerGroup.Hide(NextRound);
            });
        if (_charGroups.Count == 0) answerGroup?.Hide(NextRound);
    }

    public void PlaySfxAppear() => Sfx?.Play(sfxAnswerAppear);

    protected override void OnGameOver()
    {
        CanTapAnswer.Next(false);
        answerGroup?.Clear();
        foreach (var side in _charGroups) side.Clear();
    }
}
