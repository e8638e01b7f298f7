using System.Numerics;

namespace Numbo.Game.Characters.Gallery;

/// <summary>One character of the gallery and what it shows: a state, replayed now and then if it plays once.</summary>
public sealed class CharacterGalleryActor(Character character, string state, Vector2 home)
{
    public Character Character { get; } = character;
    public string State { get; } = state;
    public Vector2 Home { get; } = home;
    public float SinceLastPlay;
}
