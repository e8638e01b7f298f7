using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// Carries a cloud slowly across the sky; once it has left one side it comes back in on the other. Given a camera,
/// the sky it wraps round is centred on that camera's view and at least as wide, so a game whose camera travels
/// keeps its clouds in view.
/// </summary>
public sealed class CloudDrift : Component
{
    /// <summary>Scene data: world units per second; negative drifts left.</summary>
    public float speed = 0.3f;

    /// <summary>Scene data: half the width of the sky the cloud wraps around in.</summary>
    public float halfSpan = 19f;

    /// <summary>Scene data: the camera whose view the sky follows; none for a picture laid out once.</summary>
    public Camera2D? renderCamera;

    public override void Update(float dt)
    {
        var halfWidth = (Get<SpriteView>()?.Size.X ?? 0f) / 2f;
        if (renderCamera is null)
        {
            var p = Transform.LocalPosition;
            p.X = Wrap(p.X + speed * dt, 0f, halfSpan + halfWidth);
            Transform.LocalPosition = p;
            return;
        }
        var view = renderCamera.WorldView;
        var at = Transform.Position;
        at.X = Wrap(at.X + speed * dt, view.X + view.Width / 2f, MathF.Max(halfSpan, view.Width / 2f) + halfWidth);
        Transform.Position = at;
    }

    /// <summary>
    /// <paramref name="x"/> brought into centre ± edge by whole turns of the sky, so a camera that jumped far still
    /// finds the cloud in its sky at its place in the round.
    /// </summary>
    static float Wrap(float x, float centre, float edge)
    {
        var turn = 2f * edge;
        if (turn <= 0f) return centre;
        var from = x - centre + edge;
        if (from >= 0f && from <= turn) return x;
        return centre - edge + (from - MathF.Floor(from / turn) * turn);
    }
}
