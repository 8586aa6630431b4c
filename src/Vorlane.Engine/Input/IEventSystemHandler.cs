namespace Vorlane.Engine.Input;

/// <summary>Marker for components that take events from the event system.</summary>
public interface IEventSystemHandler
{
}
