using Numbo.Framework.Core.Engine;
using Numbo.Game.State.Models;

namespace Numbo.Game.State.Progress;

/// <summary>What the character screens need from the progress store.</summary>
public interface IBuilderDataProvider : ISystem
{
    CharacterModel? SelectedCharacter { get; set; }
    List<CharacterModel> UnlockedCharacters { get; }
    BuilderConfig CharacterConfig { get; }
    void SaveProgress();
}
