/*
 * Receives drops with the pointer's data; EventTrigger runs its Drop callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
