/*
 * Records what a scene object receives: the handlers pass their kind to Note, which writes to two
 * lists. Journal can be shared between probes and then shows the order across objects, while
 * Events belongs to this probe and also keeps pointer and position.
 */
using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Platform.Tests.Input;

/// <summary>Takes every pointer event and writes it into a journal as "tag.Kind".</summary>
public sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// PointerScene.Probe replaces this list with the scene's own.
    /// </summary>
    public List<string> Journal = [];
    public string Tag = "";
    public List<(string Kind, int Pointer, System.Numerics.Vector2 Position)> Events = [];

    void Note(string kind, PointerEventData e)
    {
        Journal.Add(Tag + "." + kind);
        // Id and position are stored as values, so the entry stays as it was if the event data
        // changes later.
        Events.Add((kind, e.PointerId, e.Position));
    }

    public void OnPointerDown(PointerEventData eventData) => Note("Down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Note("Up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Note("Click", eventData);
    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag", eventData);
    public void OnDrag(PointerEventData eventData) => Note("Drag", eventData);
    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag", eventData);
}
