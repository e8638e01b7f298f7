using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// Keeps the whole picture in the window whatever its shape: at least 18 units high, and at least
/// <see cref="minWidth"/> wide, so wide windows see more meadow at the sides and tall ones more sky and grass,
/// and no place is ever cut. Follows the window while it is resized.
/// </summary>
public sealed class MenuCameraFit : Component
{
    /// <summary>Scene data: world units that must always be seen.</summary>
    public float minHalfHeight = MenuScenery.WorldHalfHeight;
    public float minWidth = 32f;

    public override void Awake() => Fit();

    public override void LateUpdate(float dt) => Fit();

    void Fit()
    {
        if (Get<Camera2D>() is not { } camera) return;
        var aspect = Runtime.Screen.Aspect;
        if (!(aspect > 0f) || float.IsInfinity(aspect)) return;
        camera.OrthographicSize = MathF.Max(minHalfHeight, minWidth / 2f / aspect);
    }
}
