namespace Zaru.CharacterBuilding;

/// <summary>The character builder's configuration: where the drawings are and what each part offers.</summary>
public partial class ZChBuilderConfig
{
    public string partResourcePath = "";
    public string partIconPath = "";
    public List<CharPartSelectionModel> partModels = [];
}
