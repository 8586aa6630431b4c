/*
 * Serves the input tests as a handler for the whole range of pointer events. Each callback first
 * copies the details that matter for it and then passes through Write, which stores the position
 * and appends a log line. Values are copied at event time because the event data is one shared
 * object that keeps changing during a gesture.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Engine.Tests.Input;

/// <summary>Takes every pointer event and writes "Object:Event" lines to a shared log, with what the event data said.</summary>
internal sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IInitializePotentialDragHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
{
    /// <summary>
    /// Settable so that several recorders can write to one list, which keeps the order of events
    /// across objects.
    /// </summary>
    public List<string> Log { get; set; } = new();

    /// <summary>What the current raycast named at each drag event.</summary>
    public List<(SceneObject? Over, Vector3 Point, Vector3 Normal)> DragRaycasts { get; } = new();

    /// <summary>
    /// Holds a reference, not a snapshot, so its fields show the latest state when read.
    /// </summary>
    public PointerEventData? Last { get; private set; }

    /// <summary>
    /// Stays false when no click arrives, so a test must check the log as well to tell the two
    /// cases apart.
    /// </summary>
    public bool DraggingAtClick { get; private set; }

    /// <summary>
    /// Null when the press came through a plain UI element, and the camera that saw the object
    /// otherwise.
    /// </summary>
    public Component? CameraAtDown { get; private set; }

    /// <summary>The pointer's position as each event gave it, in order.</summary>
    public List<Vector2> Positions { get; } = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        CameraAtDown = eventData.PressEventCamera;
        Write("Down", eventData);
    }

    public void OnPointerUp(PointerEventData eventData) => Write("Up", eventData);

    public void OnPointerClick(PointerEventData eventData)
    {
        DraggingAtClick = eventData.Dragging;
        Write("Click", eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Write("InitDrag", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Write("BeginDrag", eventData);

    public void OnDrag(PointerEventData eventData)
    {
        var current = eventData.PointerCurrentRaycast;
        // Added once per Drag line, so the last entry belongs to the last Drag in the log.
        DragRaycasts.Add((current.SceneObject, current.WorldPosition, current.WorldNormal));
        Write("Drag", eventData);
    }

    public void OnEndDrag(PointerEventData eventData) => Write("EndDrag", eventData);

    public void OnDrop(PointerEventData eventData) => Write("Drop", eventData);

    public void OnPointerEnter(PointerEventData eventData) => Write("Enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Write("Exit", eventData);

    /// <summary>
    /// The vertical amount becomes part of the name: a delta of -2 is logged as "Scroll-2".
    /// </summary>
    public void OnScroll(PointerEventData eventData) => Write($"Scroll{eventData.ScrollDelta.Y}", eventData);

    private void Write(string what, PointerEventData eventData)
    {
        Last = eventData;
        Positions.Add(eventData.Position);
        Log.Add($"{Name}:{what}");
    }
}
