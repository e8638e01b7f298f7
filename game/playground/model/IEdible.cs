using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Model;

/// <summary>Food: it hops into a mouth, shrinks and is gone.</summary>
public interface IEdible : IAbility, IHasPosition
{
    void OnEat(IPlayActiveObject eater, Transform eatArea, Action? onDone);
}
