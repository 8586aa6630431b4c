/*
 * Receives the pointer's arrival; EventTrigger answers by running its PointerEnter callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
