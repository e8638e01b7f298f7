namespace Numbo.Platform.Input;

/// <summary>
/// The few keys the game listens to, by what they mean rather than where they sit: Esc is <see cref="Back"/>,
/// Tab and Shift+Tab <see cref="Next"/> and <see cref="Previous"/>, the arrows the four directions, Enter or
/// Space <see cref="Activate"/> (the overlay is for developers).
/// </summary>
public enum Key { Back, DebugOverlay, Next, Previous, Left, Right, Up, Down, Activate }

/// <summary>
/// Keys pressed this frame in the order they came, filled by the backend (or a test) and cleared after the frame.
/// Every press counts, two Tabs in one frame are two steps, and a key let go within the same frame was still pressed.
/// </summary>
public sealed class KeyQueue
{
    readonly List<Key> _pressed = [];

    public void Press(Key key) => _pressed.Add(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>This frame's presses, oldest first.</summary>
    public IReadOnlyList<Key> Presses => _pressed;

    /// <summary>Takes every press of this key out of the frame: it was used up by the one who removes it.</summary>
    public void Remove(Key key) => _pressed.RemoveAll(k => k == key);

    public void Clear() => _pressed.Clear();
}
