/*
 * Receives cancel events, which carry BaseEventData; EventTrigger runs its Cancel callbacks.
 */
namespace Vorlane.Engine.Input;

public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
