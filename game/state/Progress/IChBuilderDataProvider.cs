using Vexo.Core;

namespace Zaru.CharacterBuilding;

/// <summary>What the character screens need from the progress store.</summary>
public interface IChBuilderDataProvider : ISystem
{
    CharacterModel? SelectedCharacter { get; set; }
    List<CharacterModel> UnlockedCharacters { get; }
    ZChBuilderConfig CharacterConfig { get; }
    void SaveProgress();
}
