using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Model;

/// <summary>Falls to a point and hops; the ground uses it to bring dropped things down.</summary>
public interface IHasGravity : IAbility
{
    Rect DragBounds { get; }
    void Fall(Vector2 to, Action? onDone);
    void Bounce(float height, Action? onDone);
}
