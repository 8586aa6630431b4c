/*
 * Receives pointer releases; EventTrigger answers by running its PointerUp callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
