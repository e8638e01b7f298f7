using Numbo.Platform.Core;

namespace Numbo.Platform.Input;

/// <summary>
/// What a press landed on: the front-most object under the point, whether that was the UI, and whether
/// events may reach it (a UI group that is not interactable catches the press but delivers nothing).
/// </summary>
public readonly record struct PointerHit(SceneObject? Object, bool IsUi, bool AcceptsEvents)
{
    public static readonly PointerHit None = new(null, false, false);

    /// <summary>The object handlers are looked for from, or null when nothing may take the press.</summary>
    public SceneObject? Target => AcceptsEvents ? Object : null;
}
