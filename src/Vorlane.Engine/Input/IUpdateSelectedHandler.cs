/*
 * Receives updates for a selected object; EventTrigger runs its UpdateSelected callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
