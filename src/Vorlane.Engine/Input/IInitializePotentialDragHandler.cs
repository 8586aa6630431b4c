/*
 * Receives notice of a possible drag; EventTrigger runs its InitializePotentialDrag callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
