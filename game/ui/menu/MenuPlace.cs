using System.Numerics;

namespace Numbo.Game.UI.Menu;

/// <summary>One place of the menu picture as the scene lays it out: where it stands, its drawing and what it opens.</summary>
public sealed record MenuPlace(string Name, string SceneId, string Sprite, Vector2 Feet, float Scale, string LabelKey, Vector2 PadlockAt);
