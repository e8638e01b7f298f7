namespace Numbo.Game.State.Models;

/// <summary>What the builder offers for one body part: its drawings and its colour ranges.</summary>
public partial class CharPartSelectionModel
{
    public string id = "";
    public List<ColorRangeData> colors = [];
    /// <summary>The part's drawing ids, in display order.</summary>
    public List<string> path = [];
}
