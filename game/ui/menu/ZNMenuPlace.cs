using System.Numerics;

namespace Zaru.Numbo;

/// <summary>One place of the menu picture as the scene lays it out: where it stands, its drawing and what it opens.</summary>
public sealed record ZNMenuPlace(string Name, string SceneId, string Sprite, Vector2 Feet, float Scale, string LabelKey, Vector2 PadlockAt);
