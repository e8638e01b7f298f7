namespace Numbo.Game.State.Progress;

public partial class ProgressSystem
{
    /// <summary>The coin price of a locked playground ride.</summary>
    public class PlayObjectModel
    {
        public string id = "";
        public int unlockFee;

        public PlayObjectModel() { }

        public PlayObjectModel(string id, int unlockFee)
        {
            this.id = id;
            this.unlockFee = unlockFee;
        }
    }
}
