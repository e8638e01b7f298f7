using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// Keeps the places' names readable in a square or tall window. There the camera fits the picture's width and
/// shows more sky and grass, so everything is drawn smaller; the names grow back towards the size they have in a
/// window of the picture's own shape, all by the same share, as far as they stay apart from each other and inside
/// the view. Names too long to stand apart even at rest (a language with longer words) shrink instead, down to
/// <see cref="minGrow"/>. Follows the window while it is resized and the names when the language changes.
/// </summary>
public sealed class MenuNameFit : Component
{
    /// <summary>Scene data: the camera, and the half height the picture is made for.</summary>
    public Camera2D? renderCamera;
    public float minHalfHeight = MenuScenery.WorldHalfHeight;
    /// <summary>Scene data: world units kept between two names side by side, and between a name and the view's edge.</summary>
    public float gap = 0.5f;
    public float margin = 0.3f;
    /// <summary>Scene data: the smallest share of their size at rest the names may take to stay apart.</summary>
    public float minGrow = 0.7f;

    readonly List<(TextLabel Label, Vector3 Scale)> _names = [];
    readonly List<string> _fittedTexts = [];
    (int W, int H, float Camera) _fittedFor;

    /// <summary>How many times larger than at rest the names are drawn now (less than 1 where long names would meet).</summary>
    public float Grow { get; private set; } = 1f;

    public override void Start()
    {
        foreach (var label in SceneObject.GetAllInChildren<TextLabel>())
            if (label.SceneObject.Name == "Label") _names.Add((label, label.Transform.LocalScale));
    }

    public override void LateUpdate(float dt)
    {
        if (renderCamera is null || _names.Count == 0) return;
        // The camera may follow the window a frame later: its size is part of what the names were fitted for.
        var key = (Runtime.Screen.Width, Runtime.Screen.Height, renderCamera.OrthographicSize);
        if (key == _fittedFor && SameTexts()) return;
        _fittedFor = key;
        _fittedTexts.Clear();
        foreach (var (label, _) in _names) _fittedTexts.Add(label.Text);
        Fit(renderCamera);
    }

    // Checked every frame, so on the words as written (the plain text is made afresh each time it is asked for).
    bool SameTexts()
    {
        if (_fittedTexts.Count != _names.Count) return false;
        for (var i = 0; i < _names.Count; i++)
            if (!string.Equals(_names[i].Label.Text, _fittedTexts[i], StringComparison.Ordinal)) return false;
        return true;
    }

    void Fit(Camera2D camera)
    {
        foreach (var (label, scale) in _names) label.Transform.LocalScale = scale;
        var wanted = MathF.Max(1f, camera.OrthographicSize / MathF.Max(minHalfHeight, 1e-3f));
        var boxes = _names.Where(n => n.Label.SceneObject.ActiveInHierarchy).Select(n => Box(n.Label)).ToList();
        var view = camera.WorldView;
        var grow = wanted;
        for (var i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i];
            // Inside the view on both sides.
            if (a.HalfWidth > 0f)
                grow = MathF.Min(grow, MathF.Min(view.XMax - margin - a.Centre.X, a.Centre.X - view.X - margin) / a.HalfWidth);
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var b = boxes[j];
                // Only names in one row can meet when they grow.
                if (MathF.Abs(a.Centre.Y - b.Centre.Y) >= (a.HalfHeight + b.HalfHeight) * wanted) continue;
                var apart = MathF.Abs(a.Centre.X - b.Centre.X) - gap;
                if (a.HalfWidth + b.HalfWidth > 0f) grow = MathF.Min(grow, apart / (a.HalfWidth + b.HalfWidth));
            }
        }
        Grow = MathF.Max(minGrow, grow);
        foreach (var (label, scale) in _names) label.Transform.LocalScale = scale * new Vector3(Grow, Grow, 1f);
    }

    (Vector2 Centre, float HalfWidth, float HalfHeight) Box(TextLabel label)
    {
        var s = label.Transform.LossyScale;
        var width = Runtime.TextMeasurer.Width(label.PlainText, label.FontSize) * MathF.Abs(s.X);
        var p = label.Transform.Position;
        return (new Vector2(p.X, p.Y), width / 2f, label.FontSize * MathF.Abs(s.Y) / 2f);
    }
}
