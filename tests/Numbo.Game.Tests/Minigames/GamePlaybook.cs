using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Blocks;

namespace Numbo.Game.Tests.Minigames;

/// <summary>
/// How a child plays one game, for the tests every game shares: the taps that answer the round in play, right at
/// the first try or wrong. Each game's playbook sits in its own test folder beside its driver.
/// </summary>
public abstract class GamePlaybook
{
    public abstract GameInfo Info { get; }

    /// <summary>False for a game whose rounds can only end right (the blocks game: a round ends when every box is full).</summary>
    public virtual bool CanMiss => true;

    /// <summary>False for a game that never ends by itself (the bus ride goes on until the child goes home).</summary>
    public virtual bool Ends => true;

    /// <summary>Readies the save folder: the tutor's first game is done, so a game opens as it does after the tour.</summary>
    public virtual void Prepare(string dataDir) => BlocksGame.FinishTutorial(dataDir);

    public GameDriver Start(string dataDir, int width = 1280, int height = 720, IQuestionBank? bank = null)
    {
        Prepare(dataDir);
        return GameDriver.Start(Info, dataDir, width, height, bank, games: SharedGameTests.Games);
    }

    /// <summary>Waits for the round in play, then answers it: right at the first try, or so that it is marked wrong.</summary>
    public abstract void AnswerRound(GameDriver play, bool right);

    /// <summary>Waits until the round in play can be answered.</summary>
    public abstract void WaitForRound(GameDriver play);

    public override string ToString() => Info.Id;
}
