namespace Numbo.Game.Playground.IceCream;

public sealed partial class IceCreamMaker
{
    /// <summary>A recipe: the cream it makes and the fruits it takes, one per bowl, in any mix.</summary>
    public sealed class Combo
    {
        /// <summary>The cream's drawing in the maker's cream folder.</summary>
        public string id = "";
        public string name = "";
        public List<string> ingreds = [];

        public Combo() { }

        public Combo(string id, string name, params string[] ingreds)
        {
            this.id = id;
            this.name = name;
            this.ingreds = [.. ingreds];
        }

        public bool CanMake(IReadOnlyList<IceCreamBowl> slots)
        {
            var ids = new string?[slots.Count];
            for (var i = 0; i < slots.Count; i++) ids[i] = slots[i].FruitId;
            return CanMake(ids);
        }

        /// <summary>True when there are as many fruits as ingredients and every fruit is one of them.</summary>
        public bool CanMake(ReadOnlySpan<string?> fruitIds)
        {
            if (fruitIds.Length != ingreds.Count) return false;
            foreach (var id in fruitIds)
                if (string.IsNullOrEmpty(id) || !ingreds.Contains(id)) return false;
            return true;
        }
    }
}
