/*
 * Receives drag events with pointer data; EventTrigger runs its Drag callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
