using System.Text.Json.Serialization;

namespace Numbo.Game.State.Learning;

/// <summary>How one finished game went: its rounds, and how many of them were right at the first try.</summary>
public sealed class GameResultModel
{
    public int rounds;
    public int right;

    public GameResultModel() { }

    public GameResultModel(int rounds, int right)
    {
        this.rounds = rounds;
        this.right = right;
    }

    [JsonIgnore] public int Missed => rounds - right;
    [JsonIgnore] public bool IsEmpty => rounds <= 0;
}
