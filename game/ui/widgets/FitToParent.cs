using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Widgets;

/// <summary>Scales its UI rect down or up to fit inside its parent's rect, leaving a margin.</summary>
public sealed class FitToParent : Component
{
    public float offset = 10f;

    public override void Start()
    {
        if (Get<UiRect>() is not { } rect) return;
        var parent = rect.ParentRect.Size;
        var own = rect.Size;
        if (own.X <= 0f || own.Y <= 0f) return;
        var s = Math.Min((parent.X - offset) / own.X, (parent.Y - offset) / own.Y);
        Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
    }
}
