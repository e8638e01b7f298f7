using Raylib_cs;
using Numbo.Platform.Input;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The keyboard as the game hears it: Tab and Shift+Tab, the arrows, Enter and Space (the number pad's Enter too).
/// Held keys repeat as they do in any text field, so holding an arrow walks across the screen. Alt+Enter is the
/// fullscreen key and taps nothing.
/// </summary>
public static class DesktopKeys
{
    public static void Read(KeyQueue keys)
    {
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (PressedOrRepeated(KeyboardKey.Tab)) keys.Press(shift ? Key.Previous : Key.Next);
        if (PressedOrRepeated(KeyboardKey.Left)) keys.Press(Key.Left);
        if (PressedOrRepeated(KeyboardKey.Right)) keys.Press(Key.Right);
        if (PressedOrRepeated(KeyboardKey.Up)) keys.Press(Key.Up);
        if (PressedOrRepeated(KeyboardKey.Down)) keys.Press(Key.Down);
        if (!alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space)))
            keys.Press(Key.Activate);
    }

    static bool PressedOrRepeated(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);
}
