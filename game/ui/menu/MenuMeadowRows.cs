using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// In a square or tall window the menu sees much more grass below its picture than it was made for: the meadow's
/// places, four or more in one row with their names almost touching, stand in two rows there, each place at the
/// size it has when only a few share the meadow. Back in a wide window they stand in one row again. Follows the
/// window while it is resized; runs before the names are fitted.
/// </summary>
public sealed class MenuMeadowRows : Component
{
    /// <summary>Scene data: the camera, and the half height the picture is made for.</summary>
    public Camera2D? renderCamera;
    public float minHalfHeight = MenuScenery.WorldHalfHeight;

    /// <summary>Scene data: world units of height beyond the picture's from which the meadow takes two rows.</summary>
    public float twoRowsFrom = 4f;

    /// <summary>Scene data: in two rows, the share of the single row's spread, and how far the first row stands lower.</summary>
    public float rowSpread = 0.88f;
    public float rowDrop = 0.7f;

    readonly List<(Transform Place, Vector3 Feet, Vector3 Scale)> _meadow = [];
    (int W, int H, float Camera) _fittedFor;

    public bool IsTwoRows { get; private set; }

    public override void Start()
    {
        foreach (var child in SceneObject.Children)
        {
            var t = child.Transform;
            if (MathF.Abs(t.LocalPosition.Y - MenuLayout.MeadowY) < 1e-3f) _meadow.Add((t, t.LocalPosition, t.LocalScale));
        }
    }

    public override void LateUpdate(float dt)
    {
        if (renderCamera is null || _meadow.Count < 4) return;
        var key = (Runtime.Screen.Width, Runtime.Screen.Height, renderCamera.OrthographicSize);
        if (key == _fittedFor) return;
        _fittedFor = key;
        IsTwoRows = renderCamera.OrthographicSize - minHalfHeight >= twoRowsFrom;
        var n = _meadow.Count;
        var first = (n + 1) / 2;
        for (var i = 0; i < n; i++)
        {
            var (place, feet, scale) = _meadow[i];
            if (!IsTwoRows)
            {
                place.LocalPosition = feet;
                place.LocalScale = scale;
                continue;
            }
            var row = i < first ? 0 : 1;
            var inRow = row == 0 ? first : n - first;
            // A little closer together and lower than the single row, clear of the hill's names and the view's sides.
            var x = MenuLayout.MeadowX(row == 0 ? i : i - first, inRow) * rowSpread;
            place.LocalPosition = new Vector3(x, MenuLayout.MeadowY - rowDrop - row * MenuLayout.SecondRowDrop, feet.Z);
            var k = 1f / MenuLayout.CrowdShrink;
            place.LocalScale = new Vector3(scale.X * k, scale.Y * k, scale.Z);
        }
    }
}
