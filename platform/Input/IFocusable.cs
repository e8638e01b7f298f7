namespace Platform.Input;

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
