using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>The character's hair drawing.</summary>
public sealed class ZNCharacterHair : ZChCharacterPartBase;
