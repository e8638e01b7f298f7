namespace Numbo.Game.Characters.Parts;

/// <summary>The character's mouth drawing.</summary>
public sealed class CharacterMouth : CharacterPart;
