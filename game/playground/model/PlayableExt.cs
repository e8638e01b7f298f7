using System.Numerics;
using Numbo.Framework.Core.Utils;

namespace Numbo.Game.Playground.Model;

/// <summary>
/// The nearest-object queries the controller routes gestures with. The handler lists are filled into a list the
/// caller keeps, so a finger moving every frame costs no allocation.
/// </summary>
public static class PlayableExt
{
    /// <summary>
    /// The element nearest to <paramref name="worldPos"/> among those within <paramref name="maxDistance"/> (every element when
    /// it is 0 or less); the earlier one wins a tie; none when nothing is in range.
    /// </summary>
    public static T? GetNearest<T>(this IReadOnlyList<T> list, Vector2 worldPos, float maxDistance) where T : class, IHasPosition
    {
        T? best = null;
        var bestSq = float.MaxValue;
        var limitSq = maxDistance > 0f ? maxDistance * maxDistance : float.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var d = Vector2.DistanceSquared(list[i].Pos, worldPos);
            if (d > limitSq || d >= bestSq) continue;
            best = list[i];
            bestSq = d;
        }
        return best;
    }

    /// <summary>The handlers strictly closer than <paramref name="maxDistance"/> to <paramref name="pos"/>, nearest first.</summary>
    public static List<T> GetNearestGestureHandlers<T>(this IReadOnlyList<T> handlers, Vector2 pos, float maxDistance, List<T> into)
        where T : class, IPlayableGestureHandler
    {
        into.Clear();
        var limitSq = maxDistance * maxDistance;
        for (var i = 0; i < handlers.Count; i++)
            if (Vector2.DistanceSquared(handlers[i].Pos, pos) < limitSq) into.Add(handlers[i]);
        SortNearest(into, pos);
        return into;
    }

    /// <summary>
    /// Every handler but the dragged object itself (an object never handles its own drag), within
    /// <paramref name="maxDistance"/> of it when that is above 0, nearest first.
    /// </summary>
    public static List<T> GetNearestDragHandlers<T>(this IReadOnlyList<T> handlers, ICanDrag dragObject, float maxDistance, List<T> into)
        where T : class, IPlayableDragHandler
    {
        into.Clear();
        var pos = dragObject.Pos;
        var self = dragObject.DragGameObject.Name;
        var limitSq = maxDistance * maxDistance;
        for (var i = 0; i < handlers.Count; i++)
        {
            var h = handlers[i];
            if (h.ObjectId.CompareStandard(self)) continue;
            if (maxDistance > 0f && Vector2.DistanceSquared(h.Pos, pos) >= limitSq) continue;
            into.Add(h);
        }
        SortNearest(into, pos);
        return into;
    }

    /// <summary>An insertion sort: the lists are short, and it sorts in place without a comparer object.</summary>
    static void SortNearest<T>(List<T> list, Vector2 pos) where T : class, IHasPosition
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var d = Vector2.DistanceSquared(item.Pos, pos);
            var j = i - 1;
            while (j >= 0 && Vector2.DistanceSquared(list[j].Pos, pos) > d)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
