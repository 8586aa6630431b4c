/*
 * Receives wheel movement through PointerEventData.ScrollDelta; EventTrigger runs its Scroll
 * callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
