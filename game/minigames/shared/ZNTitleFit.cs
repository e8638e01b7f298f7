using System.Numerics;
using Platform;
using Platform.UI;

namespace Zaru.Numbo;

/// <summary>
/// Keeps a game's title line clear of the home button on its left and the round marks on its right: where the
/// window is too narrow for all three in one row (a square or 4:3 window), the title drops below them, and it
/// shrinks only if even the whole width is too little. Follows the window while it is resized.
/// </summary>
public sealed class ZNTitleFit : Component
{
    /// <summary>Scene data: what the title must keep clear of, and its two places.</summary>
    public UiRect? home;
    public ZNHudProgressRound? marks;
    public float topY = -30f;
    public float belowY = -118f;
    public float margin = 16f;

    float _fontSize;

    public bool IsBelow { get; private set; }

    public override void Start() => _fontSize = Get<TextLabel>()?.FontSize ?? 0f;

    public override void LateUpdate(float dt)
    {
        if (Transform.Rect is not { } rect || Get<TextLabel>() is not { } label || CanvasWidth() is not { } width) return;
        if (_fontSize <= 0f) _fontSize = label.FontSize;
        var textWidth = Runtime.TextMeasurer.Width(label.PlainText, _fontSize);
        var left = home is null ? 0f : home.AnchoredPosition.X + home.Width;
        var right = width - MarksWidth();
        var fitsBetween = width / 2f - textWidth / 2f >= left + margin && width / 2f + textWidth / 2f <= right - margin;
        IsBelow = !fitsBetween;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, IsBelow ? belowY : topY);
        // Alone in its row it may use the whole width, less a margin each side.
        var room = IsBelow ? width - 2f * margin : rect.Width;
        label.FontSize = textWidth > room && textWidth > 0f ? _fontSize * room / textWidth : _fontSize;
    }

    float MarksWidth()
    {
        if (marks is null || marks.Items.Count == 0) return 0f;
        var n = marks.Items.Count;
        return n * (marks.Items[0].Width + marks.spacing) + 20f;
    }

    float? CanvasWidth()
    {
        for (var o = SceneObject.Parent; o is not null; o = o.Parent)
            if (o.Get<Canvas>() is { } canvas) return canvas.Size.X;
        return null;
    }
}
