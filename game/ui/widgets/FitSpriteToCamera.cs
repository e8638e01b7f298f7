using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Widgets;

/// <summary>
/// Scales a sprite to cover the whole view of the camera (a sky, a dimming sheet), whatever the screen's shape, and
/// again whenever the view changes (the window resized).
/// </summary>
public sealed class FitSpriteToCamera : Component
{
    public Camera2D? renderCamera;

    Rect _fittedTo;

    public override void Start() => Fit();

    public override void LateUpdate(float dt)
    {
        if (renderCamera is not null && renderCamera.WorldView != _fittedTo) Fit();
    }

    public void Fit()
    {
        if (renderCamera is null || Get<SpriteView>() is not { Sprite: { } sprite }) return;
        _fittedTo = renderCamera.WorldView;
        var height = renderCamera.OrthographicSize * 2f;
        var width = height * renderCamera.Aspect;
        var s = Math.Max(width / Math.Max(sprite.Size.X, 1e-6f), height / Math.Max(sprite.Size.Y, 1e-6f));
        Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
    }
}
