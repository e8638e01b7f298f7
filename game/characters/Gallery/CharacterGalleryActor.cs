using System.Numerics;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>One character of the gallery and what it shows: a state, replayed now and then if it plays once.</summary>
public sealed class CharacterGalleryActor(ZChCharacter character, string state, Vector2 home)
{
    public ZChCharacter Character { get; } = character;
    public string State { get; } = state;
    public Vector2 Home { get; } = home;
    public float SinceLastPlay;
}
