namespace Numbo.Framework.Tween.Slot;

/// <summary>What a <see cref="TweenSlot"/> can hold: advanced by its owner's tick, stoppable, and telling when it ends.</summary>
public interface ISlotTween
{
    /// <summary>One frame of the owner's tick.</summary>
    void Advance(float dt);

    /// <summary>Stops where it is, without <see cref="OnDone"/>.</summary>
    void Stop();

    event Action? OnDone;
}
