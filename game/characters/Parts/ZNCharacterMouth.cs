using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>The character's mouth drawing.</summary>
public sealed class ZNCharacterMouth : ZChCharacterPartBase;
