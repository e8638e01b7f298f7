namespace Numbo.Game.Characters.Parts;

/// <summary>The character's body drawing.</summary>
public sealed class CharacterBody : CharacterPart;
