/*
 * Receives loss of selection; EventTrigger answers by running its Deselect callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
