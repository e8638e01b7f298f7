using System.Numerics;

namespace Zaru.Numbo;

/// <summary>How a place looks on the menu: its object name, its drawing, its size and where its padlock hangs.</summary>
public sealed record ZNMenuPlaceArt(string Name, string Sprite, float Scale, Vector2 PadlockAt);
