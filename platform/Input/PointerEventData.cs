using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Platform.Input;

/// <summary>
/// One pointer's press, as handlers see it. The same object is handed to every event of one press (down,
/// drags, up) and reused for the next press of that pointer, so copy out what must be kept.
/// Positions are screen pixels with the origin at the bottom-left.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The mouse is 0; a touch keeps the id the system gave it.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since this pointer's previous event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The front-most object under the pointer when it went down (it may have no handler itself).</summary>
    public SceneObject? PressHit { get; internal set; }

    /// <summary>The object that took the press (down and up go to it).</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object that takes the click of this press, when it ends as a tap over it.</summary>
    public SceneObject? ClickTarget { get; internal set; }

    /// <summary>The object that takes begin-drag, drag and end-drag for this press.</summary>
    public SceneObject? DragTarget { get; internal set; }

    /// <summary>The pointer moved past the drag threshold: no click will follow.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Whether the press hit the UI (true) or the world (false); meaningless when nothing was hit.</summary>
    public bool PressHitUi { get; internal set; }

    internal bool IsDown;

    internal void BeginPress(Vector2 position)
    {
        Position = position;
        PressPosition = position;
        Delta = Vector2.Zero;
        PressHit = PressTarget = ClickTarget = DragTarget = null;
        IsDragging = false;
        PressHitUi = false;
        IsDown = true;
    }

    internal void EndPress()
    {
        IsDown = false;
        IsDragging = false;
    }

    public override string ToString() => $"pointer {PointerId} at {Position} (pressed at {PressPosition}{(IsDragging ? ", dragging" : "")})";
}
