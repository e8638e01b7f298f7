using Zaru.CharacterBuilding;
using Zaru.Playable;

namespace Zaru.Numbo;

public partial class ZNSystem
{
    /// <summary>The child's progress as kept in "zn.json"; the coin balance is stored only encrypted.</summary>
    public class ProgressModel
    {
        public string c = "";
        public List<CharacterModel> ch = [];
        public List<ZPlayPlantProgressModel> plantProgress = [];
        public List<string> unlPlayObjs = [];
        public ZPlaySaveModel play = new();
    }
}
