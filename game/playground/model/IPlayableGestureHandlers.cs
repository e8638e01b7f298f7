using System.Numerics;

namespace Numbo.Game.Playground.Model;

/// <summary>A play object that takes part in the gestures routed by the controller, nearest first.</summary>
public interface IPlayableGestureHandler : IPlayObject, IHasPosition;

/// <summary>Takes taps; true when the tap was its own and nobody else should see it.</summary>
public interface IPlayableTapHandler : IPlayableGestureHandler
{
    bool OnTap(Vector2 pos);
}

/// <summary>Reacts to other objects being dragged.</summary>
public interface IPlayableDragHandler : IPlayableGestureHandler;

public interface IPlayableDragStartHandler : IPlayableDragHandler
{
    /// <summary>True consumes the press: the object is not picked up.</summary>
    bool HandleDragStart(ICanDrag dragObject);
}

public interface IPlayableDraggingHandler : IPlayableDragHandler
{
    bool HandleDragging(ICanDrag dragObject);
}

public interface IPlayableDragEndHandler : IPlayableDragHandler
{
    /// <summary>True when the drop was taken here.</summary>
    bool HandleDragEnd(ICanDrag dragObject);
}
