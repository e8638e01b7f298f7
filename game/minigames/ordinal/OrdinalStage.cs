using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>
/// The ground the game stands on: its origin follows the bottom middle of the view (a little higher in a window
/// taller than the game needs), and it shrinks (never grows) so the line-up and the name buttons fit the window's
/// width and stay under the top bar, whatever the window's shape and whenever it is resized. Everything of the
/// game is laid out in its units.
/// </summary>
public sealed class OrdinalStage : Component
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public Canvas? canvas;

    /// <summary>Scene data: how tall the top bar (home button, marks) is, in canvas units.</summary>
    public float topBarHeight = 126f;

    /// <summary>Scene data: from the ground to the top of the question board, in stage units.</summary>
    public float contentHeight = 12.6f;

    /// <summary>Scene data: the share of the height the game does not need that the stage stands above the view's bottom.</summary>
    public float riseShare = 0.35f;

    /// <summary>The width the line-up and the buttons need, set when the line-up is known; 0 until then.</summary>
    public float ContentWidth { get; set; }

    public float Scale => Transform.LocalScale.X;

    public override void Start() => Fit();

    public override void LateUpdate(float dt) => Fit();

    public void Fit()
    {
        if (renderCamera is null) return;
        var view = renderCamera.WorldView;
        var topBar = canvas is null ? 0f : topBarHeight * canvas.ScaleFactor / Math.Max(renderCamera.PixelsPerUnit, 1e-4f);
        var scale = 1f;
        if (ContentWidth > 0f) scale = MathF.Min(scale, view.Width / ContentWidth);
        if (contentHeight > 0f) scale = MathF.Min(scale, (view.Height - topBar) / contentHeight);
        scale = MathF.Max(scale, 0.05f);
        // A window taller than the game needs (a square one) would leave an empty sky over a game squeezed onto
        // its bottom edge: the stage rises by a share of the spare height, its friends still on the grass.
        var spare = MathF.Max(0f, view.Height - topBar - contentHeight * scale);
        Transform.Position = new Vector3(view.X + view.Width / 2f, view.Y + spare * riseShare, Transform.Position.Z);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The left edge of the view, in stage units.</summary>
    public float ViewLeft => renderCamera is null ? -16f : (renderCamera.WorldView.X - Transform.Position.X) / Scale;
}
