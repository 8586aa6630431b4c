/*
 * Receives pointer presses; EventTrigger answers by running its PointerDown callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
