namespace Numbo.Game.Characters.Parts;

/// <summary>The character's eyes drawing.</summary>
public sealed class CharacterEyes : CharacterPart;
