using Numbo.Game.State.Models;

namespace Numbo.Game.State.Progress;

public partial class ProgressSystem
{
    /// <summary>The child's progress as kept in "zn.json"; the coin balance is stored only encrypted.</summary>
    public class ProgressModel : SaveRecord
    {
        public string c = "";
        public List<CharacterModel> ch = [];
        public List<PlantProgressModel> plantProgress = [];
        public List<string> unlPlayObjs = [];
        public PlaygroundSaveModel play = new();
    }
}
