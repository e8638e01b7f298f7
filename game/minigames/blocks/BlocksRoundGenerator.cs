using Numbo.Game.Minigames.Shared;
using ComboModel = Numbo.Game.Minigames.Blocks.BlocksGameController.ComboModel;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>
/// Draws the rounds of the blocks game: containers with consecutive targets, each target split into blocks,
/// then blocks traded between neighbours so that no container starts solved. Every round can be solved,
/// because trades keep each container's number of blocks and the blocks as drawn are one answer.
/// </summary>
public sealed class BlocksRoundGenerator(RoundRandom random)
{
    /// <summary>Fresh draws before the generator mends a round itself; one in a few hundred rounds needs a second.</summary>
    public const int MaxAttempts = 20;

    public BlocksRoundGenerator() : this(new RoundRandom()) { }

    public RoundRandom Random { get; } = random;

    /// <summary>The containers of one round, left to right; none starts solved unless every block is a 1.</summary>
    public List<ComboModel> GetCombosAnswers(int blockCount, BlocksGameQuestions.QuestionModel question)
    {
        List<ComboModel> combos = [];
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            combos = Draw(blockCount, question);
            if (!AnySolved(combos)) return combos;
        }
        MendSolved(combos);
        return combos;
    }

    /// <summary>One draw: split, shuffle between neighbours, then repair solved containers from the left.</summary>
    List<ComboModel> Draw(int blockCount, BlocksGameQuestions.QuestionModel question)
    {
        var combos = new List<ComboModel>(blockCount);
        var answer = Random.Between(question.minStartNumber, question.maxStartNumber);
        for (var k = 0; k < blockCount; k++)
        {
            var level = Random.Between(question.minLevel, question.maxLevel);
            var parts = GetCombo(answer, Math.Clamp(level, Math.Min(2, answer), answer));
            var combo = new ComboModel { Combo = parts };
            combo.Total = combo.TotalCombo;
            combos.Add(combo);
            answer += 1;
        }
        Shuffle(combos);
        Repair(combos);
        return combos;
    }

    /// <summary>answer split into level parts of at least 1, in random order; no parts when level is above answer.</summary>
    public List<int> GetCombo(int answer, int level)
    {
        var parts = new List<int>(Math.Max(level, 0));
        if (level <= 0 || level > answer) return parts;
        if (level == answer)
        {
            for (var i = 0; i < level; i++) parts.Add(1);
            return parts;
        }

        var q = answer / level;
        var sum = 0;
        for (var i = 0; i < level - 1; i++)
        {
            var part = Random.Between(1, q);
            parts.Add(part);
            sum += part;
        }
        parts.Add(answer - sum);
        Random.Shuffle(parts);
        return parts;
    }

    /// <summary>Every neighbouring pair trades one block, each picked from the blocks that are there.</summary>
    public void Shuffle(List<ComboModel> combos)
    {
        for (var i = 0; i < combos.Count - 1; i++)
        {
            var left = combos[i].Combo;
            var right = combos[i + 1].Combo;
            if (left.Count == 0 || right.Count == 0) continue;
            var a = Random.Index(left.Count);
            var b = Random.Index(right.Count);
            (left[a], right[b]) = (right[b], left[a]);
        }
    }

    /// <summary>A solved container trades its first block that its neighbour can take a different number for.</summary>
    public static void Repair(List<ComboModel> combos)
    {
        if (combos.Count < 2) return;
        for (var i = 0; i < combos.Count; i++)
        {
            var combo = combos[i];
            if (!combo.IsInvalid) continue;
            var neighbour = combos[i + 1 < combos.Count ? i + 1 : i - 1];
            for (var b = 0; b < combo.Combo.Count; b++)
            {
                var returned = neighbour.SwapWith(combo.Combo[b]);
                if (returned == -1) continue;
                combo.Combo[b] = returned;
                break;
            }
        }
    }

    public static bool AnySolved(IReadOnlyList<ComboModel> combos)
    {
        foreach (var c in combos)
            if (c.IsInvalid) return true;
        return false;
    }

    /// <summary>
    /// Last resort after unlucky draws: trade the pair of blocks that leaves the fewest containers solved, until
    /// none is or no trade helps (only when every block is the same number).
    /// </summary>
    static void MendSolved(List<ComboModel> combos)
    {
        for (var guard = 0; guard < combos.Count * 2 && AnySolved(combos); guard++)
        {
            var best = CountSolved(combos);
            (int ci, int bi, int cj, int bj)? move = null;
            for (var i = 0; i < combos.Count; i++)
            for (var j = i + 1; j < combos.Count; j++)
            for (var a = 0; a < combos[i].Combo.Count; a++)
            for (var b = 0; b < combos[j].Combo.Count; b++)
            {
                if (combos[i].Combo[a] == combos[j].Combo[b]) continue;
                Trade(combos, i, a, j, b);
                var solved = CountSolved(combos);
                Trade(combos, i, a, j, b);
                if (solved < best) { best = solved; move = (i, a, j, b); }
            }
            if (move is not { } m) return;
            Trade(combos, m.ci, m.bi, m.cj, m.bj);
        }
    }

    static void Trade(List<ComboModel> combos, int i, int a, int j, int b) =>
        (combos[i].Combo[a], combos[j].Combo[b]) = (combos[j].Combo[b], combos[i].Combo[a]);

    static int CountSolved(List<ComboModel> combos)
    {
        var n = 0;
        foreach (var c in combos)
            if (c.IsInvalid) n++;
        return n;
    }
}
