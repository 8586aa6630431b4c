/*
 * Receives the pointer's departure; EventTrigger answers by running its PointerExit callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
