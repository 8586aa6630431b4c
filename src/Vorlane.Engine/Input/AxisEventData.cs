using System.Numerics;

namespace Vorlane.Engine.Input;

/// <summary>A move event from the keys: which way the selection moves.</summary>
public sealed class AxisEventData : BaseEventData
{
    public Vector2 MoveVector { get; set; }
}
