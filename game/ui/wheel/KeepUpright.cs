using Numbo.Platform.Core;

namespace Numbo.Game.UI.Wheel;

/// <summary>Keeps a number on a turning wheel the right way up, so a child can read it wherever it stops.</summary>
public sealed class KeepUpright : Component
{
    public override void LateUpdate(float dt) => Transform.Rotation = 0f;
}
