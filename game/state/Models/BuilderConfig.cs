namespace Numbo.Game.State.Models;

/// <summary>The character builder's configuration: where the drawings are and what each part offers.</summary>
public partial class BuilderConfig
{
    public string partResourcePath = "";
    public string partIconPath = "";
    public List<CharPartSelectionModel> partModels = [];
}
