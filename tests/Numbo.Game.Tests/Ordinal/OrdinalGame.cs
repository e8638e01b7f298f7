using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.Blocks;
using Numbo.Game.Tests.Minigames;
using Numbo.Game.Tests.State;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;

namespace Numbo.Game.Tests.Ordinal;

/// <summary>The ordinal game on the headless host, played the way a child plays it: by tapping name tags.</summary>
public sealed class OrdinalGame : GameDriver
{
    public const int MaxFrames = 60 * 60;

    /// <summary>From the start until the line-up stands and the first question is made: the wait and the walk.</summary>
    public const float LineupSeconds = 1f + 1.5f;

    public OrdinalGame(GameDriver started) : base(started) { }

    /// <summary>
    /// Boots the app as it starts with --scene GameOrdinal, in a save folder whose tour is done; a test may give the
    /// game a bank of its own, a language, and a seed for its questions.
    /// </summary>
    public static OrdinalGame Start(string dataDir, int width = 1280, int height = 720, OrdinalGameQuestions? bank = null, string? lang = null, int? seed = 7)
    {
        BlocksGame.FinishTutorial(dataDir);
        if (lang is not null)
            File.WriteAllText(Path.Combine(dataDir, "settings.json"), $$"""{"sfxOn":true,"bgmOn":true,"lang":"{{lang}}"}""");
        var game = new OrdinalGame(GameDriver.Start(OrdinalGameInfo.Info, dataDir, width, height, bank));
        if (seed is { } s) game.Game.Random = new RoundRandom(s);
        return game;
    }

    public OrdinalGameController Game => Host.Get("Game").Get<OrdinalGameController>()!;
    public OrdinalQuestionBoard Question => Game.questionGroup!;

    public new bool RunUntil(Func<bool> condition, int maxFrames = MaxFrames) => Host.RunUntil(condition, maxFrames);

    /// <summary>Runs until a question is up and every name tag stands still, ready for a tap.</summary>
    public OrdinalAnswerModel WaitForQuestion()
    {
        if (!RunUntil(() => Game.CanAnswer && Question.Buttons.Count > 0 && Question.CanTap && !Question.IsMoving))
            throw new InvalidOperationException($"no question became answerable (round {Game.CurRound}, {Game.Phase})");
        return Game.CurAnswer!;
    }

    public NameTagButton Tag(string name) => Question.Buttons.First(b => b.Answer == name);
    public NameTagButton RightTag => Tag(Game.CurAnswer!.Answer);
    public NameTagButton WrongTag => Question.Buttons.First(b => b.Answer != Game.CurAnswer!.Answer);

    public Vector2 ScreenOf(NameTagButton tag) => Host.ScreenPoint(new Vector3(tag.image!.WorldBounds.Center, 0));

    public void Tap(NameTagButton tag) => Host.Tap(ScreenOf(tag));

    /// <summary>What the question board says, as a parent reads it out.</summary>
    public string Board => Question.txtTitle!.PlainText;

    public int Played(string sound) => Host.Audio.History.Count(p => p.Path == "audio/sfx/" + sound);
}
