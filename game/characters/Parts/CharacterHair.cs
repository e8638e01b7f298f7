namespace Numbo.Game.Characters.Parts;

/// <summary>The character's hair drawing.</summary>
public sealed class CharacterHair : CharacterPart;
