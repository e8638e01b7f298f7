namespace Numbo.Platform.Core;

/// <summary>A pair of whole numbers (a screen size, a grid cell).</summary>
public readonly record struct Vector2Int(int X, int Y);
