/*
 * Receives the end of a drag; EventTrigger runs its EndDrag callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
