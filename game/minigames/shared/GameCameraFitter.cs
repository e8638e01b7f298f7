using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// Sizes the camera to the screen: tablets get their own size, very long phones a fixed one, and every other
/// screen shows <see cref="refWidth"/> world units across (never more of the height than the scene was made for).
/// It fits again whenever the window is resized.
/// </summary>
public sealed class GameCameraFitter : Component
{
    /// <summary>Scene data.</summary>
    public float tabletSize = 10f;
    public float refWidth = 32f;
    public bool dontForceOnThinDevice;

    float _authored;
    (int W, int H) _fittedTo;

    public override void Awake()
    {
        _authored = Get<Camera2D>()?.OrthographicSize ?? 0f;
        Fit();
    }

    public override void LateUpdate(float dt)
    {
        var screen = Runtime.Screen;
        if (screen.Width > 0 && screen.Height > 0 && (screen.Width, screen.Height) != _fittedTo) Fit();
    }

    public void Fit()
    {
        if (Get<Camera2D>() is not { } camera) return;
        var screen = Runtime.Screen;
        _fittedTo = (screen.Width, screen.Height);
        if (_authored > 0f) camera.OrthographicSize = _authored;
        var w = Math.Max(screen.Width, 1);
        var h = Math.Max(screen.Height, 1);
        var aspect = (float)Math.Max(w, h) / Math.Min(w, h);
        // Desktop screens report no trustworthy size in inches; a tablet is told apart by its shape alone.
        if (aspect < 1.45f)
        {
            camera.OrthographicSize = tabletSize;
            return;
        }
        if (aspect > 2.5f && !dontForceOnThinDevice)
        {
            camera.OrthographicSize = 6.5f;
            return;
        }
        var size = refWidth / w * 0.5f * h;
        if (size < camera.OrthographicSize) camera.OrthographicSize = size;
    }
}
