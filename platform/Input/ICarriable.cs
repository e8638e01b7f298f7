using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Platform.Input;

/// <summary>
/// A thing a child drags from one place to another (a friend to a seat): Enter picks it up instead of tapping it,
/// the arrows and Tab carry it between the free <see cref="IDropPlace"/>s, Enter puts it down there and Esc puts it
/// back. The keyboard moves a held pointer as a finger would, so the game's own rules decide where it lands.
/// </summary>
public interface ICarriable
{
    /// <summary>Whether a press has picked it up and holds it now (a switched-off thing is not taken).</summary>
    bool IsHeld { get; }
}

/// <summary>A place a carried thing can be put down (a seat): the keyboard offers those that are free now.</summary>
public interface IDropPlace
{
    /// <summary>Free now for this carried thing, of a kind it takes (an empty seat for a friend).</summary>
    bool TakesDrop(SceneObject carried);

    /// <summary>Where in the world the carried thing's own position goes to land here.</summary>
    Vector2 DropPoint { get; }
}
