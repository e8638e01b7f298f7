using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>A ride that shoots its passenger away (the cannon).</summary>
public interface ILaunchPlatform
{
    /// <summary>The middle of the barrel's mouth: the loaded passenger's body sits down in it.</summary>
    Transform? LaunchSlot { get; }

    /// <summary>The drawing the passenger is drawn just behind while loaded (the front of the mouth).</summary>
    SpriteView? LaunchRenderer { get; }

    /// <summary>How wide the mouth's hole is: the passenger is made small enough to fit in it.</summary>
    float MouthWidth { get; }

    /// <summary>The height of the grass a shot passenger comes down on, in the world.</summary>
    float LandingY { get; }

    /// <summary>The passenger was taken out by the child.</summary>
    void OnReleaseLaunchable();
}

/// <summary>A ride its passenger bounces on (the trampoline).</summary>
public interface IJumpPlatform
{
    /// <summary>The point every bounce starts from, in the world.</summary>
    Vector2 BouncePos { get; }

    /// <summary>The ride's own drawing group: the bouncer is drawn just in front of it.</summary>
    SortingGroup? SortGroup { get; }

    void OnBounce(SceneObject passenger);
}

/// <summary>A ride with a seat (a ferris cabin, the rocking horse).</summary>
public interface ISeatPlatform
{
    Transform? SeatPos { get; }

    /// <summary>The passenger was taken out by the child.</summary>
    void OnReleaseSeatObject();
}
