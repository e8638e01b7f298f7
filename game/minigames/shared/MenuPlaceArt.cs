using System.Numerics;

namespace Numbo.Game.Minigames.Shared;

/// <summary>How a place looks on the menu: its object name, its drawing, its size and where its padlock hangs.</summary>
public sealed record MenuPlaceArt(string Name, string Sprite, float Scale, Vector2 PadlockAt);
