using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Builder;

/// <summary>
/// Fits the builder to the window, and again whenever the window changes shape: the panel of drawings and colours
/// on the right, as large as fits under the row of part buttons (their tabs included); the character on its
/// podium in the middle of the space left of the panel, whole, sized to that space.
/// </summary>
public sealed class BuilderLayout : Component
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public Canvas? canvas;
    public UiRect? panel;
    public Transform? stage;

    /// <summary>Scene data: the row of part buttons; in a window more than twice as wide as tall it stands over the panel.</summary>
    public UiRect? partRow;
    public BuilderPartButtonRow? partButtons;

    /// <summary>Scene data, in canvas units: the panel's own size, the room the part row takes at the top (its
    /// open tab included), and the margins.</summary>
    public Vector2 panelSize = new(560, 470);
    public float topRoom = 172f;
    public float margin = 24f;
    public float bottomMargin = 16f;

    /// <summary>Scene data, in world units at scale 1: what the character and its podium take around the feet.</summary>
    public Rect figure = new(-1.85f, -0.95f, 3.7f, 4.6f);
    public float maxStageScale = 2.5f;

    Vector2 _laidOutFor;

    public override void Start() => Layout();

    public override void LateUpdate(float dt)
    {
        var size = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        if (size != _laidOutFor) Layout();
    }

    // Centred on a usual window; in a very wide one the row would stand far from the panel it opens, so it comes
    // over the panel (its right end at the panel's right edge when it is the wider).
    void PlaceRow(Vector2 c, float k)
    {
        if (partRow is null) return;
        var x = 0f;
        if (c.X >= 2f * c.Y && partButtons is { Width: > 0f } row)
            x = MathF.Max(0f, c.X / 2f - margin - MathF.Max(row.Width, panelSize.X * k) / 2f);
        partRow.AnchoredPosition = partRow.AnchoredPosition with { X = x };
    }

    public void Layout()
    {
        _laidOutFor = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        if (canvas is null || panel is null) return;
        var c = canvas.Size;
        var free = new Vector2(c.X * 0.55f - margin, c.Y - topRoom - bottomMargin);
        var k = MathF.Max(0.3f, MathF.Min(1f, MathF.Min(free.X / panelSize.X, free.Y / panelSize.Y)));
        panel.Transform.LocalScale = new Vector3(k, k, 1);
        // The panel hangs by its right middle: centred in the height below the part row.
        var middle = (bottomMargin + c.Y - topRoom) / 2f - c.Y / 2f;
        panel.AnchoredPosition = new Vector2(-margin, middle);
        panel.SizeDelta = panelSize;
        PlaceRow(c, k);

        if (renderCamera is null || stage is null) return;
        var scale = canvas.ScaleFactor;
        var panelLeft = (c.X - margin - panelSize.X * k) * scale;
        var a = renderCamera.ScreenToWorldPoint(new Vector2(0, 0));
        var b = renderCamera.ScreenToWorldPoint(new Vector2(panelLeft, (c.Y - topRoom) * scale));
        var area = Rect.FromMinMax(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var s = MathF.Min(maxStageScale, MathF.Min(area.Width * 0.88f / figure.Width, area.Height * 0.92f / figure.Height));
        s = MathF.Max(s, 0.5f);
        var feet = new Vector2(
            area.Center.X - (figure.X + figure.Width / 2f) * s,
            area.Y - figure.Y * s + (area.Height - figure.Height * s) * 0.3f);
        stage.LocalPosition = new Vector3(feet, stage.LocalPosition.Z);
        stage.LocalScale = new Vector3(s, s, 1);
    }
}
