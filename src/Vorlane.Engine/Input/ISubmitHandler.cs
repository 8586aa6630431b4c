/*
 * Receives submit events, which carry BaseEventData; EventTrigger runs its Submit callbacks.
 */
namespace Vorlane.Engine.Input;

public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
