using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Model;

/// <summary>
/// A panel lying over the world (the characters' tray): a press on it reaches only what hangs on it, never the
/// things behind it.
/// </summary>
public interface IPlayCover : IPlayObject
{
    /// <summary>True while the panel is drawn over this world point.</summary>
    bool Covers(Vector2 world);

    /// <summary>True for the panel's own things, which a press on it may take.</summary>
    bool Holds(SceneObject o);
}
