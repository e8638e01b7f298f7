using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Model;

/// <summary>Something a hand can hold.</summary>
public interface IHoldable : IAbility, IHasPosition
{
    IPlayObject HoldableObject { get; }
    void OnHold(IHolder holder, Transform holdArea);
}
