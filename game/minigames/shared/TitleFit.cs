using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// Keeps a game's title line clear of the home button on its left and the round marks on its right. Where the
/// window is too narrow for all three at full size (a square or 4:3 window), the line moves into the gap between
/// them and gets a little smaller; only when even that is too little does it drop below them. The band below the
/// top row belongs to the games, so dropping is the last resort. Follows the window while it is resized.
/// </summary>
public sealed class TitleFit : Component
{
    /// <summary>Scene data: what the title must keep clear of, and its two places.</summary>
    public UiRect? home;
    public RoundMarks? marks;
    public float topY = -30f;
    public float belowY = -118f;
    public float margin = 16f;

    /// <summary>Scene data: the smallest share of its size the title may take to stay in the top row.</summary>
    public float minShrink = 0.6f;

    float _fontSize;
    (float Width, string Text, int Marks) _fittedFor;

    public bool IsBelow { get; private set; }

    public override void Start() => _fontSize = Get<TextLabel>()?.FontSize ?? 0f;

    public override void LateUpdate(float dt)
    {
        if (Transform.Rect is not { } rect || Get<TextLabel>() is not { } label || CanvasWidth() is not { } width) return;
        if (_fontSize <= 0f) _fontSize = label.FontSize;
        // Fitted again only when the window's width, the words or the row of marks change, not every frame.
        var key = (width, label.Text, marks?.Items.Count ?? 0);
        if (_fittedFor == key) return;
        _fittedFor = key;
        var textWidth = Runtime.TextMeasurer.Width(label.PlainText, _fontSize);
        var left = (home is null ? 0f : home.AnchoredPosition.X + home.Width) + margin;
        var right = width - MarksWidth() - margin;
        var centred = width / 2f - textWidth / 2f >= left && width / 2f + textWidth / 2f <= right;
        var gap = right - left;
        var shrink = textWidth <= 0f ? 1f : MathF.Min(1f, gap / textWidth);
        IsBelow = !centred && shrink < minShrink;

        float x, size;
        if (centred || textWidth <= 0f) (x, size) = (0f, _fontSize);
        else if (!IsBelow) (x, size) = ((left + right) / 2f - width / 2f, _fontSize * shrink);
        else (x, size) = (0f, _fontSize * MathF.Min(1f, (width - 2f * margin) / textWidth));
        rect.AnchoredPosition = new Vector2(x, IsBelow ? belowY : topY);
        label.FontSize = size;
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
