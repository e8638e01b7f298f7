using System.Numerics;

namespace Numbo.Game.Playground.Model;

/// <summary>Where a thing is in the world; the controller measures reach from here.</summary>
public interface IHasPosition
{
    Vector2 Pos { get; }
}
