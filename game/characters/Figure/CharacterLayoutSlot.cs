using System.Numerics;

namespace Numbo.Game.Characters.Figure;

/// <summary>Where one piece of a character sits, from its feet line (world units, y up), and its drawing order.</summary>
public readonly record struct CharacterLayoutSlot(Vector2 Position, int Order);
