using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>The character's eyes drawing.</summary>
public sealed class ZNCharacterEyes : ZChCharacterPartBase;
