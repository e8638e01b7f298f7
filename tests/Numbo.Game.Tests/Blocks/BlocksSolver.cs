/*
 * Searches depth first, box by box and number by number, for a deal that meets each total, and
 * remembers dead ends so they are not searched twice.
 */
namespace Numbo.Game.Tests.Blocks;

/// <summary>Deals blocks to boxes, keeping each box's number of blocks, so every box sums to its target; null when impossible.</summary>
public static class BlocksSolver
{
    public static List<List<int>>? Assignment(List<(int total, List<int> blocks)> round)
    {
        var values = round.SelectMany(c => c.blocks).Distinct().Order().ToArray();
        // Counts the copies of each value: blocks 1,2 and 1,1 give values 1,2 and left 3,1. With
        // totals 2 and 3 the result is 1,1 and 1,2.
        var left = values.Select(v => round.Sum(c => c.blocks.Count(n => n == v))).ToArray();
        var chosen = round.Select(_ => new List<int>()).ToList();
        var failed = new HashSet<string>();
        return Fill(0) ? chosen : null;

        bool Fill(int k)
        {
            if (k == round.Count) return true;
            // Earlier boxes matter only through the blocks they leave, so box index and remaining
            // stock identify a dead end.
            var key = k + ":" + string.Join(",", left);
            if (failed.Contains(key)) return false;
            if (Choose(k, 0, round[k].blocks.Count, round[k].total)) return true;
            failed.Add(key);
            return false;
        }

        bool Choose(int k, int v, int count, int sum)
        {
            if (count == 0) return sum == 0 && Fill(k + 1);
            if (v == values.Length || sum <= 0) return false;
            for (var take = Math.Min(left[v], count); take >= 0; take--)
            {
                if (take * values[v] > sum) continue;
                left[v] -= take;
                for (var i = 0; i < take; i++) chosen[k].Add(values[v]);
                var ok = Choose(k, v + 1, count - take, sum - take * values[v]);
                if (ok) return true;
                // Deeper calls have undone their own additions, so the last take entries are this
                // call's.
                chosen[k].RemoveRange(chosen[k].Count - take, take);
                left[v] += take;
            }
            return false;
        }
    }

    public static bool Solvable(List<(int total, List<int> blocks)> round) => Assignment(round) is not null;
}
