using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>The character's body drawing.</summary>
public sealed class ZNCharacterBody : ZChCharacterPartBase;
