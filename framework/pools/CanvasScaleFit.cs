using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Framework.Pools;

/// <summary>Gives an object the scale of a UI canvas once, when it is created (world art sized like the UI).</summary>
public sealed class CanvasScaleFit : Component
{
    /// <summary>Scene data.</summary>
    public Transform? canvasObject;
    public Transform? rootObject;

    public override void Awake()
    {
        if (canvasObject is null || rootObject is null) return;
        // A canvas scales its children by its scale factor rather than by its transform.
        rootObject.LocalScale = canvasObject.SceneObject.Get<Canvas>() is { } canvas
            ? new Vector3(canvas.ScaleFactor, canvas.ScaleFactor, rootObject.LocalScale.Z)
            : canvasObject.LocalScale;
    }
}
