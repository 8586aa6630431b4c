/*
 * Receives moves as AxisEventData, not pointer data; EventTrigger runs its Move callbacks.
 */
namespace Vorlane.Engine.Input;

public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
