using Vorlane.Engine.Core;

namespace Vorlane.Engine.Input;

/// <summary>Takes every event the event system sends and fires the callbacks configured for that kind of event.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "The triggers are authored fields: templates set them and the copier copies them.")]
public class EventTrigger : Behaviour,
    IPointerEnterHandler,
    IPointerExitHandler,
    IPointerDownHandler,
    IPointerUpHandler,
    IPointerClickHandler,
    IInitializePotentialDragHandler,
    IBeginDragHandler,
    IDragHandler,
    IEndDragHandler,
    IDropHandler,
    IScrollHandler,
    IUpdateSelectedHandler,
    ISelectHandler,
    IDeselectHandler,
    IMoveHandler,
    ISubmitHandler,
    ICancelHandler
{
    /// <summary>The kinds of event a trigger entry can answer.</summary>
    public enum EventKind
    {
        PointerEnter,
        PointerExit,
        PointerDown,
        PointerUp,
        PointerClick,
        Drag,
        Drop,
        Scroll,
        UpdateSelected,
        Select,
        Deselect,
        Move,
        InitializePotentialDrag,
        BeginDrag,
        EndDrag,
        Submit,
        Cancel,
    }

    /// <summary>One configured trigger: the callbacks run, in order, for events of one kind.</summary>
    [Serializable]
    public sealed class Entry
    {
        public EventKind Kind;

        public List<Action<BaseEventData>> Callbacks = new();
    }

    /// <summary>The configured triggers, in the order they fire; several entries may share a kind.</summary>
    public List<Entry> Triggers = new();

    /// <summary>Adds a callback for one kind of event, reusing the first entry of that kind.</summary>
    public Entry AddTrigger(EventKind kind, Action<BaseEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        foreach (var entry in Triggers)
        {
            if (entry.Kind == kind)
            {
                entry.Callbacks.Add(callback);
                return entry;
            }
        }

        var added = new Entry { Kind = kind };
        added.Callbacks.Add(callback);
        Triggers.Add(added);
        return added;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Execute(EventKind.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Execute(EventKind.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Execute(EventKind.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Execute(EventKind.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Execute(EventKind.PointerClick, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Execute(EventKind.InitializePotentialDrag, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Execute(EventKind.BeginDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Execute(EventKind.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Execute(EventKind.EndDrag, eventData);

    public virtual void OnDrop(PointerEventData eventData) => Execute(EventKind.Drop, eventData);

    public virtual void OnScroll(PointerEventData eventData) => Execute(EventKind.Scroll, eventData);

    public virtual void OnUpdateSelected(BaseEventData eventData) => Execute(EventKind.UpdateSelected, eventData);

    public virtual void OnSelect(BaseEventData eventData) => Execute(EventKind.Select, eventData);

    public virtual void OnDeselect(BaseEventData eventData) => Execute(EventKind.Deselect, eventData);

    public virtual void OnMove(AxisEventData eventData) => Execute(EventKind.Move, eventData);

    public virtual void OnSubmit(BaseEventData eventData) => Execute(EventKind.Submit, eventData);

    public virtual void OnCancel(BaseEventData eventData) => Execute(EventKind.Cancel, eventData);

    private void Execute(EventKind kind, BaseEventData eventData)
    {
        // Counts are read once so that a callback adding triggers does not run them for this same event.
        var entryCount = Triggers.Count;
        for (var i = 0; i < entryCount && i < Triggers.Count; i++)
        {
            var entry = Triggers[i];
            if (entry.Kind != kind)
            {
                continue;
            }

            var callbacks = entry.Callbacks;
            var callbackCount = callbacks.Count;
            for (var j = 0; j < callbackCount && j < callbacks.Count; j++)
            {
                callbacks[j](eventData);
            }
        }
    }
}
