using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>The game's character, made from <see cref="ZNCharacterTemplate"/>.</summary>
public class ZNCharacter : ZChCharacter;
