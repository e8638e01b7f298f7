using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Config;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>
/// The ordinal game: a line of named friends hops in and stands in a row; each round asks who stands at a place
/// counted from the left or the right, and offers a few names. One tap decides the round: a right name blinks
/// green and every friend cheers; a wrong one blinks red, shakes and fades while the friend who was meant waves.
/// The next question is about the same line-up. After the last round the shared ending follows.
/// </summary>
public sealed class OrdinalGameController : MinigameController
{
    public enum State { Waiting, WalkingIn, Question, RoundEnding, GameOver }

    /// <summary>Scene data.</summary>
    public OrdinalStage? stage;
    public Template<LineUpFriend>? characterTemplate;
    public SceneObject? parentCharacter;
    public OrdinalQuestionBoard? questionGroup;
    public BuilderConfig? charConfig;

    /// <summary>Scene data: the width allowed per friend and the gap between two, in stage units.</summary>
    public float charWidth = 2f;
    public float charSpacing = 2f;

    /// <summary>Scene data: where the friends' feet stand, in stage units above the bottom of the view.</summary>
    public float charPosY = 4.5f;

    /// <summary>Scene data: the width the name buttons' row needs, in stage units.</summary>
    public float buttonRowWidth = 20f;

    public float delayStartGame = 1f;
    public float walkDuration = 1.5f;

    /// <summary>Names come up together once every friend stands, a little later the longer the line.</summary>
    public float nameDelayStep = 0.1f;

    /// <summary>The pause after a right answer, to enjoy the cheering; a wrong one moves on at once.</summary>
    public float delayNextRound = 2f;
    public float delayNextRoundWrong = 0.1f;

    public string sfxCorrect = Constants.SfxCorrect;
    public string sfxWrong = "wrong";
    public string sfxCheer = "cheer";
    public string sfxShowQuestion = "ordinal_question";
    public string sfxShowAnswer = "ordinal_name";

    readonly List<LineUpFriend> _characters = [];
    readonly List<string> _names = [];
    LocaleSystem? _locale;
    Func<string, string?>? _text;
    float _wait = -1f;
    Action? _afterWait;
    bool _answered;

    public State Phase { get; private set; } = State.Waiting;
    public OrdinalGameRecord? Record { get; private set; }
    public OrdinalAnswerModel? CurAnswer { get; private set; }

    /// <summary>The friends, left to right, and their names.</summary>
    public IReadOnlyList<LineUpFriend> Characters => _characters;
    public IReadOnlyList<string> Names => _names;

    /// <summary>Where questions and line-ups come from; tests give a seeded one.</summary>
    public RoundRandom Random { get; set; } = new();

    /// <summary>A name can be answered: a question is shown and none of its names was taken yet.</summary>
    public bool CanAnswer => Phase == State.Question && !_answered && !IsGameOver.Value;

    public event Action<OrdinalAnswerModel>? OnQuestion;
    public event Action<string, bool>? OnAnswer;

    // ---- scene start -------------------------------------------------------------------------------

    protected override bool InitGame(ISceneStarter sceneStarter)
    {
        Record = System?.RecordInForce<OrdinalGameRecord>(OrdinalGameInfo.Id)
                 ?? new OrdinalGameQuestions().CurrentQuestion(null);
        charConfig ??= System?.CharacterConfig ?? BuilderConfigReader.LoadShipped(Runtime.Resources, Runtime.Log);
        _locale = sceneStarter.Engine?.GetSystem<LocaleSystem>(false);
        _text = _locale is null ? null : _locale.GetText;
        questionGroup?.Init(this);
        return false;
    }

    protected override int RoundCount() => Record!.Question.maxRound;

    // ---- rounds ------------------------------------------------------------------------------------

    protected override void StartRound(int round)
    {
        if (round == 0)
        {
            Phase = State.Waiting;
            Wait(delayStartGame, WalkIn);
            return;
        }
        foreach (var c in _characters) c.PlayAnim(Constants.AnimIdle);
        MakeQuestion();
    }

    /// <summary>The line-up hops in from the left; once the last friend stands, the names rise and the first question comes.</summary>
    void WalkIn()
    {
        if (characterTemplate is null || Record is null) return;
        Phase = State.WalkingIn;
        var n = Record.Question.maxCharacter;
        _names.Clear();
        _names.AddRange(Record.GetRandomNames(n, Random));
        n = _names.Count;
        var models = LineupModels(n);
        var pitch = charWidth + charSpacing;
        if (stage is not null)
        {
            stage.ContentWidth = MathF.Max(n * pitch, buttonRowWidth) + charSpacing;
            stage.Fit();
        }
        var left = stage?.ViewLeft ?? -16f;
        var arrived = 0;
        for (var i = 0; i < n; i++)
        {
            var friend = characterTemplate.Instantiate(parentCharacter, $"Friend{i}");
            var target = new Vector2(LineupX(i, n, charWidth, charSpacing), charPosY);
            friend.Init(charConfig!, models[i], new Vector2(left - charWidth - charWidth / (i + 1), charPosY));
            friend.SetName(_names[i]);
            _characters.Add(friend);
            friend.WalkTo(target, walkDuration, () =>
            {
                if (++arrived < n) return;
                foreach (var c in _characters) c.ShowName((n - 1) * nameDelayStep, null);
                MakeQuestion();
            });
        }
    }

    /// <summary>The centre of friend i of n: the row is centred on the stage.</summary>
    public static float LineupX(int i, int n, float w, float s) => w / 2f - (w * n + s * n) / 2f + s / 2f + i * (w + s);

    /// <summary>The child's own friends first, in random order, then new ones drawn at random for the rest.</summary>
    List<CharacterModel> LineupModels(int n)
    {
        var own = new List<CharacterModel>();
        if (System is not null)
            foreach (var c in System.UnlockedCharacters)
                if (c is not null) own.Add(c);
        if (own.Count == 0) own.Add(Constants.DefaultCharModel());
        Random.Shuffle(own);
        var models = own.GetRange(0, Math.Min(n, own.Count));
        if (models.Count < n) models.AddRange(charConfig!.GetRandomCharModels(n - models.Count, MathExtensions.GetRandom()));
        Random.Shuffle(models);
        return models;
    }

    void MakeQuestion()
    {
        if (Record is null || _names.Count == 0) return;
        var q = Record.Question;
        var answer = new OrdinalAnswerModel(Random.Index(_names.Count), _names, q.types, q.maxAnswer, Random);
        CurAnswer = answer;
        _answered = false;
        Phase = State.Question;
        OnQuestion?.Invoke(answer);
        SayQuestion();
        questionGroup?.Show(answer.Title(_text), answer.Options, null);
    }

    /// <summary>The round's own question while one is asked, else the title line.</summary>
    protected override void SayQuestion()
    {
        if (CurAnswer is { } answer && !IsGameOver.Value) VoicePlayer.Current?.SayText(OrdinalWords.SpokenQuestion(answer.Place, answer.OrdinalType, _text));
        else SayTitle();
    }

    // ---- answers -----------------------------------------------------------------------------------

    /// <summary>Judges the first name taken this round and ends the round; later names are not answered.</summary>
    public bool CheckAnswer(string name)
    {
        if (!CanAnswer || CurAnswer is not { } answer) return false;
        _answered = true;
        var right = string.Equals(name, answer.Answer, StringComparison.Ordinal);
        Sfx?.Play(right ? sfxCorrect : sfxWrong);
        MarkRound(right);
        OnAnswer?.Invoke(name, right);
        EndRound(right, answer);
        return right;
    }

    void EndRound(bool right, OrdinalAnswerModel answer)
    {
        Phase = State.RoundEnding;
        if (right)
        {
            Sfx?.Play(sfxCheer);
            questionGroup?.FillBlank(answer.Answer);
            foreach (var c in _characters) c.PlayAnim(Constants.AnimHooray);
        }
        else if (answer.Idx < _characters.Count)
        {
            // The friend who was meant waves, so the child sees who it was.
            _characters[answer.Idx].PlayAnim(Constants.AnimWaveBoth);
        }
        // A right answer keeps the finished sentence up while everyone cheers, so it can be read out; the
        // question then goes as after a wrong one, and the next one comes just as late either way.
        if (right) Wait(delayNextRound, () => HideQuestion(0f));
        else HideQuestion(delayNextRoundWrong);
    }

    void HideQuestion(float pause)
    {
        if (questionGroup is null) Wait(pause, NextRound);
        else questionGroup.Hide(() => Wait(pause, NextRound));
    }

    public void PlaySfxShowQuestion() => Sfx?.Play(sfxShowQuestion);
    public void PlaySfxShowAnswer() => Sfx?.Play(sfxShowAnswer);

    // ---- the end -----------------------------------------------------------------------------------

    protected override void OnGameOver()
    {
        Phase = State.GameOver;
        _wait = -1f;
        questionGroup?.SceneObject.SetActive(false);
        // The names are done with; the star screen's buttons come up where they stood.
        foreach (var c in _characters) c.txtName?.SceneObject.SetActive(false);
    }

    // ---- time --------------------------------------------------------------------------------------

    void Wait(float seconds, Action then)
    {
        _afterWait = then;
        _wait = MathF.Max(seconds, 0f);
    }

    protected override void UpdateGame(float dt)
    {
        if (_wait < 0f) return;
        _wait -= dt;
        if (_wait > 0f) return;
        _wait = -1f;
        var then = _afterWait;
        _afterWait = null;
        then?.Invoke();
    }
}
