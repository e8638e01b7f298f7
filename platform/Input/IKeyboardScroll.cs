namespace Numbo.Platform.Input;

/// <summary>
/// A surface that shows only part of a wider world (the playground): when the arrows find nothing more on the screen
/// in their direction, it scrolls its world on that way, so the keyboard reaches every place a swipe would.
/// </summary>
public interface IKeyboardScroll
{
    /// <summary>Scrolls the world to show more of what lies to the left (-1) or the right (+1); false at its end.</summary>
    bool ScrollOn(int direction);
}
