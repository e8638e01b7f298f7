namespace Numbo.Game.Playground.Model;

/// <summary>A hand: it takes a holdable thing and is told when the thing is taken away.</summary>
public interface IHolder : IAbility
{
    IPlayActiveObject PlayObject { get; }

    /// <summary>How many drawing orders above the holder the held thing is drawn.</summary>
    int SortOrderOffset { get; }

    void OnReleaseHoldable();
    void Grab(IHoldable holdable);
}
