using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Framework.Input.Demo;

/// <summary>The demo's star follows the finger that drags it.</summary>
public sealed class InputDemoStar : Component
{
    public override void Start()
    {
        if (Get<Draggable>() is not { } drag) return;
        drag.InitDraggable(null);
        drag.OnDragging += p => Transform.Position = new Vector3(p, Transform.Position.Z);
    }
}
