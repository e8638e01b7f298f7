using Raylib_cs;
using Numbo.Platform.Input;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The keyboard as the game hears it: Esc, Tab and Shift+Tab, the arrows, Enter and Space (the number pad's Enter
/// too), F3 for the developer's overlay. Presses are read from the window's queue of key presses, so a key pressed
/// and let go again between two frames (as switch-access devices and on-screen keyboards send them) still counts.
/// Held keys repeat as they do in any text field, so holding an arrow walks across the screen. Alt+Enter and F11
/// are the fullscreen keys and tap nothing. Typed characters are read from the window's queue of characters; while
/// a text field takes the typing, Space is only a character and Backspace (<see cref="Key.Erase"/>) repeats.
/// </summary>
public static class DesktopKeys
{
    /// <summary>Reads this frame's presses into <paramref name="keys"/>; true when the fullscreen key was among them.</summary>
    public static bool Read(KeyQueue keys)
    {
        var shift = IsDown(KeyboardKey.LeftShift, KeyboardKey.RightShift);
        var alt = IsDown(KeyboardKey.LeftAlt, KeyboardKey.RightAlt);
        var fullscreen = false;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            // A modifier pressed earlier in the same frame holds for what follows, even if it is up again by now.
            if (key is KeyboardKey.LeftShift or KeyboardKey.RightShift) shift = true;
            else if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) alt = true;
            else if (key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter)) fullscreen = true;
            else if (Meaning(key, shift, keys.IsTyping) is { } meant) keys.Press(meant);
        }
        foreach (var key in Repeating)
            if (Raylib.IsKeyPressedRepeat(key) && Meaning(key, shift, keys.IsTyping) is { } meant) keys.Press(meant);
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            if (System.Text.Rune.IsValid(code)) keys.Type(char.ConvertFromUtf32(code));
        return fullscreen;
    }

    static readonly KeyboardKey[] Repeating = [KeyboardKey.Tab, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Backspace];

    static Key? Meaning(KeyboardKey key, bool shift, bool typing) => key switch
    {
        KeyboardKey.Escape => Key.Back,
        KeyboardKey.F3 => Key.DebugOverlay,
        KeyboardKey.Tab => shift ? Key.Previous : Key.Next,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Activate,
        KeyboardKey.Space => typing ? null : Key.Activate,
        KeyboardKey.Backspace => Key.Erase,
        _ => null,
    };

    static bool IsDown(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);
}
