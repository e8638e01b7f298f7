using Numbo.Platform.Core;

namespace Numbo.Platform.Input;

/// <summary>
/// The few keys the game listens to, by what they mean rather than where they sit: Esc is <see cref="Back"/>,
/// Tab and Shift+Tab <see cref="Next"/> and <see cref="Previous"/>, the arrows the four directions, Enter or
/// Space <see cref="Activate"/> (the overlay is for developers), Backspace <see cref="Erase"/>.
/// </summary>
public enum Key { Back, DebugOverlay, Next, Previous, Left, Right, Up, Down, Activate, Erase }

/// <summary>
/// Keys pressed this frame in the order they came, filled by the backend (or a test) and cleared after the frame.
/// Every press counts, two Tabs in one frame are two steps, and a key let go within the same frame was still pressed.
/// The characters typed this frame come beside the keys, as the keyboard's layout made them (an umlaut is one).
/// </summary>
public sealed class KeyQueue
{
    readonly List<Key> _pressed = [];
    readonly System.Text.StringBuilder _typed = new();

    /// <summary>
    /// The text field that takes the typing now: while it is shown, Space is a character rather than a tap and the
    /// keys do not move the focus. The field sets and clears it; a field that went away with its screen counts no more.
    /// </summary>
    public SceneObject? TypingInto { get; set; }

    public bool IsTyping => TypingInto is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>Characters typed, after those already typed this frame.</summary>
    public void Type(string text) => _typed.Append(text);

    /// <summary>This frame's typed characters, oldest first.</summary>
    public string Typed => _typed.ToString();

    public void Press(Key key) => _pressed.Add(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>This frame's presses, oldest first.</summary>
    public IReadOnlyList<Key> Presses => _pressed;

    /// <summary>Takes every press of this key out of the frame: it was used up by the one who removes it.</summary>
    public void Remove(Key key) => _pressed.RemoveAll(k => k == key);

    public void Clear()
    {
        _pressed.Clear();
        _typed.Clear();
    }
}
