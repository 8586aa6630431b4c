/*
 * Receives clicks with the pointer's data; EventTrigger runs its PointerClick callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
