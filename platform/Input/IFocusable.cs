namespace Numbo.Platform.Input;

/// <summary>
/// A tappable thing that can say it is switched off for now (a block while it moves, a button while its screen
/// slides in): the keyboard's focus passes it by and the mouse gets no hand or highlight over it.
/// </summary>
public interface IFocusable
{
    bool CanFocus { get; }
}

/// <summary>
/// A handler that covers an area rather than being one thing to tap (a touch surface, the playground's ground,
/// a row that scrolls): never focused by the keyboard nor highlighted under the mouse.
/// </summary>
public interface IPointerSurface;

/// <summary>
/// A control the keyboard adjusts in place (a slider): while it has the focus, the left and right arrow keys move
/// its value a step down or up instead of moving the focus away, and Enter or Space steps it on (after its top end,
/// back to its start) instead of tapping its middle.
/// </summary>
public interface IFocusAdjustable
{
    /// <summary>One step down (a negative direction) or up (a positive one), held at the ends.</summary>
    void Adjust(int direction);

    /// <summary>One step on, round to the start after the end.</summary>
    void StepOn();
}
