using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// Keeps a game's title line, with the button after it that says it again, clear of the home button on its left
/// and the round marks on its right. Where the window is too narrow for all three at full size (a square or 4:3
/// window), the line gets a little smaller and stays centred; when that is not enough it moves into the gap
/// between them; only when even that is too little does it drop below them. The band below the top row belongs
/// to the games, so dropping is the last resort. Follows the window while it is resized.
/// </summary>
public sealed class TitleFit : Component
{
    /// <summary>Scene data: what the title must keep clear of, and its two places.</summary>
    public UiRect? home;
    public RoundMarks? marks;

    /// <summary>Scene data: the button that says the question again, standing just after the words.</summary>
    public UiRect? sayAgain;
    public float sayAgainGap = 12f;
    public float topY = -30f;
    public float belowY = -118f;
    public float margin = 16f;

    /// <summary>Scene data: the smallest share of its size the title may take to stay in the top row.</summary>
    public float minShrink = 0.6f;

    /// <summary>Scene data: centred words may be this much smaller, at most, than they would be in the gap beside the marks.</summary>
    public float centredShare = 0.7f;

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
        // The words and the button after them are fitted as one line; only the words shrink.
        var side = sayAgain is { } button && button.SceneObject.ActiveSelf ? button.Width + sayAgainGap : 0f;
        var left = (home is null ? 0f : home.AnchoredPosition.X + home.Width) + margin;
        var right = width - MarksWidth() - margin;
        // The words centred on the window, the button after them, where the room on either side allows, a little
        // smaller if need be; else the whole line in the gap between the home button and the marks; only when even
        // that is too little, below them.
        var halfRoom = MathF.Min(width / 2f - left, right - side - width / 2f);
        var centredScale = textWidth <= 0f ? 1f : MathF.Min(1f, 2f * halfRoom / textWidth);
        var gapScale = textWidth <= 0f ? 1f : MathF.Min(1f, (right - left - side) / textWidth);
        // Centred only where that costs the words little of the size they would have in the gap.
        var centred = centredScale >= minShrink && centredScale >= gapScale * centredShare;
        IsBelow = !centred && gapScale < minShrink;

        // Where the words stand, from the window's middle; the button follows their end.
        float x, scale;
        if (centred) (x, scale) = (0f, centredScale);
        else if (!IsBelow) (x, scale) = ((left + right) / 2f - width / 2f - side / 2f, gapScale);
        else (x, scale) = (-side / 2f, MathF.Min(1f, (width - 2f * margin - side) / textWidth));
        rect.AnchoredPosition = new Vector2(x, IsBelow ? belowY : topY);
        label.FontSize = _fontSize * scale;
        if (sayAgain is not null) sayAgain.AnchoredPosition = new Vector2(textWidth * scale / 2f + sayAgainGap + sayAgain.Width / 2f, 0f);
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
