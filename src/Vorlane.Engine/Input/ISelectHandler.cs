/*
 * Receives selection as BaseEventData, without pointer fields; EventTrigger runs its Select
 * callbacks.
 */
namespace Vorlane.Engine.Input;

public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
