namespace Numbo.Game.Minigames.Blocks;

public sealed partial class BlocksGameController
{
    /// <summary>One container of a round: its target and the numbers of the blocks on it, bottom to top.</summary>
    public sealed class ComboModel
    {
        public int Total;
        public List<int> Combo = [];

        public ComboModel() { }

        public ComboModel(int total, params int[] combo)
        {
            Total = total;
            Combo = [.. combo];
        }

        public int TotalCombo
        {
            get
            {
                var sum = 0;
                foreach (var n in Combo) sum += n;
                return sum;
            }
        }

        /// <summary>True when the container would start already solved.</summary>
        public bool IsInvalid => Total == TotalCombo;

        public string Info => $"{Total}:{string.Join(",", Combo)}";

        /// <summary>Puts other in place of the first number that differs from it and returns that number; -1 when all equal it.</summary>
        public int SwapWith(int other)
        {
            for (var i = 0; i < Combo.Count; i++)
            {
                if (Combo[i] == other) continue;
                var replaced = Combo[i];
                Combo[i] = other;
                return replaced;
            }
            return -1;
        }

        public ComboModel Clone() => new() { Total = Total, Combo = [.. Combo] };

        public override string ToString() => Info;
    }
}
