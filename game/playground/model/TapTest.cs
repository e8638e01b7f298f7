using System.Numerics;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Model;

/// <summary>A tap test over a few drawings: a tap inside any one that is showing counts.</summary>
public sealed class TapTest
{
    readonly List<SpriteView> _renderers;

    public TapTest(IEnumerable<SpriteView> renderers) => _renderers = [.. renderers];

    public TapTest(SpriteView renderer) => _renderers = [renderer];

    public event Action? OnTap;

    public bool CheckTap(Vector2 pos)
    {
        foreach (var r in _renderers)
        {
            if (!r.IsVisible || !r.WorldBounds.Contains(pos)) continue;
            OnTap?.Invoke();
            return true;
        }
        return false;
    }
}
