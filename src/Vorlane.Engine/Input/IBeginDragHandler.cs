/*
 * Receives the start of a drag; EventTrigger answers with its BeginDrag callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
