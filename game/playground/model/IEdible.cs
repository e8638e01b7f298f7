using Platform;

namespace Zaru.Playable;

/// <summary>Food: it hops into a mouth, shrinks and is gone.</summary>
public interface IEdible : IAbility, IHasPosition
{
    void OnEat(IPlayActiveObject eater, Transform eatArea, Action? onDone);
}
