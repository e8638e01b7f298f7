using Numbo.Platform.Core;

namespace Numbo.Platform.Input;

/// <summary>
/// Marks a drawing on a surface that hands presses on by their point (a button drawn inside a bigger badge) as a
/// thing the keyboard's ring stops on, and Enter taps its middle; only while <see cref="When"/> says so.
/// </summary>
public sealed class FocusTarget : Component, IFocusable
{
    public Func<bool>? When { get; set; }

    public bool CanFocus => When?.Invoke() ?? true;
}
