using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Characters;

/// <summary>
/// A part of a playground character that reacts when another object is dragged near it (a hand, the mouth) or that
/// moves the character (its gravity). The character asks its components in tree order.
/// </summary>
public abstract class PlaygroundCharacterPart : Component
{
    public PlaygroundCharacter? Character { get; private set; }

    /// <summary>True when this part is interested in the object just picked up.</summary>
    public virtual bool HandleDragStart(ICanDrag draggable) => false;

    /// <summary>True when this part reacts to the object where it is now; <paramref name="isHandled"/> says a nearer part already did.</summary>
    public virtual bool HandleDragging(ICanDrag draggable, bool isHandled) => false;

    public virtual void HandleDragEnd(ICanDrag draggable, bool shouldHandle) { }

    /// <summary>Another target took the drop: relax.</summary>
    public virtual void OnDragEndCanceled() { }

    public virtual void OnSave() { }

    public virtual void OnLoad() { }

    public virtual void Init(PlaygroundCharacter character) => Character = character;
}
