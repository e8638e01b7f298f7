using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Widgets;

/// <summary>Scales its UI rect with its width, so a panel drawn for the reference width looks the same on any screen.</summary>
public sealed class AspectScaler : Component
{
    public float referenceWidth = 1136f;

    public override void Start()
    {
        if (Get<UiRect>() is not { } rect || referenceWidth <= 0f) return;
        var s = rect.Width / referenceWidth;
        Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
    }
}
