using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Framework.Core.Utils;

public static class ComponentExt
{
    /// <summary>A copy of the component's object under parent (placed by its template, not where the original stands), as its T.</summary>
    public static T? Clone<T>(this Component component, SceneObject? parent, string? name = null) where T : class =>
        component.SceneObject.Clone<T>(parent, name);

    public static T SetVisible<T>(this T component, bool visible) where T : Component
    {
        component.SceneObject.SetActive(visible);
        return component;
    }

    public static Vector3 WorldPos(this Component c) => c.Transform.Position;

    public static Vector3 LocalPos(this Component c) => c.Transform.LocalPosition;

    /// <summary>Both present and on the same scene object.</summary>
    public static bool Same(Component? a, Component? b) => a is not null && b is not null && a.SceneObject == b.SceneObject;

    /// <summary>The element standing nearest to the point (x and y only); the earliest wins a tie; none for an empty list.</summary>
    public static T? GetNearestDistance<T>(IReadOnlyList<T>? list, Vector2 pos) where T : Component
    {
        if (list is null || list.Count == 0) return null;
        var best = list[0];
        var bestDistance = Distance(best, pos);
        for (var i = 1; i < list.Count; i++)
        {
            var d = Distance(list[i], pos);
            if (d < bestDistance)
            {
                best = list[i];
                bestDistance = d;
            }
        }
        return best;
    }

    static float Distance(Component c, Vector2 pos)
    {
        var p = c.Transform.Position;
        return Vector2.DistanceSquared(new Vector2(p.X, p.Y), pos);
    }
}
