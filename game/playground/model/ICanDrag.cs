using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Model;

/// <summary>Something a finger can pick up, carry and put down.</summary>
public interface ICanDrag : IAbility, IHasPosition
{
    Action? OnStartDrag { get; set; }
    Action? OnEndDrag { get; set; }

    /// <summary>The scene object that moves; its name is the id drag handlers compare against.</summary>
    SceneObject DragGameObject { get; }

    /// <summary>The world box a press must land in to grab it.</summary>
    Rect DragBounds { get; }

    /// <summary>True when the press at <paramref name="pos"/> picks it up.</summary>
    bool OnFocus(Vector2 pos);

    void OnDragging(Vector2 pos);

    bool OnDragEnd(Vector2 pos);
}
